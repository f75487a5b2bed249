/*
 * Releases flies and leaves and keeps the buzzing in step with them. SpawnFly and SpawnLeaf choose
 * a path, and Release spawns the visitor, hands it the path and the shared list, and starts its
 * tweens. Flies hang under a parent of their own, which IsAnyFlyFree searches to tell KeepBuzzing
 * whether the loop should sound.
 */
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

// Flies and leaves.
public sealed partial class SpiderLevelController
{
    private const float BuzzVolume = 0.06f;

    /// <summary>What comes in from above keeps out of this share of the view on the right, as it wobbles that way.</summary>
    private const float KeptClear = 0.2f;

    public required Template FlyPrefab, LeafPrefab;

    private Transform flies = null!;

    private Rect View => camControl.ViewPort;
    /// <summary>
    /// With a view from 0 to 10, x stays between 0 and 8.
    /// </summary>
    private Vec2 SomewhereAbove => new(Rng.Real(View.Left, View.Right - KeptClear * View.Width), View.Top);
    /// <summary>
    /// Drawn anew at each use, so the two ends of a path are independent.
    /// </summary>
    private float AnyX => Rng.Real(View.Left, View.Right);
    private float AnyY => Rng.Real(View.Bottom, View.Top);

    public void SpawnFly()
    {
        Click(Keys.FlyClicks);
        // Two even draws pick one of four directions; the path starts on an edge of the view and
        // ends one unit outside the bounds on the opposite side.
        var (isVertical, beyond) = (Rng.Chance(0.5f), camControl.Bounds.Grown(1));
        (Vec2 From, Vec2 To) path = (isVertical, Rng.Chance(0.5f)) switch
        {
            (true, true) => (SomewhereAbove, new(AnyX, beyond.Bottom)),
            (true, false) => (new(AnyX, View.Bottom), new(AnyX, beyond.Top)),
            (false, true) => (new(View.Left, AnyY), new(beyond.Right, AnyY)),
            (false, false) => (new(View.Right, AnyY), new(beyond.Left, AnyY)),
        };
        Release(FlyPrefab, path.From, path.To, wobblesInX: isVertical, flies);
    }

    public void SpawnLeaf()
    {
        Click(Keys.LeafClicks);
        var below = camControl.BoundsBottom - LeafPrefab.Root.Transform.LocalScale.Y;
        Release(LeafPrefab, SomewhereAbove, new(AnyX, below), wobblesInX: true, Transform);
    }

    private void Release(Template template, Vec2 from, Vec2 to, bool wobblesInX, Transform parent)
    {
        var visitor = template.Spawn(from.WithZ(SpiderController.WebDepth), parent: parent).Get<Drifter>();
        (visitor.Destination, visitor.HorizontalVariation, visitor.AllAttacheables) = (to, wobblesInX, AllAttacheables);
        var scale = visitor.Transform.LocalScale;
        if (Rng.Chance(0.5f)) visitor.Transform.LocalScale = scale with { X = -scale.X };
        // Started last, because a visitor follows its path as soon as the movement tween runs and
        // needs its Destination by then.
        foreach (var tween in visitor.ThisTweens) tween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
    }

    private void KeepBuzzing()
    {
        // The check for a playing loop keeps it from being started again each frame.
        if (GameState.isPaused || !IsAnyFlyFree()) Audio.Stop(SoundTags.Buzz);
        else if (!Audio.IsPlaying(SoundTags.Buzz)) Audio.Play(Clips.Buzz, SoundTags.Buzz, BuzzVolume)?.audioSrc.Loop = true;
    }

    internal bool IsAnyFlyFree()
    {
        for (var i = 0; i < flies.Children.Count; i++)
            if (flies.Object.Child(i).Get<FlyController>() is { stuck: false, dead: false }) return true;
        return false;
    }
}
