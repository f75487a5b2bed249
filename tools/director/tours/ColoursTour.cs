/*
 * Tours the colouring stage: painting with the first colour, taking yellow from the palette,
 * mixing the three secondary colours, looking through the magnifier, changing sheets and hearing
 * the song. LookCloser runs twice, and its second discovery is about mixed colours, so
 * MixEveryColour must come before it.
 */
using Tavi.Game.Shell;
using Tavi.Game.Stages.Colours;
using static Tavi.Game.Stages.Colours.ColorPool;
using static Tavi.Game.Stages.Colours.ColoursScene;

namespace Tavi.Director;

public sealed class ColoursTour() : StageTour(ColoursScene.Name)
{
    protected override void Explore()
    {
        play.Wait(2.4);
        play.Picture("hint");
        play.PaintShell();
        play.Picture("red-shell");
        play.Tap("Bird");
        play.Tap("Fur");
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
        play.Wait(3);
        play.Picture("palette");
        play.Press(WellOf(ColorTag.Yellow)!);
        play.MoveTo(new Vec2(-1.9f, 1.6f));
        // Taken before the release, while the droplet still hangs from the pointer.
        play.Picture("droplet-in-hand");
        play.Release();
        Discover(Discoveries.Palette);
        play.PaintBody();
        play.Swirl(new(3.35f, 2.24f), radius: 0.55f);
    }

    private void MixEveryColour()
    {
        play.OpenPalette();
        // Green comes last and is the one picked up after the loop, to paint the grass.
        foreach (var mix in new[] { ColorTag.Orange, ColorTag.Purple, ColorTag.Green })
        {
            play.Pour(mix.Ingredients().First);
            play.Wait(0.6);
            play.Pour(mix.Ingredients().Second);
            play.Wait(0.2);
            if (mix == ColorTag.Orange) play.Picture("mixing");
            // Pouring both ingredients is not enough; the well has to unlock before its discovery
            // is looked for.
            play.Until($"the {mix.Word()} well is full", () => WellOf(mix)!.ColorUnlocked);
            Discover(mix.Word());
        }

        play.Tap(WellOf(ColorTag.Green)!);
        play.Wait(0.6);
        play.PaintGrass();
    }

    private void LookCloser(string discovery)
    {
        ToggleAha();
        play.Wait(0.8);
        play.Swirl(Camera.Main.Transform.XY + new Vec2(-0.3f, 0.3f), radius: 0.5f, pitch: 0.3f);
        play.Picture("fine-brush");
        play.Tap(MagnifierButton);
        Discover(discovery);
        play.Tap(Aim.OnScreen(0.5f, 0.5f));
        play.Wait(0.2);
        play.Picture("grains-scatter");
        // The first visit puts the magnifier away by its button. The second leaves it on, so
        // ToggleAha alone has to give the brush back, as the last line checks.
        if (discovery == Discoveries.Magnifier) play.Tap(MagnifierButton);
        ToggleAha();
        play.Wait(1);
        play.Expect("the brush is back", Scenes.Get<TexturePainter>().CanPaint);
    }

    private void ChangeSheets()
    {
        play.Picture("painting");
        play.Tap(DrawingButton);
        // Short enough to catch the sheet in flight; the wait for it to be gone follows the
        // picture.
        play.Wait(0.48);
        play.Picture("sheet-flung");
        play.Until("the old sheet has gone", () => !GameState.ColorsLevel.isDiscardingPaper);
        play.Picture("next-drawing");
        play.Tap(BlankButton);
        play.Until("the old sheet has gone", () => !GameState.ColorsLevel.isDiscardingPaper);
    }
}
