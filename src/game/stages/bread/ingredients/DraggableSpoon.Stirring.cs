/*
 * Turns dragging the spoon through the bowl into mixing progress. While MixingModeOn is set, each
 * drag step measures the travel since the last one and hands it to Stir. The progress bar's value
 * is the only store of that progress: the colour of the dirt and the bowl's layer weights are
 * worked out from it, and at a full ratio the level controller is told. PrepareStirring must run
 * before the mode is set, because the setter relies on the clamp it fetches.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

public sealed partial class DraggableSpoon
{
    /// <summary>How far the spoon must travel in the bowl, in world units.</summary>
    public const float StirringNeeded = 100;

    /// <summary>Between the bowl's contents and its front wall.</summary>
    public const int DippedOrder = 11;

    private const int LiftedOrder = 20, MixingSounds = 8;
    private const float DoughRadius = 1.5f;

    public required Transform spoonDirt;
    public required UiSlider mixingProgressBar;
    public Color dirtStartColor, dirtEndColor;
    public float timeToStopMixingAnimation = 0.2f;

    private BreadLevelController levelController = null!;
    private Animator bowlAnimator = null!;
    private MovementClamp2D mixingClamp = null!;
    private Vec3 lastPosition;
    private float elapsedTimeInMixingAnimation;

    /// <summary>
    /// The dirt's object is switched on and off in the same step, so picture and flag can't
    /// disagree once this has been set.
    /// </summary>
    public bool Dirty { get; set => spoonDirt.Object.Active = field = value; }

    public bool MixingModeOn
    {
        get;
        set
        {
            RotateWithDrag = field = value;
            if (!value)
            {
                mixingClamp.IsEnabled = false;
                ClearBar();
            }
            else if (state == State.Dragging)
            {
                // The mode can come on while the spoon is already held. Running the drag start
                // again dips it at once, without waiting for a new grab.
                OnDragStarted();
            }
        }
    }

    /// <summary>
    /// Only the sideways distance from x = 0 counts: x = -1.2 is in the dough, x = 1.5 is not, and
    /// height isn't tested here.
    /// </summary>
    private bool IsInDough => MixingModeOn && MathF.Abs(Transform.XY.X) < DoughRadius;

    protected override void DoRotation() => Transform.Angle = MixingModeOn ? -Tilt : Tilt;

    protected override void OnDragging()
    {
        if (IsInDough && Transform.Position != lastPosition)
        {
            Stir(Vec3.Distance(Transform.Position, lastPosition));
        }
        else if (bowlAnimator.GetBool(Cues.IsMixing))
        {
            // A short pause doesn't stop the animation. Stir sets this time back to zero, so only
            // an unbroken rest of timeToStopMixingAnimation ends it.
            elapsedTimeInMixingAnimation += Clock.Delta;
            if (elapsedTimeInMixingAnimation >= timeToStopMixingAnimation) ShowStirring(false);
        }
        // Kept up to date outside the dough too, so coming back in adds one step's travel and not
        // the whole way round.
        lastPosition = Transform.Position;
    }

    private void PrepareStirring()
    {
        levelController = BreadLevelController.InScene();
        (mixingClamp, bowlAnimator) = (Get<MovementClamp2D>(), bowlCollider.Get<Animator>());
        ClearBar();
    }

    private void Stir(float distance)
    {
        (Dirty, elapsedTimeInMixingAnimation) = (true, 0);
        ShowStirring(true);
        mixingProgressBar.Value += distance;
        if (!AudioManager.instance.IsPlaying(Clips.Mixing))
            AudioManager.instance.Play(Clips.Mixing + Rng.Int(1, MixingSounds + 1), Clips.Mixing);

        // After 25 of the 100 units this is 0.25, which gives the dough layer a weight of 0.25 and
        // both egg layers 0.75.
        var mixed = mixingProgressBar.Value / StirringNeeded;
        spoonDirt.Object.Get<SpriteRenderer>().Color = Color.Lerp(dirtStartColor, dirtEndColor, mixed);
        bowlAnimator.SetLayerWeight(BowlLayers.Dough, mixed);
        bowlAnimator.SetLayerWeight(BowlLayers.FirstEgg, 1 - mixed);
        bowlAnimator.SetLayerWeight(BowlLayers.SecondEgg, 1 - mixed);
        if (mixed >= 1) levelController.OnDoughReady();
    }

    private void EndStirring()
    {
        // A spoon let go in the dough stays dipped and clamped; anywhere else it is lifted.
        if (!IsInDough) Dip(false);
        ShowStirring(false);
    }

    private void Dip(bool isDipped)
    {
        // Dipped, the spoon gets 11 and its dirt 12, both behind the bowl's front parts at 13.
        var (layer, order) = isDipped ? (SortingLayer.GameElements, DippedOrder) : (SortingLayer.Front, LiftedOrder);
        Object.Sorted(layer, order);
        spoonDirt.Object.Sorted(layer, order + 1);
        mixingClamp.IsEnabled = isDipped;
    }

    private void ShowStirring(bool isStirring)
    {
        bowlAnimator.SetBool(Cues.IsMixing, isStirring);
        mixingProgressBar.Object.Active = isStirring;
    }

    private void ClearBar() => (mixingProgressBar.Value, mixingProgressBar.Object.Active) = (0, false);
}
