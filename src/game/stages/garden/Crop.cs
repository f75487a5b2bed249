using Tavi.Game.Services;

namespace Tavi.Game.Stages.Garden;

/// <summary>A plant in a bed. Once it has sprouted, the magnifier discovers its roots.</summary>
public sealed class Crop : Component
{
    /// <summary>How far it has grown when its roots are there to see.</summary>
    public const float Sprouted = 0.1f;

    public bool UnlocksAchievement = true;
    public bool CalledAchievment;

    private AchievmentManager achievManager = null!;
    private AhaController Aha = null!;

    public Animator thisAnimator { get; private set; } = null!;

    /// <summary>From 0, just sown, to 1, ripe, and counting on.</summary>
    public float Growth => thisAnimator.NormalizedTime(thisAnimator.LayerIndex(States.GrowthLayer));

    protected override void Wake() =>
        (thisAnimator, achievManager, Aha) = (Get<Animator>(), Scenes.Get<AchievmentManager>(), Scenes.Get<AhaController>());

    protected override void Update()
    {
        if (!Aha.IsAhaMagnifierOn() || CalledAchievment || !UnlocksAchievement || Growth <= Sprouted) return;
        achievManager.SetAchievmentUnlockedByName(Discoveries.Roots);
        CalledAchievment = true;
    }
}
