using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

// Wear, blows and the collapse, which all pass from a strand to those that hang from it.
public sealed partial class CobWeb
{
    public const float ThinnestScale = 0.75f;

    private const float DecayPerSecond = 0.1f, ScalePerHealth = 0.05f;
    private const float PulseScale = 1.8f, PulseSeconds = 0.1f;

    private bool IsSound => Attached && !Falling && Health > 0;

    public void UpdateSizeByHealth() => Transform.LocalScale = new(Length, Health * ScalePerHealth + ThinnestScale, 1);

    /// <returns>Whether this blow broke it. It collapses in its next frame.</returns>
    public bool Damage(int amount)
    {
        if (!IsSound) return false;
        UpdateSizeByHealth();
        Health -= amount;
        var thickness = Transform.LocalScale.Y;
        Transform.LocalScale = Transform.LocalScale with { Y = thickness * PulseScale };
        ThinTo(thickness, PulseSeconds);
        tween.OnTweenEnd += ColateralDamage;
        return Health <= 0;
    }

    public void ColateralDamage()
    {
        foreach (var dependant in AttachedToThis) dependant.Damage(1);
        tween.OnTweenEnd -= ColateralDamage;
    }

    public void Collapse()
    {
        (Object.Layer, Health) = (Layers.Default, -1);
        // A copy, here and below: the fresh strand that the spider may start changes the lists.
        foreach (var dependant in AttachedToThis.ToArray()) dependant.LoseHold();
        LetGo();
        ThinTo(0, Rng.Real(0.2f, 0.3f));
        tween.OnTweenEnd += DestroyWeb;
        Falling = true;
    }

    public void DestroyWeb()
    {
        foreach (var dependant in AttachedToThis.ToArray())
        {
            dependant.Health = 0;
            dependant.LoseHold();
        }
        foreach (var thing in AttacheablesInThis.ToArray())
            if (thing.Exists) thing.Deattach();
        tween.OnTweenEnd -= DestroyWeb;
        SpiderCon.UpdateCobWebRemaining();
        Object.Destroy();
    }

    /// <summary>It bears nothing any more. If it was still being spun, the spider starts another.</summary>
    private void LoseHold()
    {
        Object.Layer = Layers.Default;
        if (Attached || Falling) return;
        Health = 0;
        Fix();
        SpiderCon.NewWebToNearestPoint();
    }

    private void Decay()
    {
        var isLone = AttachedToThis.Count == 0 && AttachedFrom is null && AttachedTo is null;
        if (IsSound && isLone) Health -= DecayPerSecond * Clock.Delta;
    }

    private void ThinTo(float thickness, float seconds)
    {
        (tween.TargetHeight, tween.TweenDuration) = (thickness, seconds);
        tween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
    }
}
