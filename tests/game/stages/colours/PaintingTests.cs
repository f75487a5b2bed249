/*
 * Checks by pixel colour where paint lands and that it survives being baked from stamps into the
 * sheet's texture. The constructor clears the droplet and the hand from view, so the colours read
 * are those of the sheet. TakeSheet swaps the paper and waits until the old one is gone, which a
 * test needs before it reads the new one. Other tests follow the flung sheets, the order of the
 * drawings and the painting by notes.
 */
using SkiaSharp;
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Colours;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Tests.Stages.Colours;

public sealed class PaintingTests : ColoursVisit
{
    private static readonly SKColor Red = TagToPaintColor(ColorTag.Red).ToSkia();

    // The droplet and the hinting hand would hide the paint.
    public PaintingTests()
    {
        Droplets[0].Object.Opacity = 0;
        Scenes.GetObject(Hints.PaintHintName).Inactive();
    }

    [Theory]
    [InlineData(960, false, 0.31f)]
    [InlineData(1680, false, 0.31f)]
    [InlineData(1280, true, 0.096f)]
    public void ARoundDabLandsUnderThePointerAndStaysThereWhenBaked(int width, bool zoomed, float radius)
    {
        Screen.Resize(width, 720);
        TakeSheet(ColoursScene.BlankButton);
        if (zoomed) play.ToggleAha();
        play.Wait(4);
        var spot = Camera.Main.View.At(new(0.3f, 0.7f));
        play.Host.Tap(spot);

        AssertDab();
        // Calling the bake directly moves the dab from a stamp into the texture. The same check
        // before and after shows that neither its place nor its size changes.
        Painter.SaveTexture();
        play.Step();
        Assert.Equal(0, Stamps);
        AssertDab();

        void AssertDab()
        {
            Vec2[] ways = [Vec2.Up, Vec2.Down, Vec2.Left, Vec2.Right];
            // The edge is tested from both sides: for a radius of 0.31, the paint must be there at
            // 0.248 and gone at 0.372.
            Assert.All(ways, way => Assert.Equal(Red, play.Host.ColorAt(spot + way * radius * 0.8f)));
            Assert.All(ways, way => Assert.True(play.Host.ColorAt(spot + way * radius * 1.2f).Blue > 240));
        }
    }

    [Fact]
    public void AHundredBakesNeitherBlurNorShiftThePicture()
    {
        play.PaintShell();
        play.Wait(0.3);
        Painter.SaveTexture();
        // With the clock stopped nothing else moves, so any difference between the two pictures
        // comes from the bakes. The first is taken after one bake, since only the repeats are on
        // trial.
        Clock.Scale = 0;
        play.Step();
        using var first = play.Host.Picture();
        for (var i = 0; i < 100; i++) Painter.SaveTexture();
        using var last = play.Host.Picture();
        Assert.True(first.GetPixelSpan().SequenceEqual(last.GetPixelSpan()));
    }

    [Fact]
    public void AFastCircleIsUnbrokenAcrossItsBakesAndCreditsTheColour()
    {
        TakeSheet(ColoursScene.BlankButton);
        play.Press(new Vec2(3, 0));
        var angle = 0;
        while (angle < 350)
        {
            // The bake falls due a quarter of the way round, and takes a third of the circle.
            if (angle == 80) HoldUntilABakeIsDue();
            // The angle grows before the move, so the finger goes to 20, 40 and so on up to 360,
            // with no time between.
            play.MoveTo(Vec2.FromAngle(angle += 20) * 3, seconds: 0);
        }
        play.Release();

        Assert.Equal(1, Counted(Keys.PaintUsed(ColorTag.Red)));
        // The stops were at multiples of 20, so 10, 50, 90 and so on lie halfway between two of
        // them, where a gap would show.
        for (angle = 10; angle < 360; angle += 40) Assert.Equal(Red, play.Host.ColorAt(Vec2.FromAngle(angle) * 3));
        // This point is inside the ring: a straight line across the part drawn during the bake
        // would leave paint there.
        Assert.NotEqual(Red, play.Host.ColorAt(Vec2.FromAngle(150) * 1.2f));

        void HoldUntilABakeIsDue() => play.Until("a bake is due", () => Painter.IsCallPending(nameof(Painter.SaveTexture)));
    }

    [Fact]
    public void PaintStaysOnTheSheetAndUnderTheOutline()
    {
        Vec2 frame = new(-6.65f, 1), shellLine = new(2.63f, -0.6f);
        var (wood, ink) = (play.Host.ColorAt(frame), play.Host.ColorAt(shellLine));
        // The stroke starts on the wooden frame and ends on the outline, and both must keep their
        // colours. The point at -6.3 lies between them and proves that the stroke did paint.
        play.Stroke(0.3, frame, new(-6, 1), shellLine);
        Assert.Equal((wood, ink), (play.Host.ColorAt(frame), play.Host.ColorAt(shellLine)));
        Assert.Equal(Red, play.Host.ColorAt(new(-6.3f, 1)));
    }

    [Fact]
    public void AFlungSheetTakesItsPictureAlongAndIsRemoved()
    {
        Vec2 spot = new(-4, 1);
        play.Tap(spot);
        var old = Painter.DrawableBoard;
        // The spot is kept in the old sheet's own coordinates, so the paint can be looked for
        // wherever the sheet has flown.
        var onOld = old.ToLocal(spot);
        play.Tap(ColoursScene.DrawingButton);
        // A second tap while the sheet is flying must be ignored, so one click is counted.
        play.Tap(ColoursScene.DrawingButton);
        Assert.Equal(Red, play.Host.ColorAt(old.ToWorld(onOld)));
        Assert.Equal(1, Counted(Keys.DrawingClicks));

        play.Wait(1);
        Assert.False(old.Exists);
        Assert.NotEqual(Red, play.Host.ColorAt(spot));
    }

    [Fact]
    public void DrawingsComeRoundInTurnAndReplacedPicturesAreReleased()
    {
        // Baking first gives the sheet a painted texture, which must be released once the sheet is
        // replaced.
        Painter.SaveTexture();
        var replaced = Painter.baseMaterial.MainTexture;
        List<string> seen = [];
        for (var i = 0; i < 8; i++)
        {
            TakeSheet(ColoursScene.DrawingButton);
            seen.Add(Painter.DrawableBoard.Object.Part(Paper.DrawingName).Get<SpriteRenderer>().Sprite!.Name);
        }

        // There are seven drawings, so the eighth sheet starts again with the first.
        Assert.Equal(["saturn", "butterfly", "rainbow", "spider", "sunflower", "fubbo", "snail", "saturn"], seen);
        Assert.Single(Scenes.FindAll<Paper>());
        Assert.Throws<ObjectDisposedException>(() => replaced.ShaderFor(Runtime.Current.Painter));
    }

    [Fact]
    public void ANewOutlineIsNeverDrawnLargerThanItsSheet()
    {
        var worst = 0f;
        play.FrameEnded += Measure;
        play.Tap(ColoursScene.DrawingButton);
        play.Wait(0.5);
        play.FrameEnded -= Measure;
        // The outline may fill its sheet but not exceed it. The lower limit proves that something
        // was measured, as worst starts at 0.
        Assert.InRange(worst, 0.3f, 1);

        void Measure()
        {
            foreach (var sheet in Scenes.FindAll<Paper>())
            {
                if (sheet.Object.Part(Paper.DrawingName).Find<SpriteRenderer>() is not { Object.IsLive: true } drawing) continue;
                worst = MathF.Max(worst, drawing.Bounds.Width / sheet.Get<PaperRenderer>().Bounds.Width);
            }
        }
    }

    [Fact]
    public void OnlyNotesPaintDuringTheSongAndTheBrushComesBackOverThem()
    {
        play.Tap(ColoursScene.SongButton);
        play.Stroke(0.1, new(-4, 3), new(-3, 3));
        Assert.Equal(0, Stamps);

        NoteController? note = null;
        // Within 3.5 of the middle the note is over the sheet, so its tap must leave a stamp.
        play.Until("a blue note is over the sheet", () => (note = Scenes.FindAll<NoteController>().Find(each =>
            each.Get<SpriteRenderer>().Sprite!.Name == "note-blue" && each.Transform.XY.Length < 3.5f)) is not null, within: 50);
        play.Tap(note!);
        var stamp = Painter.brushContainer.AllBelow<SpriteRenderer>().First(each => each.Color == TagToPaintColor(ColorTag.Blue));
        Assert.True(Vec2.Distance(stamp.Transform.XY, note!.Transform.XY) < 0.5f);

        play.Tap(ColoursScene.SongButton);
        play.Tap(new Vec2(-4, 3));
        var dab = Painter.brushContainer.FindBelow<DabRenderer>()!;
        Assert.Equal(Red, dab.Color.ToSkia());
        // The dab must sort no lower than the note's stamp, or new paint would vanish beneath it.
        Assert.True(dab.Order >= stamp.Order);
    }

    private void TakeSheet(string button)
    {
        play.Tap(button);
        play.Until("the old sheet has gone", () => !GameState.ColorsLevel.isDiscardingPaper);
        play.Step();
    }
}
