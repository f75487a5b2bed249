using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>A butterfly: it flies a curve until it is first sent somewhere, and from then on goes where it is told.</summary>
public sealed partial class Butterfly : Component
{
    /// <summary>The flower answers only to butterflies with this tag.</summary>
    public const string LandingTag = "Player";

    private const float COLOR_STEP = 0.04f, DimmestGreen = 0.6f, TwinkleInterval = 0.047f;

    public SceneObject flower = null!;
    public float flyTime = 0.3f;
    public int butterflyType;
    public bool isAtFlower;
    public bool hasPollen;
    public bool isFlyingTowardsDestination;
    public MovementBehaviour movementBehaviour;
    public float angle;
    public float speed = 2;
    public float offsetX, offsetY;

    /// <summary>Curve flight is on.</summary>
    public bool move = true;

    public SpriteRenderer[] bodyParts = [];
    public string characterMap = WingLooks.First;
    public Animator myAnimator = null!;
    public bool isLeaving;

    private bool isBodyPartsColorDown;
    private ButterflyTouch butterflyTouch = null!;
    private ButterflyMovementBehaviour butterflyMovementBehaviour = null!;
    private ButterflyGameManager butterflyGameManager = null!;
    private CharacterMaps characterMaps = null!;

    public enum MovementBehaviour { Circular, Ellipse, Hypotrochoid, Lissajous, Sophisticated, ButterflyCurve }

    /// <summary>On the flower, and not busy drinking.</summary>
    public bool CanTakeOff => isAtFlower && !myAnimator.IsIn(States.Drinking);

    private FlowerButterflyStage Flower => field ??= flower.FindBelow<FlowerButterflyStage>()!;

    /// <summary>Leaves <see cref="characterMap"/> alone, so that the look can be put back after an x-ray.</summary>
    public void ChangeCharacterMap(string map) => characterMaps.SetCharacterMap(map);

    public void LandOnDestination() => myAnimator.SetInt(Cues.StateID, Cues.Landed);

    public void LandToIdleFly() => myAnimator.SetInt(Cues.StateID, Cues.Airborne);

    public void Proboscis() => myAnimator.SetTrigger(Cues.Drink);

    /// <summary>Lets the body parts blush and pale for as long as the butterfly lives.</summary>
    public IEnumerable<Wait> TwinkleBodyParts()
    {
        while (true)
        {
            yield return Wait.Seconds(TwinkleInterval);
            var step = isBodyPartsColorDown ? -COLOR_STEP : COLOR_STEP;
            foreach (var part in bodyParts) part.Color = new(part.Color.R, part.Color.G + step, part.Color.B + step);
            var green = bodyParts[0].Color.G;
            isBodyPartsColorDown = isBodyPartsColorDown ? green >= DimmestGreen : green >= 1;
        }
    }

    protected override void Wake()
    {
        myAnimator = Object.Child(0).Get<Animator>();
        (butterflyTouch, butterflyMovementBehaviour) = (Get<ButterflyTouch>(), Get<ButterflyMovementBehaviour>());
        characterMaps = Object.FindBelow<CharacterMaps>()!;
        butterflyGameManager = ButterflyGameManager.OfScene;
    }

    protected override void Start()
    {
        (flyDestination, isFlyingTowardsDestination, isBodyPartsColorDown) = (Vec3.Zero, false, true);
        (offsetX, offsetY) = Transform.XY;
        MeasureBox();
    }

    protected override void Update()
    {
        if (isFlyingTowardsDestination && !isAtFlower) FlyTowardsDestination();
        if (isAtFlower) LandOnDestination();
        if (!isFlyingTowardsDestination && move) FlyCurve();
        Flower.OpenTo(Transform.XY);
    }
}
