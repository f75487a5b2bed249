/*
 * Plays the colours stage for a long time to catch leaks and states that do not belong together.
 * One test scribbles over sheet after sheet through FillSheets and compares objects, memory and
 * living pictures. The other lets a monkey press whatever it likes and, after each round, checks
 * the brush, buttons and droplets against the mode on show.
 */
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Colours;

namespace Tavi.Tests.Stages.Colours;

public sealed class LongPlayTests : ColoursVisit
{
    [Fact]
    public void TenMinutesOfScribblingAndFiftySheetsLeaveMemoryFlat()
    {
        HashSet<Texture> pictures = [];
        var mostStamps = 0;
        play.FrameEnded += () =>
        {
            pictures.Add(Painter.baseMaterial.MainTexture);
            pictures.Add(Painter.discardMaterial.MainTexture);
            mostStamps = Math.Max(mostStamps, Stamps);
        };

        // The first two sheets are the yardstick, so what is made once and kept does not count as
        // growth. Fifty more may add up to 1 MiB, and may also leave less in use.
        var (before, after) = (FillSheets(2), FillSheets(50));
        Assert.Equal(before.Objects, after.Objects);
        Assert.InRange(after.Bytes - before.Bytes, long.MinValue, 1 << 20);
        Assert.InRange(mostStamps, 1, 2 * TexturePainter.MAX_BRUSH_COUNT);

        // Their pixels lie outside the managed heap. What is left: each material's blank, and the last sheet flung.
        Assert.InRange(pictures.Count, 100, int.MaxValue);
        // ShaderFor throws on a released picture, so those that raise nothing are the ones still
        // held.
        Assert.Equal(3, pictures.Count(picture => Record.Exception(() => picture.ShaderFor(Runtime.Current.Painter)) is null));
    }

    [Fact]
    public void WhateverAChildDoesTheBrushAndTheButtonsSuitWhatIsOnShow()
    {
        var monkey = new Monkey(play) { MayLeave = false };
        HashSet<(bool, bool, bool, bool)> seen = [];
        for (var round = 0; round < 60; round++)
        {
            monkey.Romp(minutes: 0.1);
            play.Wait(2);
            if (GameState.isPaused) continue;

            var (isAha, isMagnified) = (Scenes.Get<AhaController>().IsAhaOn(), Scenes.Get<SpriteRendererGroup>().TargetAlpha > 0);
            var (isMixing, isSinging) = (Scenes.Get<TogglePallete>().pState != default, Painter.musicController.isActive);
            seen.Add((isAha, isMagnified, isMixing, isSinging));
            Assert.Equal(isAha, Scenes.Get<ToggleActionButtons>().ActiveButtons == ToggleActionButtons.ActionType.Tech);
            Assert.True(isAha ? !isMixing && !isSinging : !isMagnified && !(isMixing && isSinging));
            Assert.Equal(!(isMagnified || isMixing || isSinging), Painter.CanPaint);
            Assert.Equal(isMixing ? 0 : 1, Droplets.Count);
            Assert.True(GameState.allowInput && !GameState.ColorsLevel.isDraggingColor);
        }
        // The rules above leave five combinations: with the magnifier's buttons, magnified or not;
        // without them, plain, mixing or singing. Fewer than three would mean that the monkey had
        // tested too little.
        Assert.InRange(seen.Count, 3, 5);
    }

    /// <summary>Twelve seconds of scribbling on each.</summary>
    private (int Objects, long Bytes) FillSheets(int count)
    {
        for (var sheet = 0; sheet < count; sheet++)
        {
            // Seven points from X -3 to 3, with Y switching between -3 and 3, make a zigzag over
            // the sheet.
            play.Stroke(12, [.. Enumerable.Range(0, 7).Select(turn => new Vec2(turn - 3, turn % 2 == 0 ? -3 : 3))]);
            play.Tap(sheet % 2 == 0 ? ColoursScene.BlankButton : ColoursScene.DrawingButton);
            play.Wait(1);
        }
        return (Scenes.Active.Objects(includeInactive: true).Count(), GC.GetTotalMemory(forceFullCollection: true));
    }
}
