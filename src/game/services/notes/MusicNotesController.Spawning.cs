/*
 * Creates the floating notes and sets them moving. Update calls SpawnWhenDue while the game is
 * active; when the countdown runs out, it builds a note, announces it through OnNoteSpawned and
 * draws the next interval at random. CreateNote places the note at the view's edge shifted by the
 * margins, then adds the controller that watches for taps and the tweens that carry it. Both get
 * the same yLimit, so the climb or fall ends where the controller sees the note as gone.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

public sealed partial class MusicNotesController
{
    private const float NoteDepth = 7;

    /// <summary>
    /// Seconds until the next note. SetActive zeroes it, so the first note needs no wait.
    /// </summary>
    private float timeToSpawn;
    private long noteCount;

    private void SpawnWhenDue(CameraController2D camera)
    {
        var lifetime = notes.lifetime;
        // Returning before the subtraction stops the countdown while the limit is reached, so a
        // freed place is filled only after the time that was left.
        if (lifetime.maxActive > 0 && Transform.Children.Count >= lifetime.maxActive) return;
        timeToSpawn -= Clock.Delta;
        if (timeToSpawn > 0) return;

        var note = CreateNote(camera.ViewPort, camera.Bounds);
        OnNoteSpawned?.Invoke(note);
        timeToSpawn = Rng.Real(lifetime.minSpawningInterval, lifetime.maxSpawningInterval);
    }

    private SceneObject CreateNote(Rect viewPort, Rect sceneBounds)
    {
        var note = Object.Add($"Note #{noteCount++}").Scaled(notes.scale)
            .Sprite(Rng.Pick(notes.sprites), notes.sortingLayer, notes.sortingOrder)
            .With(new BoxCollider { IsTrigger = true })
            .With(new AnalyticsClickableObject());

        var (left, right) = (viewPort.Left + margins.left, viewPort.Right + margins.right);
        var halfHeight = note.Get<SpriteRenderer>().Bounds.Height / 2;
        // The start comes from the view but the limit from the whole scene. Half the note's scaled
        // height is added so that it is fully past the scene's edge when it ends.
        var (y, yLimit) = notes.verticalDirection == NoteController.VerticalDirection.FromBottomToTop
            ? (viewPort.Bottom + margins.bottom, sceneBounds.Top + halfHeight)
            : (viewPort.Top + margins.top, sceneBounds.Bottom - halfHeight);
        note.Transform.Position = new(Rng.Real(left, right), y, NoteDepth);

        AddController(note, yLimit);
        AddMovement(note, yLimit, left, right);
        return note;
    }

    private void AddController(SceneObject note, float yLimit)
    {
        var controller = note.Attach(new NoteController
        {
            verticalDirection = notes.verticalDirection,
            yLimit = yLimit,
            removeTweenDuration = notes.lifetime.removeTweenDuration,
            removeTweenScale = notes.lifetime.removeTweenTargetScale,
        });
        controller.OnClicked += NoteClicked;
        controller.OnFled += NoteFled;
        controller.OnMissed += NoteMissed;
    }

    private void AddMovement(SceneObject note, float yLimit, float left, float right)
    {
        var movement = notes.movement;
        var crossingSeconds = Rng.Real(movement.minVerticalDuration, movement.maxVerticalDuration);
        note.With(Tweens.MoveY(yLimit, crossingSeconds, (Ease)movement.verticalTween));

        var swaySeconds = Rng.Real(movement.minHorizontalDuration, movement.maxHorizontalDuration);
        if (swaySeconds <= 0) return;
        var x = note.Transform.Position.X;
        // With left -10 and x -4 the room is -6; with right 10 and x 4 it is 6. The random sign
        // below makes either a swing of up to 6 to one side.
        var roomToEdge = x < 0 ? MathF.Abs(x) - MathF.Abs(left) : right - x;
        var sway = roomToEdge * Rng.Value * (Rng.Chance(0.5f) ? -1 : 1);
        note.With(Tweens.MoveX(x + sway, swaySeconds, (Ease)movement.horizontalTween).Looping());
    }
}
