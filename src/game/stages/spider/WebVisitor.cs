/*
 * Takes a visitor from flying free to being stuck, and on to being freed or dead. While it is
 * free, Update looks for attached strands in reach, and a lucky roll leads to AttachToCobWeb,
 * which lists it as a target and pauses its tweens. Deattach takes it off the list and lets the
 * tweens run again, while SpiderAction marks it dead, after which Update passes it over.
 * AllAttacheables starts as a list of its own, until a subclass points it at the spider's, as
 * SpiderNote does.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>Something that crosses the web, and has one chance of sticking in each strand that it touches.</summary>
public abstract class WebVisitor : Component, IAttacheable
{
    private const float StickChance = 0.2f;

    public List<Tween2D> ThisTweens = [];
    public SpiderController SpiderCon = null!;

    /// <summary>The spider's targets.</summary>
    public List<IAttacheable> AllAttacheables = [];

    public bool stuck;

    /// <summary>The spider has dealt with it.</summary>
    public bool dead;

    /// <summary>The strands it has tried.</summary>
    public List<Collider> Blacklist = [];

    private readonly List<Collider> touching = [];

    protected abstract float Reach { get; }

    public virtual void AttachToCobWeb(CobWeb target)
    {
        // Landing costs the strand one health. If Damage returns true or no health is left, the
        // visitor stays free and its tweens run on.
        if (target.Damage(1) || target.Health <= 0) return;
        stuck = true;
        AllAttacheables.Add(this);
        target.AttacheablesInThis.Add(this);
        foreach (var tween in ThisTweens) tween.PauseTween();
        GotStuck();
    }

    public void Deattach()
    {
        if (!stuck) return;
        stuck = false;
        // Comes before AcquireTarget, so the new search starts without this visitor on the list.
        AllAttacheables.Remove(this);
        if (SpiderCon.Target == this && SpiderCon.IsHunting) SpiderCon.AcquireTarget();
        GotFree();
    }

    public virtual void SpiderAction()
    {
        dead = true;
        AllAttacheables.Remove(this);
    }

    public virtual bool IsAttached() => stuck;

    public abstract string GetAttacheableType();

    protected override void Wake()
    {
        SpiderCon = Scenes.Get<SpiderController>();
        ThisTweens = [.. Object.Components.OfType<Tween2D>()];
    }

    protected override void Update()
    {
        if (stuck || dead) return;
        foreach (var collider in Physics.Deep.Within(Transform.XY, Reach, touching, Layers.All))
        {
            if (collider.Find<CobWeb>() is not { Attached: true } strand || Blacklist.Contains(collider)) continue;
            // Noted before the roll, so a miss is final for this strand: the chance to pass three
            // strands is 0.8 * 0.8 * 0.8, about 51%.
            Blacklist.Add(collider);
            if (!Rng.Chance(StickChance)) continue;
            AttachToCobWeb(strand);
            return;
        }
    }

    protected virtual void GotStuck() => AudioManager.instance.Play(Clips.Catches, AudioTags.Effects, 0.5f);

    protected virtual void GotFree()
    {
        foreach (var tween in ThisTweens) tween.ResumeTween();
    }
}
