/*
 * Feeds simulated pointer events and window sizes through a headless host and reads the static
 * Input and Screen state they leave behind.
 */
namespace Tavi.Tests.Engine;

public class InputTests
{
    [Fact]
    public void ClicksInsideOneFrameAreSpreadOverSeveral()
    {
        using var host = new HeadlessHost();
        for (var click = 0; click < 2; click++)
        {
            host.Pointer.Press(0, new(10, 10));
            host.Pointer.Release(0);
        }

        // Two clicks queue four events and each step lets one through, so the fifth step finds
        // nothing. Select is lazy: the host steps only while Assert.Equal walks the sequence.
        var seen = Enumerable.Range(0, 5).Select(_ =>
        {
            host.Step();
            return (Input.Touches is [var only] ? only.Phase : (TouchPhase?)null, Input.MouseDown, Input.MouseUp);
        });
        Assert.Equal(
            [(TouchPhase.Began, true, false), (TouchPhase.Ended, false, true), (TouchPhase.Began, true, false),
             (TouchPhase.Ended, false, true), (null, false, false)], seen);
    }

    [Fact]
    public void TheMouseStaysWithItsFingerAndLosingFocusLiftsAll()
    {
        using var host = new HeadlessHost();
        host.Pointer.Press(1, new(10, 10));
        host.Step();
        host.Pointer.Press(2, new(500, 500));
        host.Step();
        Assert.Equal((new Vec2(10, 10), false, true), (Input.MousePosition, Input.MouseDown, Input.MouseHeld));

        host.Runtime.SetFocus(false);
        host.Step();
        Assert.True(Input.Touches is [{ IsOver: true }, { IsOver: true }] && Input.MouseUp);
    }

    /// <summary>
    /// In these cases the logical height is 720 and the width is held between 960 and 1680. A
    /// 600x900 window shows 960x720 as 600x450 between bars of 225, so its middle row maps to 360.
    /// In the 3000x600 window x 0 lies in a side bar and is clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1280, 640, 360, 320, 540)]
    [InlineData(600, 900, 960, 150, 450, 240, 360)]
    [InlineData(3000, 600, 1680, 0, 600, 0, 0)]
    public void AnyWindowMapsOntoTheLogicalScreen(int width, int height, float logicalWidth, float x, float y, float screenX, float screenY)
    {
        Screen.Resize(width, height);
        Assert.Equal(logicalWidth, Screen.Width, 0.01f);
        Assert.Equal(0, Vec2.Distance(new(screenX, screenY), Screen.FromWindow(x, y)), 0.01f);
    }
}
