/*
 * Checks that a tagged object reports a touch only when the first finger comes down on it while
 * time is running.
 */
using Tavi.Game.Services;

namespace Tavi.Tests.Services;

public class ObjectTouchTests
{
    [Theory]
    [InlineData(0, CaracolaTouchActions.TouchableTag, 1, 1)]
    [InlineData(3, CaracolaTouchActions.TouchableTag, 1, 0)]
    [InlineData(0, "", 1, 0)]
    [InlineData(0, CaracolaTouchActions.TouchableTag, 0, 0)]
    public void OnlyATouchBeginningOnATaggedObjectInRunningTimeCounts(float x, string tag, float timeScale, int expected)
    {
        using var host = HeadlessHost.Of(scene => Camera.AddMain(scene));
        var touches = 0;
        var toy = Scenes.Active.Add("Toy").Tagged(tag).Circle(0.5f).Attach(new CaracolaTouchActions());
        toy.OnObjectTouch += () => touches++;
        Clock.Scale = timeScale;

        host.Press(new(x, 0));
        host.Move(new(0.1f, 0));
        host.Press(default, finger: 1);
        // Holding for several frames must not report the same touch again.
        host.Step(5);

        Assert.Equal(expected, touches);
    }
}
