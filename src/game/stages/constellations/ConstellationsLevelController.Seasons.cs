/*
 * Changes the season when one of its buttons is pressed. Show counts the click, SetSeason starts
 * the change if it may, and MarkSeason then lights and times whichever season is current. A change
 * crossfades two background groups, turns the skybox over several frames, picks the new quarter's
 * controller and begins the change of clothes. While isRotating is set, further changes are
 * refused.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Constellations;

// Turning the sky and changing the hill.
public sealed partial class ConstellationsLevelController
{
    public const float DegreesPerSeason = 90;

    /// <summary>
    /// Layers are interleaved by twos: the first pair gets orders 10 and 11, the second 12 and 13,
    /// so a pair never covers the one above it.
    /// </summary>
    private const int HiddenOrder = 10, ShownOrder = 11;

    /// <summary>In the order of <see cref="Season"/>.</summary>
    public required Tween2DGroup[] seasonBackgroundTweens;

    public float seasonChangeDuration = 1.5f;

    /// <summary>Has a child for each season, and a tween that times its turns.</summary>
    public required Transform skybox;

    /// <summary>
    /// The order matters: the value is the index into the background tweens and the toggle buttons,
    /// and its difference gives the angle of the turn.
    /// </summary>
    public enum Season { Summer, Autumn, Winter, Spring }

    public bool isRotating { get; private set; }
    public Season season { get; private set; }
    public SeasonController seasonCtrl { get; private set; } = null!;

    public void ShowSummer() => Show(Season.Summer);
    public void ShowAutumn() => Show(Season.Autumn);
    public void ShowWinter() => Show(Season.Winter);
    public void ShowSpring() => Show(Season.Spring);

    private void Show(Season chosen)
    {
        Analytics.Count(Keys.SeasonClicks(chosen));
        SetSeason(chosen);
        MarkSeason();
        HudSounds.Click();
    }

    /// <summary>Times and lights the season that is shown, which is not the one asked for while the sky turns.</summary>
    private void MarkSeason()
    {
        foreach (var other in Seasons.All.Except([season])) Analytics.PauseTimer(Keys.SeasonTime(other));
        Analytics.StartTimer(Keys.SeasonTime(season));
        // The song's button is spared, since the song may go on playing through a change of
        // season.
        SetToggleButtonsExcept(false, SongLook);
        toggleButtons[(int)season].isToggleOn = true;
    }

    /// <summary>
    /// The turn is wrapped to a forward angle: Summer to Winter is 2 * 90 = 180, and Spring to
    /// Summer is -3 * 90 = -270, which becomes 90.
    /// </summary>
    private void SetSeason(Season value)
    {
        // Comes before the check, so choosing the season already shown still leaves a close-up.
        ZoomOut();
        if (isRotating || value == season) return;

        // Both groups are set while season still holds the old value; it is replaced below, before
        // the two calls that read the new one.
        SetBackgroundVisible(seasonBackgroundTweens[(int)season], false);
        SetBackgroundVisible(seasonBackgroundTweens[(int)value], true);

        // The year never runs backwards.
        Run(Rotate(Maths.Wrap((value - season) * DegreesPerSeason, 360), seasonChangeDuration));
        AudioManager.instance.Play(Clips.SkyTurn, AudioTags.Effects, EffectVolume);
        season = value;
        UpdateSeasonController();
        BeginChangingClothes();
    }

    /// <summary>Each layer that fades in lies just above the one that it replaces.</summary>
    private void SetBackgroundVisible(Tween2DGroup bgGroup, bool visible)
    {
        for (var i = 0; i < bgGroup.Transform.Children.Count; i++)
        {
            // Tweens and child layers are paired by index, so both must be in the same order.
            bgGroup.Tween2DChilds[i].TweenDuration = seasonChangeDuration;
            var layer = bgGroup.Object.Child(i).Get<SpriteRenderer>();
            (layer.Order, layer.Alpha) = visible ? (ShownOrder + 2 * i, 0) : (HiddenOrder + 2 * i, 1);
        }
        bgGroup.StartGroupTween(visible ? TweenDirection.Normal : TweenDirection.Reversed);
    }

    /// <summary>
    /// If the quarter or its controller is missing, an error is logged and seasonCtrl keeps its
    /// former value.
    /// </summary>
    private void UpdateSeasonController()
    {
        if (skybox.Object.FindChild(season.Name()) is not { } quarter)
            Log.Error("Oops! Could not find the game object for current season.");
        else if (quarter.Find<SeasonController>() is not { } controller)
            Log.Error("Oops! The season game object does not have the SeasonController component.");
        else
            seasonCtrl = controller;
    }

    /// <summary>
    /// Each frame sets an angle counted from the starting one, so errors don't add up, and the last
    /// call lands exactly on the full turn even if the tween's final value was never drawn.
    /// </summary>
    private IEnumerable<Wait> Rotate(float angle, float duration)
    {
        var (timing, from) = (skybox.Object.Get<Tween2D>(), skybox.LocalAngle);
        (timing.TweenDuration, isRotating) = (duration, true);
        timing.StartTween();
        while (timing.IsTweening)
        {
            TurnSkyTo(from + Maths.Lerp(0, angle, timing.Value));
            yield return Wait.NextFrame;
        }
        TurnSkyTo(from + angle);
        isRotating = false;
        discoveries.SetAchievmentUnlockedByName(Discoveries.SeasonSky);
    }

    /// <summary>The telescope's view rides on the sky, but stays upright.</summary>
    private void TurnSkyTo(float angle)
    {
        skybox.LocalAngle = angle;
        sphereStar.Transform.Angle = 0;
    }
}
