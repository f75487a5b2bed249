/*
 * Spins one strand and keeps it until it falls. While AttachedToSpider is set, Update stretches it
 * to the spider each frame, plays the stretch sounds and casts a ray along it; the first allowed
 * collider among the hits becomes its end, through Attach. A strand that it ends on lists it in
 * AttachedToThis, the list by which blows and collapse are passed on. Health sets the thickness,
 * and Update starts the collapse when it runs out.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>One strand of silk, as long as its x scale. It follows the spider until it crosses a hold.</summary>
public sealed partial class CobWeb : Component
{
    private const float StretchLevelsPerUnit = 2, LoudestStretchLevel = 24;
    private const float BaseHealth = 5, HealthPerUnit = 0.5f, MostHealth = 20;

    public bool AttachedToSpider;

    /// <summary>For testing: it follows the raw pointer position and never attaches.</summary>
    public bool AttachedToTouch;

    public bool Attached;
    public Transform Spider = null!;
    public SpiderController SpiderCon = null!;

    /// <summary>What it may end on.</summary>
    public List<Collider> AttacheableObjects = [];

    public Vec3 DestinationPoint;
    public Transform DestinationTransform = null!;

    /// <summary>The strands it starts and ends on; null at a branch.</summary>
    public CobWeb? AttachedFrom, AttachedTo;

    /// <summary>The strands that start or end on this one.</summary>
    public List<CobWeb> AttachedToThis = [];

    public List<IAttacheable> AttacheablesInThis = [];
    public float Health = 1;
    public bool Falling;
    public Tween2D tween = null!;
    public int LastStretchLevel = 1;

    private readonly List<RayHit> hits = [];

    public enum CobwebType { main, inner }

    private float Length => Transform.LocalScale.X;

    public void StretchTo(Vec2 end)
    {
        var span = end - Transform.XY;
        (Transform.Angle, Transform.LocalScale) = (span.Angle, new(span.Length, Transform.LocalScale.Y, 0));
    }

    public void Attach(Vec3 position)
    {
        // A strand 7 long gets 4 + 5 = 9, measured up to the spider, before StretchTo pulls the
        // end back to the hold.
        Health = MathF.Ceiling(Length * HealthPerUnit) + BaseHealth;
        UpdateSizeByHealth();
        Fix();
        StretchTo(position);
        DestinationPoint = position;
        SpiderCon.InnerWebRemaining--;
        SpiderCon.WebColliders.Add(Get<BoxCollider>());
        // The spider hears of it only now, when the strand is fixed and already counted.
        SpiderCon.OnWebAttached(this);
        Analytics.Count(Keys.StrandsSpun);
    }

    /// <summary>The strands at its ends no longer count it as hanging from them.</summary>
    public void LetGo()
    {
        AttachedFrom?.AttachedToThis.Remove(this);
        AttachedTo?.AttachedToThis.Remove(this);
    }

    protected override void Wake()
    {
        tween = Get<Tween2D>();
        Spider = Scenes.GetObject(SpiderController.ObjectName).Transform;
        SpiderCon = Spider.Object.Get<SpiderController>();
        DestinationTransform = Object.FindBelow<CobWebAttachPoint>()!.Transform;
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.StrandsSpun);

    protected override void Update()
    {
        DestinationPoint = DestinationTransform.Position;
        if (AttachedToSpider)
        {
            // This comes first, because the sound and the ray both use the length it sets.
            StretchTo(Spider.XY);
            PlayStretch();
            CatchHold();
        }
        else if (AttachedToTouch)
        {
            StretchTo(Input.MousePosition);
        }
        Decay();
        // Collapse sets Falling, so this happens once; Decay comes first, so a strand worn out in
        // this frame falls in it.
        if (!Falling && Attached && Health <= 0) Collapse();
    }

    protected override void Destroyed() => SpiderCon.WebColliders.RemoveAll(collider => collider.Object == Object);

    /// <summary>
    /// LoseHold calls this too, so Attached can be true for a strand that bears nothing; its health
    /// is then 0, and Update lets it collapse.
    /// </summary>
    private void Fix() => (Attached, AttachedToSpider, AttachedToTouch) = (true, false, false);

    private void PlayStretch()
    {
        // Length 3 gives level 6, played at 6 / 24 = 0.25; the clamp keeps level - 1 a valid
        // index, given at least one clip.
        var level = Math.Clamp((int)(Length * StretchLevelsPerUnit), 1, Clips.Stretches.Count);
        if (level == LastStretchLevel) return;
        LastStretchLevel = level;
        AudioManager.instance.Play(Clips.Stretches[level - 1], SoundTags.Stretch, MathF.Min(1, level / LoudestStretchLevel));
    }

    private void CatchHold()
    {
        foreach (var hit in Physics.Deep.CastAll(Transform.XY, Spider.XY - Transform.XY, Length, hits, SpiderCon.RayCastLayers))
        {
            if (!AttacheableObjects.Contains(hit.Collider)) continue;
            AttachedTo = hit.Collider.Find<CobWeb>();
            AttachedTo?.Carry(this);
            Attach(hit.Point.WithZ(SpiderController.WebDepth));
            return;
        }
    }

    private void Carry(CobWeb other)
    {
        AttachedToThis.Add(other);
        // The limit stops only this gain: 19.5 still grows to 20.5, and a strand longer than 30
        // attaches with more than 20.
        if (Health < MostHealth) Health++;
        UpdateSizeByHealth();
    }
}
