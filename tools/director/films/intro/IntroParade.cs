/*
 * Computes the whole intro from one running clock. Each update advances Seconds, moves the camera,
 * then places friends and subjects from the camera's position, so nothing drifts between frames;
 * only the star bursts and the cheer are scheduled, in Start. Index i ties a subject to its
 * meeting time, its slot above the friends and its place in the tree, so subjects must keep the
 * order of Subject.All.
 */
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>
/// Moves the intro by the clock of its tune. The friends meet a subject every two beats; it hops into its frame and
/// floats along above them, until all nine fly to their places in the tree.
/// </summary>
internal sealed class IntroParade : Component
{
    /// <summary>How far the camera travels.</summary>
    public const float Distance = Speed * (BrakesAt + Braking / 2);

    private const float Speed = 3.3f, BrakesAt = 10.2f, Braking = 1.4f;
    /// <summary>
    /// Meetings are a second apart, so the ninth is at 9.5 and has risen by 10.5, just as the
    /// flight home begins.
    /// </summary>
    private const float FirstMeeting = 1.5f, FlyHomeAt = 10.5f, CheerAt = 11.5f;
    private const float MetSize = 1.55f, FloatingSize = 0.6f, SizeAtHome = 0.76f;

    private static readonly string[] OnFoot = ["snail", "colours", "garden", "bread"];

    public required Transform tree;
    public required Action<float> followCamera;
    public required Friend[] friends;
    public required SceneObject[] subjects;
    public required ParticleEmitter confetti;

    public float Seconds { get; private set; }

    protected override void Start()
    {
        foreach (var friend in friends) friend.Animator.SetBool(Cast.Walking, true);
        for (var i = 0; i < subjects.Length; i++) After(FirstMeeting + i, subjects[i].Get<ParticleEmitter>().Play);
        After(CheerAt, Celebrate);
    }

    protected override void Update()
    {
        Seconds += Clock.Delta;
        var cameraX = CameraAt(Seconds);
        Camera.Main.Transform.XY = new(cameraX, 0);
        followCamera(cameraX);

        // Runs from 9.0 for 2.5 seconds, so the friends reach their places exactly at the cheer.
        var homing = Progress(BrakesAt - 1.2f, CheerAt - BrakesAt + 1.2f, Ease.SineInOut);
        foreach (var (rig, size, marching, home) in friends)
            rig.At(new(cameraX + Maths.Lerp(marching.X, home, homing), marching.Y))
                .Scaled(size * Maths.Lerp(1, SizeAtHome, homing));
        for (var i = 0; i < subjects.Length; i++) Place(i, cameraX);
    }

    /// <summary>
    /// Even speed, then a steady slowdown to rest. With braked at its full 1.4 the bracket is 10.2
    /// + 1.4 - 0.7 = 10.9, giving 35.97, which equals Distance.
    /// </summary>
    private static float CameraAt(float seconds)
    {
        var braked = Maths.Clamp(seconds - BrakesAt, 0, Braking);
        return Speed * (MathF.Min(seconds, BrakesAt) + braked - braked * braked / (2 * Braking));
    }

    /// <summary>
    /// The clamp holds time to 0..1, but a Back ease can still overshoot that range.
    /// </summary>
    private float Progress(float from, float seconds, Ease ease) => ease.Apply(Maths.Clamp01((Seconds - from) / seconds));

    private void Place(int index, float cameraX)
    {
        var (subject, metAt) = (subjects[index], FirstMeeting + index);
        // Waits two units ahead of where the camera will be at the meeting: 3.3 * 1.5 + 2 = 6.95
        // for the first.
        var waiting = new Vec2(CameraAt(metAt) + 2, OnFoot.Contains(subject.Name) ? -2.05f : -0.35f);
        // Centres nine slots on the camera, from -5.28 to 5.28; the index in the sine keeps them
        // from bobbing in step.
        var floating = new Vec2(cameraX + (index - 4) * 1.32f, 2.3f + 0.12f * MathF.Sin(3 * Seconds + index));
        var home = tree.ToWorld(Subject.All[index].Place / 100);

        var rising = Progress(metAt, 1, Ease.BackInOut);
        // The last subject leaves first, at 10.5, and the first one last, at 10.9, arriving at
        // 11.65.
        var homing = Progress(FlyHomeAt + 0.05f * (8 - index), 0.75f, Ease.SineInOut);
        // Half a sine over the 0.45 seconds before the meeting: zero at both ends, 0.5 high in the
        // middle.
        var hop = Vec2.Up * (0.5f * MathF.Sin(MathF.PI * Progress(metAt - 0.45f, 0.45f, Ease.Linear)));
        // The ease dips below zero at first; Max keeps the subject from moving backwards from its
        // waiting place.
        subject.At(Vec2.Lerp(waiting + hop + (floating - waiting) * MathF.Max(0, rising), home, homing));
        subject.Child(0).Scaled(Maths.Lerp(Maths.Lerp(MetSize, FloatingSize, rising), IntroScene.TreeScale, homing));
        subject.Part("frame").Scaled(Progress(metAt - 0.1f, 0.3f, Ease.BackOut));
    }

    private void Celebrate()
    {
        confetti.Play();
        foreach (var friend in friends)
        {
            friend.Animator.SetBool(Cast.Walking, false);
            friend.Animator.SetTrigger(Cast.Cheer);
        }
    }

    /// <summary>One of the three, with its place in the picture on the way and under the tree.</summary>
    public sealed record Friend(SceneObject Rig, float Size, Vec2 Marching, float Home)
    {
        public Animator Animator => Rig.Get<Animator>();
    }
}
