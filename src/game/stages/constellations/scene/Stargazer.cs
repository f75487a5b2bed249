using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>A friend on the hill, who waves when tapped, cheers each finished figure and dances to the song.</summary>
internal sealed class Stargazer : Component, IPressHandler
{
    /// <summary>The camera takes this long to bring the hill back into view.</summary>
    private const float CheerDelay = 0.6f;

    private ConstellationsLevelController level = null!;

    /// <summary>Gives a friend's rig an outfit for each season.</summary>
    public static CharacterMaps Dress(SceneObject friend, string who) => friend
        .Looks([.. Seasons.All.Select(season => Outfit(who, season.Name()))])
        .Get<CharacterMaps>();

    public static CharacterMaps OnTheHill(SceneObject friend, string who)
    {
        friend.Sorted(SortingLayer.Default, Hill.LifeOrder + 1).FittedBox();
        return Dress(friend.With(new AnalyticsClickableObject()).With(new Stargazer()), who);
    }

    public void Pressed()
    {
        if (UiPointer.IsOverAny()) return;
        Get<Animator>().SetTrigger(Cast.Wave);
        AudioManager.instance.Play(Clips.Hello, AudioTags.Effects, 0.5f);
    }

    protected override void Start()
    {
        level = Scenes.Get<ConstellationsLevelController>();
        foreach (var drawing in Scenes.FindAll<Drawable>()) drawing.OnDrawingCompleted += _ => After(CheerDelay, Cheer);
    }

    protected override void Update() => Get<Animator>().SetBool(Cast.Walking, level.isMusicPlaying);

    private void Cheer() => Get<Animator>().SetTrigger(Cast.Cheer);

    private static Look Outfit(string who, string season)
    {
        var look = new Look(season).From($"constellations/outfits/{who}-{season}");

        // The pompom goes with the beanie.
        return (who, season) is ("odrin", "summer" or "spring") ? look.Hide("pompom") : look;
    }
}
