/*
 * Sends one trigger to the animators of the three characters and checks that they enter the
 * matching state together and later return to idle.
 */
using Tavi.Game.Shell;

namespace Tavi.Tests.Shell;

public class CastTests
{
    [Theory]
    [InlineData(Cast.Wave, "wave")]
    [InlineData(Cast.Confirmation, "cheer")]
    public void AllThreeAnswerATriggerAndComeToRestAgain(string trigger, string state)
    {
        using var host = HeadlessHost.Of(scene =>
        {
            scene.Add("Tavi").AsTavi();
            scene.Add("Odrin").AsOdrin();
            scene.Add("Fubbo").AsFubbo();
        });
        var friends = Scenes.FindAll<Animator>();

        friends.ForEach(friend => friend.SetTrigger(trigger));
        // Half a second in, the movement must still be running; two seconds later it must be over.
        host.Wait(0.5f);
        Assert.Equal(3, friends.Count(friend => friend.IsIn(state)));
        host.Wait(2);
        Assert.Equal(3, friends.Count(friend => friend.IsIn("idle")));
    }
}
