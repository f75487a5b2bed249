/*
 * Collects primaries in a bowl and turns two different ones into a new droplet. AddColorToMix
 * stores the first and passes the second to BeginMix, which blocks input and sets a target colour.
 * Update fades the bowl towards that target and, once it is reached, calls ReleaseDroplet, which
 * empties the bowl, sends the droplet off and allows input again.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>The bowl in the middle of the palette: two different primaries go in, and a droplet of their mix comes out.</summary>
public sealed class ColorMixerPool : Component
{
    private const float LeftAfterASecond = 0.01f, CloseEnough = 0.1f;

    public required Template ColorPrefab;

    /// <summary>The mixed droplet becomes the brush at once instead of flying to its well.</summary>
    public bool AutoSelectColor;

    private ColorTag firstColorTag, secondColorTag, thisColorTag;
    private bool _hasFirstColor, _hasSecondColor;
    /// <summary>
    /// While these two differ, a fade is running.
    /// </summary>
    private Color targetColor, _oldColor;
    private TogglePallete togglePallete = null!;
    private UiImage thisImage = null!;
    private TexturePainter texPaint = null!;
    private List<ColorPool> pools = [];
    private AchievmentManager achievManager = null!;

    /// <summary>A droplet has fallen in, whether or not it changed anything.</summary>
    public event Action<ColorTag>? Poured;

    public bool GeneratingColor { get; private set; }

    /// <summary>The one primary that waits in the bowl for a second.</summary>
    public ColorTag? Holding => _hasFirstColor && !_hasSecondColor ? firstColorTag : null;

    /// <summary>
    /// Repeats the conditions of AddColorToMix and adds the test for a primary, which that method
    /// leaves to its caller; keep the two in step.
    /// </summary>
    public bool CanAddColor(ColorTag tag) => tag.IsPrimary() && (!_hasFirstColor || (!_hasSecondColor && tag != firstColorTag));

    public void AddColorToMix(ColorTag tag)
    {
        // The first colour shows at once. The fade's two colours stay equal, so Update has nothing
        // to do until a second one comes.
        if (!_hasFirstColor) (_hasFirstColor, firstColorTag, thisImage.Color) = (true, tag, TagToColor(tag));
        else if (!_hasSecondColor && tag != firstColorTag) BeginMix(tag);
        Poured?.Invoke(tag);
    }

    /// <summary>
    /// Leaves thisColorTag as it is, because ReleaseDroplet still needs it after emptying the bowl.
    /// </summary>
    public void ClearColorMixerPool()
    {
        GeneratingColor = _hasFirstColor = _hasSecondColor = false;
        _oldColor = targetColor = thisImage.Color = Color.Clear;
    }

    public void ColorInterpolationStep()
    {
        thisImage.Color = _oldColor = Color.Lerp(_oldColor, targetColor, Maths.Approach(LeftAfterASecond, Clock.Delta));
        // The fade only creeps nearer to its target, so it is ended once red, green and blue are
        // each within 0.1: 0.42 against 0.5 counts as there. Alpha is not compared.
        if (IsClose(_oldColor.R, targetColor.R) && IsClose(_oldColor.G, targetColor.G) && IsClose(_oldColor.B, targetColor.B))
            _oldColor = targetColor;
    }

    protected override void Wake()
    {
        togglePallete = Scenes.Get<TogglePallete>();
        thisImage = Get<UiImage>();
        texPaint = Scenes.Get<TexturePainter>();
        pools = Scenes.FindAll<ColorPool>();
        achievManager = Scenes.Get<AchievmentManager>();
    }

    protected override void Update()
    {
        // The release waits for the frame after the fade has ended.
        if (_oldColor != targetColor) ColorInterpolationStep();
        else if (GeneratingColor) ReleaseDroplet();
    }

    private static bool IsClose(float a, float b) => MathF.Abs(a - b) <= CloseEnough;

    /// <summary>
    /// The order of pouring does not matter. Without a match, Array.Find returns the enum's zero
    /// value.
    /// </summary>
    private static ColorTag MixColors(ColorTag a, ColorTag b) =>
        Array.Find(Enum.GetValues<ColorTag>(), mix => mix.Ingredients() == (a, b) || mix.Ingredients() == (b, a));

    private void BeginMix(ColorTag second)
    {
        (_hasSecondColor, secondColorTag) = (true, second);
        thisColorTag = MixColors(firstColorTag, secondColorTag);
        // The discovery counts as soon as the mixing begins, before the droplet is out.
        achievManager.SetAchievmentUnlockedByName(thisColorTag.Word());
        (_oldColor, targetColor) = (TagToColor(firstColorTag), TagToColor(thisColorTag));
        (GameState.allowInput, GeneratingColor) = (false, true);
        // Keeps the wells from giving out another droplet while this one is on its way to become
        // the brush.
        if (AutoSelectColor) pools.ForEach(pool => pool.CanPickColor = false);
    }

    private void ReleaseDroplet()
    {
        ClearColorMixerPool();
        var droplet = ColorCharacter.Spawn(ColorPrefab, Transform.Position, thisColorTag);
        if (AutoSelectColor)
        {
            (texPaint.CanPaint, texPaint.BrushColor) = (true, TagToColor(thisColorTag));
            togglePallete.HidePallete(false);
            // The painter is ready by now, as LeapOntoPaper only moves the droplet and lets it
            // follow the finger.
            droplet.LeapOntoPaper();
        }
        else
        {
            (droplet.Picked, droplet.FollowTouch, droplet.UnlockOnRetract) = (false, false, true);
            GameState.ColorsLevel.isDraggingColor = false;
            droplet.Retract();
        }
        // Ends the block that BeginMix set; without this the stage would stay deaf to the finger.
        GameState.allowInput = true;
    }
}
