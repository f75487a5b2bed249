/*
 * Sets up the sheet on the easel and the means to paint on it. Stamps are placed once, on their
 * own layer, and seen twice: the main camera draws them over the sheet, and the canvas camera
 * draws them over a twin sheet into the render texture. The constructor makes the sheet template
 * first, then the live sheet, the twin, the canvas camera and the painter, and ends with the
 * fitter, which takes the last three. BringsSheets afterwards ties a button to the same template.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>The sheets, the painter, and the second camera that sees only paper and paint.</summary>
internal sealed class Easel
{
    private const string Marks = "colours/marks#";

    // Stamps climb from their order with every note, so the outline lies a whole layer above them.
    private const int BoardOrder = 10, SheetOrder = 11, StampOrder = 12;
    private const int CanvasWidth = 1792, CanvasHeight = 1024;
    private const float BroadSpacing = 0.006f, FineSpacing = 0.0022f;

    private static readonly Vec2 ShareOfScreen = new(0.73f, 0.77f);
    /// <summary>
    /// On a 16:9 screen 10 units high this is 0.73 × 17.78 by 0.77 × 10, about 12.98 by 7.7 units.
    /// </summary>
    private static readonly Vec2 UsualSize = ShareOfScreen * new Vec2(160f / 9, 10);
    private static readonly Color PaperColor = Color.Hex(0xfffdf6);
    private static readonly Layers Stamps = Layers.Named("Stamps"), CanvasOnly = Layers.Named("Canvas Only");

    private static readonly string[] Drawings = ["snail", "saturn", "butterfly", "rainbow", "spider", "sunflower", "fubbo"];

    private readonly Sprite[] drawings = Array.ConvertAll(Drawings, name => Sprite.Named($"colours/drawings#{name}"));
    private readonly Template sheets;

    public Easel(StageSet set, MusicNotesController notes)
    {
        var (scene, paper) = (set.Scene, new PaperMaterial(PaperColor));
        sheets = Sheet(paper);
        var sheet = scene.Add(sheets.Root.CopyAsleep()).Transform;
        AddScaler(set, sheet);

        var surface = AddSurface(scene, paper);
        var canvasCam = scene.Add("Canvas Camera").Attach(new Camera { Sees = Stamps | CanvasOnly, Background = PaperColor });
        // The twin has the sheet's own sorting layer and order, so the main camera must leave it
        // out, or the two would compete for the same place.
        set.Camera.Sees = ~CanvasOnly;

        var dab = Stamp(new DabRenderer(), 0.02f);
        Painter = scene.Add("Painter").Attach(new TexturePainter
        {
            brushContainer = surface.Add("Stamps", Vec2.One / 2),
            sceneCamera = set.Camera,
            DrawableBoard = sheet,
            canvasTexture = new RenderTexture(canvasCam, CanvasWidth, CanvasHeight),
            baseMaterial = paper,
            discardMaterial = new PaperMaterial(PaperColor),
            brushPrefab = dab,
            normalBrushPrefab = dab,
            musicBrushPrefab = Stamp(new SpriteRenderer(), 0.04f),
            brushSize = BroadSpacing,
            HighQualityLines = true,
            BrushColor = TagToPaintColor(ColorTag.Red),
            musicController = notes,
            musicSprites = [Marks + "note-1", Marks + "note-2", Marks + "note-3"],
        });

        // Small dabs must lie closer together, or a fine line looks like a string of beads.
        set.Tray.OnButtonsActivated += group =>
            Painter.brushSize = group == ToggleActionButtons.ActionType.Tech ? FineSpacing : BroadSpacing;

        var stand = scene.Add("Easel");
        // The twin and the board's stretched part are handed over together, so that both can be
        // fitted alike; the clip stays outside and keeps its shape.
        Fitter = stand.Attach(new SheetFitter
        {
            painter = Painter,
            canvasCam = canvasCam,
            stretched = [surface.Transform, AddBoard(stand).Transform],
            leftEdge = stand.Add("Left Edge"),
            rightEdge = stand.Add("Right Edge"),
        });
    }

    public TexturePainter Painter { get; }
    public SheetFitter Fitter { get; }

    /// <summary>
    /// Callers share the template and the drawings and differ only in the flag. Each call adds a
    /// handler and a component, so call it once for a button.
    /// </summary>
    public void BringsSheets(RoundButton button, bool withDrawing)
    {
        var bringer = new NewPaperButton { DrawableAreaPrefab = sheets, WithDrawing = withDrawing, drawingSprites = drawings };
        button.Does(bringer.OnClick).Object.With(bringer);
    }

    private static Template Stamp(Renderer shape, float scale) =>
        new(new SceneObject("Stamp").OnLayer(Stamps).Scaled(scale).With(shape).Sorted(SortingLayer.Background, StampOrder));

    /// <summary>The screen shows the stamps themselves, on the sheet; the second camera sees them on a twin of it.</summary>
    private static SceneObject AddSurface(Scene scene, PaperMaterial paper) => scene.Add("Paint Surface").OnLayer(CanvasOnly)
        .With(new PaperRenderer(paper) { SortingLayer = SortingLayer.Background, Order = SheetOrder })
        .With(new ClipShape(Marks + "sheet") { IsBox = true });

    private static SceneObject AddBoard(SceneObject stand)
    {
        stand.Add("Clip", new Vec2(0, UsualSize.Y / 2)).Sprite(Terrace.Art + "clip", order: 1);

        // Drawn for the usual screen, and stretched a little on others.
        var stretched = stand.Add("Stretched");
        // This scale undoes the sheet's usual size: under a parent of 12.98 by 7.7 the art shows
        // at its natural size, and a parent 14 wide widens it by 14 / 12.98, about 1.08.
        var drawn = stretched.Add("Board").Scaled(1 / UsualSize.X, 1 / UsualSize.Y)
            .Sprite(Terrace.Art + "easel", SortingLayer.Background, BoardOrder);
        drawn.Add("Ledge").Sprite(Terrace.Art + "ledge", order: 1);
        drawn.Add(DropHighlights.PaperName)
            .With(new SpriteRenderer { Sprite = Marks + "drop-area", Order = 1, IsEnabled = false })
            .With(Animator.Looping(1.2, loop => loop.Twinkle("", 0.45)));
        return stretched;
    }

    /// <summary>
    /// With a camera size of 5 and a screen 1080 pixels high, 100 pixels span 1000 / 1080, about
    /// 0.926 units, so the scales are 0.676 and 0.713. Multiplied by 19.2 and 10.8, the hundreds of
    /// pixels in 1920 by 1080, they give back 12.98 by 7.7. The height is read once, as the scene
    /// is built.
    /// </summary>
    private static void AddScaler(StageSet set, Transform sheet)
    {
        var unitsPerHundredPixels = 100 * 2 * set.Camera.Size / Screen.Height;
        var (x, y) = ShareOfScreen * unitsPerHundredPixels;
        set.Canvas.Add("Sheet Size", UiRect.Centered(Screen.Size)).With(new UiAspectFitter())
            .With(new AspectQuadScaler { OriginalScaleX = x, OriginalScaleY = y, targetTransform = sheet });
    }

    private Template Sheet(PaperMaterial material)
    {
        // The sheet's scale is its size, so its children's offsets are shares of it: the shadow's
        // -0.008 is about 0.06 units down.
        var sheet = new SceneObject("Sheet").At(new(0, 0, 9.5f)).Scaled(UsualSize.X, UsualSize.Y)
            .With(new PaperRenderer(material) { SortingLayer = SortingLayer.Background, Order = SheetOrder })
            .Box(Vec2.One, deep: true)
            .With(new AnalyticsClickableObject { sendClicksAutomatically = false })
            .With(new Paper(), out var paper)
            .With(Tweens.MoveY(15, 0.8f, Ease.BackIn).OnCue(), out var flight)
            .With(Tweens.Turn(0, 0.8f, Ease.SineIn).OnCue());
        sheet.Add(Paper.DrawingName, new Vec3(0, -0.012f, -0.1f)).Sprite(drawings[0])
            .With(new ResponsiveDrawing { DrawableBoardTransform = sheet.Transform, BaseScale = 0.163f });

        // Off the easel it passes over the next sheet, and shades it.
        var shadow = sheet.Add("Shadow", new Vec3(0.003f, -0.008f, 0.1f)).Scaled(1.014f, 1.028f).Sprite(Marks + "sheet")
            .Tinted(Palette.Ink.WithAlpha(0.2f)).Inactive();
        flight.OnTweenStart += () => Lift(sheet, shadow);
        flight.OnTweenEnd += paper.DestroyFollowee;
        return new Template(sheet);
    }

    private static void Lift(SceneObject sheet, SceneObject shadow)
    {
        shadow.Active = true;
        // Leaving the Background layer puts the departing sheet over the one that replaces it, and
        // order -1 keeps it under whatever stands at 0 or above in the new layer.
        sheet.Sorted(SortingLayer.GameElements, -1);
    }
}
