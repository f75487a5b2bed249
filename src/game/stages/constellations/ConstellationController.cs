/*
 * Carries one constellation from a tap in the far view through drawing to its finished artwork.
 * Update spots the tap and asks the level controller to zoom in; that controller calls back
 * OnZoomedIn and later OnZoomedOut, which switch the drawing, the star cues and the tap collider.
 * The drawable's events report each link and the finished figure. Completion shows the artwork and
 * then asks for the zoom out itself, so viewingState changes only through the level controller's
 * calls.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>One constellation: tapped from afar, drawn close up, and then shown as the figure that people see in it.</summary>
public sealed class ConstellationController : Component
{
    private const float ConnectVolume = 0.9f, FinishedVolume = 0.35f;

    public required Drawable drawable;

    /// <summary>The artwork.</summary>
    public required SceneObject constellation;

    /// <summary>Each star in it is named by the ID of its node.</summary>
    public required SceneObject starsContainer;

    public required Transform zoomInTargetTransform;
    public float zoomInTargetScale = 1;

    private ConstellationsLevelController levelController = null!;

    public enum ViewingState { farAway, closeUp }

    public List<Transform> Stars { get; private set; } = [];
    public ViewingState viewingState { get; private set; }
    public bool drawingCompleted { get; private set; }

    /// <summary>
    /// Built from the parent's name and this object's own, so the object must have a parent and
    /// renaming either changes the analytics entry.
    /// </summary>
    private string OwnKey => Keys.Completed(Object.Parent!.Name, Name);

    /// <summary>
    /// Switching off also lets go of the drawable, so that no stroke is left in hand when the
    /// close-up ends.
    /// </summary>
    public void SetDrawingActive(bool value)
    {
        drawable.SetDrawingActive(value);
        if (!value) drawable.LetGo();
    }

    public SceneObject? GetStar(int ID) => starsContainer.FindChild($"{ID}");

    public void OnZoomedIn()
    {
        if (!drawingCompleted)
        {
            // Only nodes that still lack links are cued, so a half-drawn figure shows on return
            // where there is work left.
            foreach (var node in drawable.Nodes.Where(node => !node.IsCompleted())) CueStar(node.ID, Cues.Focus);
            SetDrawingActive(true);
        }
        (Get<PolygonCollider>().IsEnabled, viewingState) = (false, ViewingState.closeUp);
    }

    public void OnZoomedOut()
    {
        if (!drawingCompleted)
        {
            foreach (var node in drawable.Nodes) CueStar(node.ID, Cues.NoFocus);
            SetDrawingActive(false);
        }
        (Get<PolygonCollider>().IsEnabled, viewingState) = (true, ViewingState.farAway);
    }

    /// <summary>
    /// The star list is filled here because SeasonController copies it in its Start; filling it
    /// later would leave the season without stars.
    /// </summary>
    protected override void Wake()
    {
        levelController = Scenes.FindTagged(Tags.Controller)!.Get<ConstellationsLevelController>();
        Stars = [.. starsContainer.Transform.Children];
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.ConnectionsMade, Keys.ConstellationsCompleted, OwnKey);

    protected override void Enabled()
    {
        drawable.OnConnectionMade += OnConnectionMade;
        drawable.OnDrawingCompleted += OnDrawingCompleted;
        constellation.Active = false;
        drawable.SetDrawingActive(false);
    }

    protected override void Disabled()
    {
        drawable.OnConnectionMade -= OnConnectionMade;
        drawable.OnDrawingCompleted -= OnDrawingCompleted;
    }

    /// <summary>
    /// This only proposes the zoom. ZoomIn can still turn it down, for instance while the sky turns
    /// or the song plays.
    /// </summary>
    protected override void Update()
    {
        if (viewingState == ViewingState.farAway && IsConstellationClicked() && !HitTestUI())
            levelController.ZoomIn(this, zoomInTargetTransform, zoomInTargetScale);
    }

    private bool IsConstellationClicked() => SkyPointer.WentDown && Get<PolygonCollider>().Contains(SkyPointer.Point);

    private static bool HitTestUI() => UiPointer.IsOverAny();

    /// <summary>
    /// The count and the sound come for each link, but without a star object for the source node
    /// the method stops before the blast and the cues. A star loses its focus once its node is
    /// completed, and both ends of the link are checked.
    /// </summary>
    private void OnConnectionMade(string drawableTag, int sourceNodeID, int targetNodeID)
    {
        Analytics.Count(Keys.ConnectionsMade);
        AudioManager.instance.Play(Clips.Connect, Clips.Connect, ConnectVolume);
        if (GetStar(sourceNodeID) is null) return;

        var (source, target) = (drawable.GetNode(sourceNodeID)!, drawable.GetNode(targetNodeID)!);
        if (source.IsCompleted()) CueStar(sourceNodeID, Cues.NoFocus);
        PlayEffect(Pooled.Blast, target.Position);
        if (target.IsCompleted()) CueStar(targetNodeID, Cues.NoFocus);
    }

    private void OnDrawingCompleted(string drawableTag)
    {
        Analytics.Count(Keys.ConstellationsCompleted);
        Analytics.Count(OwnKey);
        var audio = AudioManager.instance;
        audio.Stop(Clips.Drag);
        if (!audio.IsPlaying(Clips.Finished)) audio.Play(Clips.Finished, Clips.Finished, FinishedVolume);

        drawable.Object.Active = false;
        Run(StartStarParticleSystems());
        // Must be set before ZoomOut, which calls OnZoomedOut on this object: with
        // drawingCompleted true, that call leaves the stars and the drawing alone.
        drawingCompleted = constellation.Active = true;

        levelController.ZoomOut();
        levelController.discoveries.SetAchievmentUnlockedByName(Discoveries.Constellations);
        levelController.AddConstellationsNumber();
    }

    /// <summary>
    /// Spreads the sparkles over about one second whatever the number of stars: five stars come 0.2
    /// seconds apart, ten come 0.1 apart.
    /// </summary>
    private IEnumerable<Wait> StartStarParticleSystems()
    {
        foreach (var star in Stars)
        {
            PlayEffect(Pooled.Sparkle, star.Position);
            yield return Wait.Seconds(1f / Stars.Count);
        }
    }

    private void CueStar(int id, string trigger) => GetStar(id)?.Get<Animator>().SetTrigger(trigger);

    private static void PlayEffect(string name, Vec3 at)
    {
        // Without a pool, or when it yields nothing, the effect is silently left out. It is
        // fetched inactive so that it is in place before it shows.
        if (ObjectPooler.instance?.Instantiate(name, active: false) is not { } effect) return;
        (effect.Transform.Position, effect.Active) = (at, true);
        effect.Get<ParticleEmitter>().Play();
    }
}
