/*
 * Runs the note game from switching on to scoring. Wake finds the camera controller and builds the
 * analytics keys, which Start needs when it sets the first state and declares the counters and
 * timers. While the game is active, Update spawns notes, and their controllers report back through
 * NoteClicked, NoteFled and NoteMissed. These raise the score, pass events on or set the two press
 * flags, which CountPress turns into analytics counts and clears.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>The game that goes with a stage's song: notes float across the view, and each one tapped scores a point.</summary>
public sealed partial class MusicNotesController : Component
{
    private const float InactivityDelay = 3;

    private CameraController2D? cameraCtrl;
    private string touchedKey = "", missesKey = "", listeningKey = "", inactiveKey = "";
    private int score;
    private bool hitNote, missedNote;

    public delegate void NoteObjectEvent(SceneObject noteObject);

    public event NoteController.NoteEvent? OnNoteHit;
    public event NoteController.NoteEvent? OnNoteFled;
    public event NoteObjectEvent? OnNoteSpawned;

    public bool isActive { get; private set; }

    public void ToggleActive() => SetActive(!isActive);

    /// <summary>
    /// Calling it with true while already active restarts the score, countdown and note numbers,
    /// but leaves the floating notes alone. Switching off also sets the score to 0.
    /// </summary>
    public void SetActive(bool value)
    {
        (isActive, timeToSpawn, noteCount) = (value, 0, 0);
        ShowScore(0);
        scoreTextUI.Object.Active = value;
        if (value)
        {
            Analytics.StartTimer(listeningKey);
            Analytics.StartTimer(inactiveKey);
            return;
        }

        Analytics.PauseTimer(listeningKey);
        Analytics.PauseTimer(inactiveKey);
        // Remove only starts a fade, so the notes remain children until it ends. A child without a
        // controller is skipped.
        foreach (var child in Transform.Children) child.Object.Find<NoteController>()?.Remove();
    }

    protected override void Wake()
    {
        cameraCtrl = Camera.FindMain()?.Find<CameraController2D>();
        // In a scene named Forest, the first key becomes Gameplay:Forest:Music:notes-touched.
        var prefix = $"Gameplay:{Scenes.Newest.Name}:Music:";
        (touchedKey, missesKey) = (prefix + "notes-touched", prefix + "misses");
        (listeningKey, inactiveKey) = (prefix + "time-listening", prefix + "time-inactive");
    }

    protected override void Start()
    {
        SetActive(activeOnStart);
        Analytics.DeclareCounters(touchedKey);
        Analytics.DeclareTimers(listeningKey);
        Analytics.DeclareCounters(missesKey);
        var analytics = AnalyticsManager.instance;
        analytics.InitializeInactivityTimer(analytics.Temporary, inactiveKey, isPlaying: false, InactivityDelay);
    }

    protected override void Update()
    {
        // A default view has no extent to place notes in, so spawning waits for a real one.
        // CountPress stays outside the condition because notes still fading after a switch-off can
        // report presses too.
        if (isActive && cameraCtrl is not null && cameraCtrl.ViewPort != default) SpawnWhenDue(cameraCtrl);
        CountPress();
    }

    /// <summary>Every note reports every press. It counts once, and a hit outweighs the other notes' misses.</summary>
    private void CountPress()
    {
        // The flags hold no number: a tap that bursts two overlapping notes adds 2 to the score
        // but 1 to this counter.
        if (hitNote) Analytics.Count(touchedKey);
        else if (missedNote && !HudPointer.IsOverHud()) Analytics.Count(missesKey);
        hitNote = missedNote = false;
    }

    private void ShowScore(int points) => scoreTextUI.Text = (score = points).ToString();

    private void NoteClicked(string spriteName, Vec3 notePosition)
    {
        ShowScore(score + 1);
        hitNote = true;
        OnNoteHit?.Invoke(spriteName, notePosition);
    }

    private void NoteFled(string spriteName, Vec3 notePosition) => OnNoteFled?.Invoke(spriteName, notePosition);

    private void NoteMissed(string spriteName, Vec3 notePosition) => missedNote = true;
}
