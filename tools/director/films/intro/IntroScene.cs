/*
 * Builds the intro's set in world space, with the tree where the camera will stop. The parade gets
 * references to all that it moves, and reaches the hills through a callback. Sky, confetti and
 * curtain are tied to the camera, while ground, trail and plants stay put and pass by. The parade
 * starts disabled: its clock must not run until the film's script enables it.
 */
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>The set of the intro: a trail across the meadow, past the nine subjects, to the tree.</summary>
internal static class IntroScene
{
    public const string Name = "intro";
    public const float TreeScale = 0.86f;

    /// <summary>
    /// The hills move 0.6 of the camera's way, so they seem to pass at 0.4 of the ground's speed
    /// and look farther off.
    /// </summary>
    private const float HillsLag = 0.6f;

    public static void Build(Scene scene)
    {
        var camera = Camera.AddMain(scene, Meadow.CameraSize);
        Meadow.AddSky(camera.Object.Add("Heavens", new(0, 0, 10)), sun: new(5.5f, 2.75f));
        var hills = scene.Add("Hills");
        // Three tiles side by side, each one picture width further on, to cover the camera's
        // journey.
        for (var tile = 0; tile < 3; tile++)
        {
            var at = new Vec2(tile * Meadow.Width, 0);
            hills.Add("Far", at).Sprite(Meadow.Art + "far", SortingLayer.Background, -1);
            scene.Add("Ground", at).Sprite(Meadow.Art + "ground", SortingLayer.Background);
            scene.Add("Trail", at).Sprite(Meadow.Art + "trail", SortingLayer.Background, 1);
        }
        AddVerge(scene);

        // Standing at Distance, the tree is centred when the camera comes to rest, which lets the
        // friends' Home values serve as offsets from it.
        var tree = scene.Add("Tree", new Vec2(IntroParade.Distance, -2.75f)).Scaled(TreeScale).AsDiscoveryTree();
        scene.Add("Parade").With(new IntroParade
        {
            IsEnabled = false,
            tree = tree.Transform,
            followCamera = x => hills.At(new(x * HillsLag, 0)),
            friends =
            [
                new(scene.Add("Tavi").AsTavi(SortingLayer.Front, 2), 0.56f, Marching: new(-1.7f, -3.2f), Home: 2.85f),
                new(scene.Add("Odrin").AsOdrin(SortingLayer.Front, 1), 0.51f, Marching: new(-3.55f, -3.1f), Home: -2.85f),
                new(scene.Add("Fubbo").AsFubbo(SortingLayer.Front, 3), 0.44f, Marching: new(-5.25f, -3.3f), Home: -1.4f),
            ],
            subjects = [.. Subject.All.Select(subject => AddSubject(scene, subject))],
            confetti = AddConfetti(camera),
        });
        // The film closes the curtain as its last picture, and that must not load another scene.
        Curtain.Add(camera).LoadSceneOnClose = false;
    }

    private static void AddVerge(Scene scene)
    {
        string[] colours = ["white", "pink", "violet"];
        // Eleven pairs at 2.9 units apart, from a flower at -6.7 to a plant at 23.4.
        for (var i = -2; i < 9; i++)
        {
            // Adding 3 keeps the index from going negative: i = -2 gives 1, pink, where -2 % 3
            // would be -2.
            scene.Add("Flower", new Vec2(i * 2.9f - 0.9f, -2.45f)).Scaled(0.7f).Flower(colours[(i + 3) % 3]);
            scene.Add("Plant", new Vec2(i * 2.9f + 0.2f, -2.2f)).Scaled(0.8f)
                .Sprite(Meadow.Art + (i % 2 == 0 ? "bush" : "mushrooms"));
        }
    }

    private static SceneObject AddSubject(Scene scene, Subject subject)
    {
        // The parade looks for this name in its OnFoot list to choose the waiting height.
        var holder = scene.Add(subject.File);
        // Must stay the holder's first child, because the parade scales Child(0) and leaves the
        // holder's own scale alone.
        holder.Add("Looks").Rig(subject.Picture, SortingLayer.GameElements, 1).With(subject.NewAnimator());
        // Its burst is set off by the parade's Start, at the moment this subject is met.
        return holder.With(new ParticleEmitter("fx/particles#star", "fx/particles#sparkle")
        {
            Burst = 16,
            Shape = EmitterShape.Ring(0.8f),
            Outward = true,
            Speed = (2.5f, 4.5f),
            Drag = 3,
            Size = (0.22f, 0.42f),
            Lifetime = 0.8f,
            SizeOverLife = [1, 1, 0],
            Palette = Palette.Accents,
            SortingLayer = SortingLayer.GameElements,
        });
    }

    /// <summary>
    /// Hangs from the camera's object, so it stays at the top of the view wherever the camera has
    /// travelled.
    /// </summary>
    private static ParticleEmitter AddConfetti(Camera camera) => camera.Object.Add("Confetti", new(0, 3.9f, 10))
        .Attach(new ParticleEmitter("fx/particles#confetti", "fx/particles#star")
        {
            Rate = 50,
            Duration = 2,
            Shape = EmitterShape.Line(6.4f),
            Direction = (255, 285),
            Speed = (3, 5),
            Size = (0.16f, 0.3f),
            Spin = (-260, 260),
            Lifetime = 2.4f,
            Palette = Palette.Accents,
            SortingLayer = SortingLayer.GUI,
        });
}
