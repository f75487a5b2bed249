using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Colours;
using static Tavi.Game.Stages.Colours.ColorPool;
using static Tavi.Game.Stages.Colours.ColoursScene;

namespace Tavi.Director;

public sealed class ColoursTour() : StageTour(ColoursScene.Name)
{
    protected override void Explore()
    {
        play.Swirl(new(0.8f, -0.6f), radius: 1.5f);
        play.Picture("red-shell");
        PaintWithYellow();
        LookCloser(Discoveries.Magnifier);
        MixEveryColour();
        LookCloser(Discoveries.SecondaryColor);
        ChangeSheets();
        play.Tap(SongButton);
        HearTheSong(notesToTap: 6);
    }

    private void PaintWithYellow()
    {
        play.OpenPalette();
        play.Picture("palette");
        play.Press(WellOf(ColorTag.Yellow)!);
        play.MoveTo(new Vec2(-1.9f, 1.6f));
        play.Picture("droplet-in-hand");
        play.Release();
        Discover(Discoveries.Palette);
        play.Stroke(1.2, new(-1.5f, -0.2f), new(-1.9f, 0), new(-2.3f, -0.2f), new(-2.4f, -2.6f), new(1.9f, -2.7f));
        play.Stroke(0.4, new(-1.85f, -0.4f), new(-1.8f, -2.2f), new(-1.2f, -2.2f), new(-1.45f, -0.5f));
    }

    private void MixEveryColour()
    {
        play.OpenPalette();
        foreach (var mix in new[] { ColorTag.Orange, ColorTag.Purple, ColorTag.Green })
        {
            play.Pour(mix.Ingredients().First);
            play.Wait(0.6);
            play.Pour(mix.Ingredients().Second);
            play.Wait(0.2);
            if (mix == ColorTag.Orange) play.Picture("mixing");
            play.Until($"the {mix.Word()} well is full", () => WellOf(mix)!.ColorUnlocked);
            Discover(mix.Word());
        }

        play.Tap(WellOf(ColorTag.Green)!);
        play.Wait(0.6);
        play.Stroke(1, new(-4.3f, -3.3f), new(0, -3.4f), new(4.3f, -3.3f), new(3.9f, -1.9f));
    }

    private void LookCloser(string discovery)
    {
        ToggleAha();
        play.Wait(0.8);
        play.Swirl(Camera.Main.Transform.XY + new Vec2(-0.8f, 0.8f), radius: 0.8f, pitch: 0.4f);
        play.Picture("fine-brush");
        play.Tap(MagnifierButton);
        Discover(discovery);
        play.Tap(Aim.OnScreen(0.5f, 0.5f));
        play.Wait(0.2);
        play.Picture("grains-scatter");
        if (discovery == Discoveries.Magnifier) play.Tap(MagnifierButton);
        ToggleAha();
        play.Wait(1);
        play.Expect("the brush is back", Scenes.Get<TexturePainter>().CanPaint);
    }

    private void ChangeSheets()
    {
        play.Picture("painting");
        play.Tap(DrawingButton);
        play.Wait(0.48);
        play.Picture("sheet-flung");
        play.Until("the old sheet has gone", () => !GameState.ColorsLevel.isDiscardingPaper);
        play.Picture("next-drawing");
        play.Tap(BlankButton);
        play.Until("the old sheet has gone", () => !GameState.ColorsLevel.isDiscardingPaper);
        play.Expect("the paint was counted", Analytics.Snapshot()[Keys.PaintUsed(ColorTag.Red)] > 0);
    }
}
