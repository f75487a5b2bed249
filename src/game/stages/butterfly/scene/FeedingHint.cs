namespace Tavi.Game.Stages.Butterfly;

/// <summary>A hand that shows the way from a leaf to the caterpillar's mouth.</summary>
internal sealed class FeedingHint(Vec2 leaf, SceneObject young) : Component
{
    private const float RoundSeconds = 2.4f;

    private readonly Transform mouth = young.Part(Parts.Mouth).Transform;
    private readonly Animator animator = young.Get<Animator>();
    private float seconds;

    protected override void Update()
    {
        seconds = young.Active && animator.IsIn(States.Crawling) ? seconds + Clock.Delta : 0;
        var round = seconds / RoundSeconds % 1;
        Transform.XY = Vec2.Lerp(leaf, mouth.XY, Maths.Smooth(Maths.InverseLerp(0.25f, 0.75f, round)));
        Object.Opacity = Maths.InverseLerp(0, 0.1f, round) * Maths.InverseLerp(0.95f, 0.8f, round);
    }
}
