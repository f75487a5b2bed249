/*
 * Fades the sprites below this object as one, and tints them to match the colour in use. Switching
 * the magnifier only moves TargetAlpha; Update then brings Alpha after it frame by frame. Entering
 * also stops painting and starts the magnifier's timer, and leaving undoes both.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>The magnifier's view: sprites that fade in together and show the grains of the present colour.</summary>
public sealed class SpriteRendererGroup : Component
{
    public const string GrainName = "MicroColor";

    private const float SnapDistance = 0.00001f;

    /// <summary>1 shown, 0 hidden.</summary>
    public float TargetAlpha = 1;

    /// <summary>The fraction of a fade that is left after a second.</summary>
    public required float TransitionDelay;

    public required AchievmentManager achievementManager;
    public required ToggleButtonSprite MagnifierToggleBUtton;

    private List<SpriteRenderer> SpriteRendererList = [];
    private ColorLevelController controller = null!;

    public float Alpha { get; private set; } = 1;

    public void ToggleAlpha01()
    {
        HudSounds.Click();
        // Compared exactly, so a target between 0 and 1, set through SetTargetAlpha, makes the
        // button click and do nothing else.
        if (TargetAlpha == 1) InstantExitMagnifier();
        else if (TargetAlpha == 0) EnterMagnifier();
    }

    public void InstantExitMagnifier()
    {
        // A second exit must not allow painting again, which something else may have stopped
        // since. Only the target jumps to 0; the sprites still fade out.
        if (TargetAlpha == 0) return;
        (MagnifierToggleBUtton.isToggleOn, TargetAlpha) = (false, 0);
        Analytics.PauseTimer(Keys.MagnifierTime);
        controller.AllowPainting(true);
    }

    public void SetTargetAlpha(float value) => TargetAlpha = value;

    /// <summary>The grains of a mixed colour are those of its two primaries.</summary>
    public void SetMicroColors(ColorTag color)
    {
        var (first, second) = color.Ingredients();
        foreach (var sprite in SpriteRendererList)
        {
            // For Green the ingredients are Yellow and Blue: grains marked isFirstColor turn
            // yellow, the other grains blue, and sprites of any other name take the green paint
            // colour.
            var tint = sprite.Name != GrainName ? TagToPaintColor(color)
                : TagToColor(sprite.Get<ForceTowardPosition>().isFirstColor ? first : second);
            // Keeps the present alpha, or a new colour picked while the view is hidden would make
            // it appear.
            sprite.Color = tint.WithAlpha(Alpha);
        }
    }

    protected override void Start()
    {
        SpriteRendererList = Object.AllBelow<SpriteRenderer>();
        controller = Scenes.Get<ColorLevelController>();
        // Comes before the tinting, which copies Alpha into each colour. There is no fade at the
        // start.
        SetAlpha(TargetAlpha);
        SetMicroColors(controller.activeColor);
        Analytics.DeclareTimers(Keys.MagnifierTime);
    }

    protected override void Update()
    {
        if (Alpha != TargetAlpha) StepAlpha();
    }

    private void EnterMagnifier()
    {
        (MagnifierToggleBUtton.isToggleOn, TargetAlpha) = (true, 1);
        Analytics.StartTimer(Keys.MagnifierTime);
        controller.AllowPainting(false);
        achievementManager.SetAchievmentUnlockedByName(Discoveries.Magnifier);
    }

    private void StepAlpha()
    {
        // Each step covers a share of what is left, so it would only creep towards the target.
        // With a TransitionDelay of 0.1, a fade from 0 to 1 stands near 0.9 after one second and
        // 0.99 after two; the snap below ends it, and Update then rests.
        var next = Maths.Lerp(Alpha, TargetAlpha, Maths.Approach(TransitionDelay, Clock.Delta));
        SetAlpha(MathF.Abs(next - TargetAlpha) < SnapDistance ? TargetAlpha : next);
    }

    private void SetAlpha(float alpha)
    {
        Alpha = alpha;
        foreach (var sprite in SpriteRendererList) sprite.Alpha = alpha;
    }
}
