using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>A leaf that the child drags to the caterpillar, which eats it and grows.</summary>
public sealed class BushLeaf : Component, ITriggerEnterHandler
{
    private const float GROWTH_VALUE = 0.1f;
    private const float CrumbsDelay = 0.5f, CrumbsSeconds = 1, RegrowthDelay = 1;

    public required SceneObject metamorphosis;
    public required Template leafEatenParticles;

    private DragAndDrop2D dragAndDrop = null!;
    private Animator animator = null!;
    private Transform bush = null!, pupa = null!, mouth = null!;
    private readonly List<Collider> touching = [];
    private ButterflyGameManager butterflyGameManager = null!;
    private Tween2D sizeTween = null!;
    private bool ateLeaf;

    private bool IsWanted => butterflyGameManager.biologicalCycleState == ButterflyGameManager.BiologicalCycleState.Caterpillar;

    public void TriggerEntered(Collider other)
    {
        // The empty cocoon still has the mouth, and falls past the bush.
        if (other.Name == Parts.Mouth && IsWanted) Eat(other.Transform);
    }

    public void CreateLeafParticles() => leafEatenParticles.Spawn(pupa.Position + Vec2.Up).Destroy(after: CrumbsSeconds);

    public void ReturnLeafToBush() => (Transform.Position, dragAndDrop.DragEnabled, ateLeaf) = (bush.Position, true, false);

    protected override void Wake()
    {
        (dragAndDrop, animator, bush) = (Get<DragAndDrop2D>(), Get<Animator>(), Transform.Parent!);
        mouth = metamorphosis.Part(Parts.Mouth).Transform;
        dragAndDrop.OnDragEnded += Dropped;
        butterflyGameManager = ButterflyGameManager.OfScene;
        sizeTween = metamorphosis.FindTween(TweenTags.Growth)!;
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.LeavesEaten);

    /// <summary>A leaf let go on the caterpillar is eaten; one let go anywhere else goes back to its bush.</summary>
    private void Dropped()
    {
        if (IsWanted && Physics.Flat.Overlapping(Get<Collider>(), touching, Layers.Untouchable).Exists(each => each.Name == Parts.Body))
            Eat(mouth);
        else
            ReturnLeafToBush();
    }

    private void Eat(Transform mouth)
    {
        if (!ateLeaf) Analytics.Count(Keys.LeavesEaten);
        ateLeaf = true;
        mouth.Object.FindAbove<Animator>()!.SetTrigger(Cues.Eat);
        animator.SetTrigger(Cues.Eaten);

        // Three tenths add up to a hair more than they should. The width is negative, as the character is mirrored.
        var grown = sizeTween.TargetSize + new Vec2(-GROWTH_VALUE, GROWTH_VALUE);
        if (grown.Y <= ButterflyGameManager.FullSize + Maths.Tolerance) sizeTween.TargetSize = grown;
        sizeTween.StartFromHere();

        pupa = mouth;
        dragAndDrop.DragEnabled = false;
        After(CrumbsDelay, CreateLeafParticles);
        After(RegrowthDelay, ReturnLeafToBush);
    }

    protected override void Update()
    {
        if (dragAndDrop.DragEnabled == IsWanted) return;

        dragAndDrop.DragEnabled = IsWanted;
        if (animator.IsIn(IsWanted ? States.LeafIdle : States.LeafBlinking)) animator.SetTrigger(Cues.Blink);
        if (!IsWanted) Transform.Position = bush.Position;
    }
}
