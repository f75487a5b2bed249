namespace Tavi.Game.Shell;

/// <summary>Has the friends wave in turn while nothing else is going on.</summary>
public sealed class Greeting(params SceneObject[] friends) : Component
{
    private const float FirstWave = 1.2f, Interval = 4.5f;

    private int turn;

    public static void Cheer(SceneObject friend) => friend.Get<Animator>().SetTrigger(Cast.Cheer);

    protected override void Start() => Repeat(FirstWave, Interval, Wave);

    private void Wave()
    {
        var friend = friends[turn++ % friends.Length].Get<Animator>();
        if (friend.IsIn("idle") && !friend.IsCrossFading()) friend.SetTrigger(Cast.Wave);
    }
}
