using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Colours;

/// <summary>A well of paint on the palette: a press takes a droplet out of it. A locked well is unseen.</summary>
public sealed partial class ColorPool : Component, IPointerDownHandler
{
    public const string BodyName = "ColorBodyPallet";

    public required Template ColorPrefab;
    public ColorTag thisColorTag;
    public bool ColorUnlocked;

    /// <summary>Set while the palette stands open.</summary>
    public bool CanPickColor;

    private SpriteRenderer thisBody = null!;
    private TexturePainter texPaint = null!;
    private SpriteRendererGroup spGroup = null!;
    private DropHighlights highlights = null!;
    private ColorMixerPool mixer = null!;
    private ColorLevelController levelController = null!;
    private AnalyticsClickableObject? clickObj;

    /// <summary>A mixed droplet has arrived.</summary>
    public event Action? Filled;

    /// <summary>The first well of a colour.</summary>
    public static ColorPool? WellOf(ColorTag tag) => Scenes.FindAll<ColorPool>().Find(pool => pool.thisColorTag == tag);

    public void UnlockPool()
    {
        ColorUnlocked = true;
        TintParts(Color.White);
        thisBody.Color = TagToPaintColor(thisColorTag);
        Filled?.Invoke();
    }

    public void PointerDown(PointerEvent pointer)
    {
        if (!CanPickColor || !ColorUnlocked || !GameState.allowInput || GameState.ColorsLevel.isDraggingColor) return;
        clickObj?.SendUsefulClick();
        GameState.ColorsLevel.isDraggingColor = true;
        TakeDroplet().Picked = true;
        highlights.Show(TagToColor(thisColorTag), mixerToo: mixer.CanAddColor(thisColorTag));
    }

    /// <summary>Makes this colour the brush, for a palette that closes with no droplet in hand.</summary>
    public void AutoSelectColor()
    {
        Log.Info("Auto Selecting Color");
        TakeDroplet().LeapOntoPaper();
        if (!levelController.musicController.isActive) texPaint.CanPaint = true;
        texPaint.BrushColor = TagToPaintColor(thisColorTag);
        GameState.allowInput = true;
    }

    protected override void Wake()
    {
        mixer = Scenes.Get<ColorMixerPool>();
        levelController = Scenes.Get<ColorLevelController>();
        highlights = new();
        spGroup = Scenes.Get<SpriteRendererGroup>();
        texPaint = Scenes.Get<TexturePainter>();
        thisBody = Object.Part(BodyName).Get<SpriteRenderer>();
    }

    protected override void Start()
    {
        if (ColorUnlocked) thisBody.Color = TagToPaintColor(thisColorTag);
        else TintParts(Unseen);
        clickObj = Find<AnalyticsClickableObject>();
    }

    /// <summary>However it was chosen, it is now the droplet that the song holds still and the magnifier looks into.</summary>
    private ColorCharacter TakeDroplet()
    {
        var droplet = ColorCharacter.Spawn(ColorPrefab, Transform.Position, thisColorTag);
        (levelController.activeColor, levelController.ActiveColorCharacter) = (thisColorTag, droplet.Object);
        texPaint.SelectedColorTag = thisColorTag;
        droplet.SetAsCameraTarget();
        droplet.WatchBookButton();
        spGroup.SetMicroColors(thisColorTag);
        return droplet;
    }

    private void TintParts(Color color)
    {
        foreach (var part in Transform.Children) part.Object.Find<SpriteRenderer>()?.Color = color;
    }
}
