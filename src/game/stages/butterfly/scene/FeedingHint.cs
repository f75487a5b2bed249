namespace Tavi.Game.Stages.Butterfly;

/// <summary>A hand that shows the way from a leaf to the caterpillar's mouth, once the child has waited a moment.</summary>
internal sealed class FeedingHint(Vec2 leaf, SceneObject young, float patience, Func<bool> isDue) : Component
{
    private const float RoundSeconds = 2.4f;

    private readonly Transform mouth = young.Part(Parts.Mouth).Transform;
    private float seconds;

    protected override void Update()
    {
        // A finger down hides the hand, which then starts its round afresh, but keeps the wait it has served.
        if (!isDue()) seconds = 0;
        else if (Input.TouchCount > 0) seconds = Math.Min(seconds, patience);
        else seconds += Clock.Delta;
        var round = Math.Max(0, seconds - patience) / RoundSeconds % 1;
        Transform.XY = Vec2.Lerp(leaf, mouth.XY, Maths.Smooth(Maths.InverseLerp(0.25f, 0.75f, round)));
        Object.Opacity = seconds <= patience ? 0 : Maths.InverseLerp(0, 0.1f, round) * Maths.InverseLerp(0.95f, 0.8f, round);
    }
}
