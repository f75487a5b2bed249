/*
 * Assembles the whole stage in one pass: the camera and furniture first, then the scenery, flower,
 * life cycle and leaves, and last the scripts, buttons and hints that act on them. Build runs in
 * order of need, since each later piece is handed objects made by earlier ones. The butterfly in
 * play is a copy of the template that the level manager also receives. The manager then serves as
 * the hub, with the dial, framing, buttons and coach all given a reference to it.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>One wide meadow: the open air above a great flower on the right, a glade above a leafy branch on the left.</summary>
public static class ButterflyScene
{
    public const string Name = "7-Borboleta";

    /// <summary>
    /// These are camera positions, and other places are reckoned from them. Moving OpenAir moves
    /// Hover, and moving Glade moves the spawn points and resting spots, but the scenery has its
    /// own coordinates and stays where it is.
    /// </summary>
    private static readonly Vec2 OpenAir = new(15, 8), AtFlower = new(15, -10.5f);
    private static readonly Vec2 Glade = new(-24, 8), AtBranch = new(-23, -10.6f);
    /// <summary>
    /// This comes to (14.5, 6.2). It is both where the butterfly starts and the manager's
    /// initialPosition, so the two agree.
    /// </summary>
    private static readonly Vec2 Hover = OpenAir + new Vec2(-0.5f, -1.8f);

    /// <summary>Low in the glade and clear of the tray at any shape, where a butterfly called for a child can be tapped.</summary>
    private static readonly Vec2[] RestingSpots = [new(-8, -4.5f), new(-2.5f, -5), new(3, -4.5f), new(-5.5f, 0.5f)];

    /// <summary>
    /// The rectangle gives the meadow's edges, from -47 to 37 across and from -20 to 17.5 up. Its
    /// middle, (-5, -1.25), is repeated as the origin of the distant layers in Meadow, and its
    /// width of 84 as that of the drifting seeds, so a change here must be carried over there.
    /// </summary>
    private static readonly StageView View = new(new Rect(-47, -20, 37, 17.5f), Size: 9)
    {
        AhaSize = Framing.Usual,
        MagnifierSize = 2.3f,
        At = OpenAir,
    };

    public static void Build(Scene scene)
    {
        // Everything below hangs on this set: the book, the dial, the buttons and the Aha
        // controller are reached through it.
        var set = new StageSet(scene, View);
        set.CameraRig.CameraScrollTo = CameraController2D.ScrollTo.Nothing;
        set.Camera.Object.With(Tweens.Move(OpenAir, 1.1f, Ease.SineInOut).OnCue()).With(new TouchInput());
        set.Notes();
        var book = set.Book("butterfly",
            new(Discoveries.Flower, "butterfly/icons#found-flower"),
            new(Discoveries.Proboscis, "butterfly/icons#proboscis"),
            new(Discoveries.Metamorphosis, "butterfly/icons#found-metamorphosis"),
            new(Discoveries.Paw, "butterfly/icons#found-paw"),
            new(Discoveries.Caterpillar, "butterfly/icons#found-caterpillar"));

        Meadow.Add(scene);
        var flower = GreatFlower.Add(scene, foot: new(14.6f, -22.4f));
        var young = Metamorphosis.Add(scene);
        // These places lie over the two bushes that Meadow plants. The first one is also where the
        // feeding hint starts, so the order matters.
        Vec2[] leaves = [new(-27, -16.5f), new(-17.3f, -17.2f), new(-15.6f, -14.4f)];
        Leaves.Add(scene, young, leaves);

        var template = Flier.Template();
        // The copy is made asleep and placed before it joins the scene. The template itself is
        // kept untouched for the manager to copy from.
        var own = scene.Add(template.Root.CopyAsleep().At(Hover)).Get<Butterfly>();
        var scripts = scene.Add(ButterflyGameManager.ObjectName).With(new SceneModifier
        {
            initialCameraPosition = OpenAir,
            flowerCameraPosition = AtFlower,
            pickButterflyCameraPosition = Glade,
            biologicalCycleCameraPosition = AtBranch,
        });
        // The manager must exist before the dial, framing, buttons and coach, which take its
        // methods or state. Making it also adds its marker points to the scene.
        var level = scripts.Attach(NewManager(scene, own, template, young));
        var aha = scripts.Attach(new AhaButterflyStage
        {
            butterflyLeg = own.Object.Part(Parts.Leg).Transform,
            metamorphosis = young.Transform,
        });

        // These links are set on this copy and not on the template, so other copies do not start
        // out with them. The flutter sound on taking off, for one, depends on canFollowTouch.
        var touch = own.Get<ButterflyTouch>();
        (own.flower, touch.butterflyGameManager, touch.canFollowTouch) = (flower, level, true);
        level.biologicalCycleDial = Dial.Add(set, level.NextCycleStep);
        scripts.With(new Framing(level, set.Aha, set.CameraRig));
        var buttons = AddButtons(set, level, aha);
        // Resting spots are kept relative to the glade and become world positions here: (-8, -4.5)
        // turns into (-32, 3.5).
        Coach.Add(set, book, level, buttons, [.. RestingSpots.Select(spot => Glade + spot)], leaves[0]);
    }

    private static ButterflyGameManager NewManager(Scene scene, Butterfly own, Template template, SceneObject young)
    {
        var nest = ButterflyGameManager.Nest;
        return new()
        {
            activeButterfly = own,
            butterflyPrefab = template,
            metamorphosis = young,
            pollenHitParticles = Bursts.Template("Note Pollen", Bursts.Pollen()),
            matchParticles = scene.Add("Hearts", nest + new Vec2(0, 3)).Attach(Bursts.Hearts()),
            initialPosition = scene.Add("Hover", Hover).Transform,
            spawnButterflyPositions = AddSpawnPoints(scene),
            layEggPostions = Points("Lay", nest, new(-3.6f, 1), new(3.6f, 2.4f)),
            outsidePositions = Points("Outside", Vec2.Zero, new(-53, -2), new(-14, 22), new(-53, 6), new(-53, 14),
                new(-44, 22), new(-36, 22), new(-28, 22), new(-21, 22), new(-6, 22), new(44, 14)),
        };

        // Offsets count from the origin given. The "Lay" points are relative to the nest, while
        // the "Outside" points start from zero and so are world positions, each beyond the
        // meadow's edges.
        Transform[] Points(string name, Vec2 origin, params Vec2[] offsets) =>
            [.. offsets.Select((offset, i) => scene.Add($"{name} Point {i}", origin + offset).Transform)];
    }

    /// <summary>
    /// As far apart as the screen's shape allows, so that the curves flown round them seldom cross. They lie low and a
    /// little left: a curve that runs into the top of the box or under the tray would leave the butterfly half hidden.
    /// </summary>
    private static Transform[] AddSpawnPoints(Scene scene)
    {
        var glade = scene.Add("Spawn Points", Glade);
        // The points are children of this object, so stretching it by the screen's aspect spreads
        // them sideways and leaves their heights alone. At an aspect of 1.5, the offset -6 ends up
        // 9 units left of the glade's middle.
        glade.With(new Watcher(() => glade.Scaled(Camera.Main.Aspect, 1)));
        Vec2[] offsets =
            [new(-6, 0.5f), new(-1.2f, -1), new(3.6f, 0), new(-5.5f, -4.8f), new(-0.8f, -5.5f), new(3.8f, -4.8f)];
        return [.. offsets.Select(offset => glade.Add("Spawn Point", offset).Transform)];
    }

    private static Coach.Buttons AddButtons(StageSet set, ButterflyGameManager level, AhaButterflyStage aha)
    {
        var flower = set.AddButton("Flower Button", new("butterfly/icons#flower", ButtonColor.Coral, 52), level.FlowerButton);
        var proboscis = set.AddButton("Proboscis Button", new("butterfly/icons#proboscis", ButtonColor.Night, 56), level.ProboscisButton);
        var cycle = set.AddButton("Life Cycle Button",
            new("butterfly/icons#caterpillar", ButtonColor.Orange, 56), level.BiologicalCycleButton);
        var song = set.AddButton("Song Button", ButtonFace.Song, level.ToggleMusic);
        var magnifier = set.AddTechButton("Magnifier Button", ButtonFace.Magnifier, aha.Magnifier);
        var xRay = set.AddTechButton("X-Ray Button", ButtonFace.XRay, aha.XRay);
        // One press does both things: it switches the Aha view and tells the stage's own script.
        set.AhaButton.Does(set.ToggleAha).Does(aha.Aha);
        // The proboscis button is left out, as it sets off a single action and has no on and off.
        level.toggleButtons = [flower.AsToggle(), cycle.AsToggle(), song.AsToggle(), magnifier.AsToggle(), xRay.AsToggle()];
        return new(flower, proboscis, cycle, magnifier, xRay);
    }
}
