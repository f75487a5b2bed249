using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Saturn.SaturnLevelController;

namespace Tavi.Game.Stages.Saturn;

/// <summary>
/// A hand that leads a child who hesitates: each find needs an activity running first and then the telescope,
/// so it shows which button starts or stops one, the way into the Aha mode, the telescope, the swipe to Saturn's face,
/// and the way back out.
/// </summary>
internal static class Hints
{
    public const string SwipeHintName = "Swipe Hint";

    /// <summary>A song gets this long before the hand offers the way on, which ends it.</summary>
    public const float SongSeconds = 10;

    // From a third of the way across, as far as the telescope must travel to find the face.
    private static readonly Vec2 SwipeFrom = new(-260, -90), SwipeTo = new(140, -90);

    public static void Add(StageSet set, SaturnLevelController level, RoundButton satellite, RoundButton asteroids,
        RoundButton telescope)
    {
        var (book, probe, aha) = (level.discoveries, level.satellite, set.Aha);
        var singingFor = 0f;
        set.Scene.Add(nameof(Hints)).With(new Watcher(() =>
            singingFor = level.state == LevelState.Singing ? singingFor + Clock.Delta : 0));

        set.HintAhaInAndOut(() => Waits(Running()), IsFree);
        telescope.PointAt(() => IsFree() && aha.IsAhaOn() && !level.IsTelescopeOn && Waits(Running()));
        satellite.PointAt(() => IsOutside() && !probe.IsTravelling && !Waits(Running()) && Wanted() is var wanted
            && (wanted == LevelState.Satellite || (wanted == LevelState.Idle && Running() == LevelState.Satellite)));
        asteroids.PointAt(() => IsOutside() && !Waits(Running()) && Wanted() is var wanted
            && (wanted == LevelState.Asteroids || (wanted == LevelState.Idle && Running() == LevelState.Asteroids)));

        var swipe = set.Buttons.Add(SwipeHintName, UiRect.Centered(default)).HintAfter(Hint.ButtonPatience,
            () => IsFree() && level.IsTelescopeOn && Running() == LevelState.Idle && !book.IsFound(Discoveries.Surface));
        swipe.Turned(-20).Ornament(Hint.Hand).With(Animator.Looping(3.8, drag => drag
            .Fade("", (0, 0), (0.25, 1), (1.9, 1), (2.2, 0))
            .Move("", (0, SwipeFrom.X, SwipeFrom.Y), (0.5, SwipeFrom.X, SwipeFrom.Y), (1.6, SwipeTo.X, SwipeTo.Y),
                (2.6, SwipeTo.X, SwipeTo.Y))));

        bool IsFree() => GameState.allowInput && (level.state != LevelState.Singing || singingFor > SongSeconds);

        bool IsOutside() => IsFree() && !aha.IsAhaOn();

        // Saturn only dozes, or spins her hoop: the telescope sees her as it does when she idles.
        LevelState Running() => level.state is LevelState.Satellite or LevelState.Asteroids ? level.state : LevelState.Idle;

        bool Waits(LevelState activity) => activity switch
        {
            LevelState.Satellite => !book.IsFound(Discoveries.SixthPlanet),
            LevelState.Asteroids => !book.IsFound(Discoveries.Craters),
            _ => !book.IsFound(Discoveries.Rings) || !book.IsFound(Discoveries.Surface),
        };

        LevelState? Wanted() =>
            Waits(LevelState.Idle) ? LevelState.Idle
            : Waits(LevelState.Satellite) ? LevelState.Satellite
            : Waits(LevelState.Asteroids) ? LevelState.Asteroids
            : null;
    }
}
