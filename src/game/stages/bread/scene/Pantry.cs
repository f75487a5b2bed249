/*
 * Sets out the ingredients, the spoon, the yeast and the stirring bar, and offers them to the
 * level as properties. The constructor does all the building, and its order matters: the helpers
 * read the scene and the bowl's collider, and the spoon takes the colliders of Flour and Sugar.
 * Each helper puts together picture, collider and the component that handles taps or drags. What
 * drops into the bowl carries an IngredientData, by which it can be told what has landed.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using Ingredient = Tavi.Game.Stages.Bread.BreadLevelController.Ingredient;

namespace Tavi.Game.Stages.Bread;

/// <summary>Everything that is set out round the bowl.</summary>
internal sealed class Pantry
{
    private const string Art = "bread/ingredients#";

    /// <summary>
    /// SpoonHome is also the last and rightmost point of the stirring curve, whose neighbour lies
    /// at x = 2.3, so moving the spoon's home reshapes that end of the path.
    /// </summary>
    private static readonly Vec2 Nest = new(-4.75f, -6.25f), JugHome = new(3.9f, -3.2f), SpoonHome = new(3.8f, -6.15f);

    private readonly Scene scene;
    /// <summary>
    /// The eggs, the jug and the spoon are all given this one collider as their bowl.
    /// </summary>
    private readonly CapsuleCollider bowl;

    public Pantry(StageSet set, SceneObject mixingBowl)
    {
        (scene, bowl) = (set.Scene, mixingBowl.Get<CapsuleCollider>());
        Flour = AddContainer("Flour", "flour", new(-5.8f, -4.3f), new(2.3f, 2.9f), Clips.Pat);
        Sugar = AddContainer("Sugar", "sugar", new(-3.55f, -4.5f), new(1.7f, 2.1f), Clips.Clink);
        // The eggs have order 2 in the same layer, so this front at 3 covers their lower edge and
        // they sit in the nest, not on it.
        scene.Add("Nest", Nest).Sprite(Art + "nest").Add("Front").Sprite(Art + "nest-front", SortingLayer.GameElements, 3);
        // One template serves both eggs.
        var broken = BrokenEgg();
        FirstEgg = AddEgg("First Egg", Nest + new Vec2(-0.62f, 0.42f), broken, flipped: false);
        SecondEgg = AddEgg("Second Egg", Nest + new Vec2(0.62f, 0.42f), broken, flipped: true);
        Jug = AddJug();
        Spoon = AddSpoon(AddStirringBar(set));
        Yeast = AddYeast();
    }

    public IngredientController Flour { get; }
    public IngredientController Sugar { get; }
    public IngredientController Jug { get; }
    public SceneObject FirstEgg { get; }
    public SceneObject SecondEgg { get; }
    public DraggableSpoon Spoon { get; }
    public YeastController Yeast { get; }

    /// <summary>
    /// Waits for its cue, so a container stays on the table until it is told to leave.
    /// </summary>
    private static Tween2D SlideAway() => Tweens.MoveY(-11, 0.7f, Ease.BackIn).OnCue();

    private static Template BrokenEgg()
    {
        // Built outside the scene, since it is only the pattern from which a broken egg is made.
        var egg = new SceneObject("Broken Egg");
        // The yolk's collider starts disabled, so the yolk touches nothing until it is enabled,
        // and then it meets only the layers in Bowl.Catching.
        var yolk = egg.Add("Yolk").Sprite(Art + "yolk", SortingLayer.GameElements, 14)
            .With(new RigidBody { GravityScale = 2.4f, Frozen = Freeze.Rotation, CollidesWith = Bowl.Catching })
            .With(new CircleCollider { Radius = 0.3f, IsDeep = true, IsEnabled = false })
            .With(new IngredientData { ingredient = Ingredient.Egg });
        return new(egg.With(new BreakableEgg
        {
            topShell = Shell("shell-top", y: 0.3f, new(3.5f, 4)),
            bottomShell = Shell("shell-bottom", y: -0.36f, new(-3.5f, 1)),
            yolk = yolk,
            landing = Bowl.Contents,
        }));

        // The spin follows the sideways toss: 3.5 gives 157.5 and -3.5 gives -157.5, so the halves
        // tumble opposite ways as they part. They have no collider and fall past everything.
        SceneObject Shell(string name, float y, Vec2 toss) => egg.Add(name, new Vec2(0, y)).Sprite(Art + name, SortingLayer.Front)
            .With(new RigidBody { Mass = 2, GravityScale = 1.6f, Velocity = toss, Spin = 45 * toss.X });
    }

    private static UiSlider AddStirringBar(StageSet set)
    {
        var bar = set.Canvas.Add("Stirring Bar", UiRect.Anchored(Anchor.Bottom, new(0, 62), new(340, 52)))
            .Panel("bread/bowl#bar", 28).Slider("bread/bowl#bar-fill", 17, out var slider, margin: 9);
        bar.Add("Goal", new Vec2(180, 4)).Ornament("bread/bowl#bar-goal");
        // The bar only shows progress, so a finger on it must not be caught. This comes after the
        // goal is added, so that the goal's image is included.
        foreach (var image in bar.AllBelow<UiImage>()) image.ReceivesPointer = false;
        // The bar is full exactly when the stirring needed is done.
        slider.Max = DraggableSpoon.StirringNeeded;
        return slider;
    }

    /// <summary>
    /// The position is the container's foot: the box is raised by half its height, 1.45 for the
    /// flour's 2.9, and the puff comes out 0.3 below the top.
    /// </summary>
    private IngredientController AddContainer(string name, string picture, Vec2 at, Vec2 size, string clip)
    {
        var graph = new AnimatorGraph();
        var still = graph.Pose("still");
        var poked = graph.Once("poked", 0.5).Squash("", 0.12);
        graph.AnyTo(poked).On(Ticklish.Poke).Over(0);
        poked.Then(still);

        var container = scene.Add(name, at).Box(size, at: new(0, size.Y / 2), trigger: true).With(SlideAway())
            .With(new AnalyticsClickableObject()).With(new Ticklish(clip), out var ticklish).Attach(new IngredientController());
        // The animator sits on a child, so a poke squashes the picture while the collider and the
        // slide belong to the container itself.
        container.Object.Add("Picture").Sprite(Art + picture, SortingLayer.GameElements).With(new Animator(graph));
        // Ticklish looks below its object for an emitter and plays it, so the puff needs no
        // further wiring.
        container.Object.Add("Puff", new Vec2(0, size.Y - 0.3f)).With(Powders.Puff());
        // Tapped is raised only for presses that are not over the HUD, so those are not counted.
        ticklish.Tapped += container.CountTimesClickedIngredientContainer;
        return container;
    }

    private SceneObject AddEgg(string name, Vec2 at, Template broken, bool flipped) => scene.Add(name, at)
        .With(new SpriteRenderer { Sprite = Art + "egg", FlipX = flipped, SortingLayer = SortingLayer.GameElements, Order = 2 })
        .Box(new(1.22f, 1.7f), trigger: true).With(new AnalyticsClickableObject())
        .With(new DraggableEgg { bowlCollider = bowl, breakableEgg = broken });

    private IngredientController AddJug()
    {
        scene.Add("Coaster", JugHome + new Vec2(0, -0.85f)).Sprite(Art + "coaster");
        var jug = scene.Add("Jug", JugHome).Rig(Art + "jug", SortingLayer.GameElements, order: 1);
        var stream = jug.Add("Water Stream", new Vec2(-0.95f, 1.24f))
            .With(new IngredientData { ingredient = Ingredient.Water }).Attach(Powders.Water());

        // The belly is round, so the water in it can stay nearly level, however far the jug tips.
        var (water, tongue) = (jug.Part("water"), jug.Part("tongue"));
        // Runs in LateUpdate, and so follows the angle the jug was given earlier in the frame.
        jug.With(new Watcher(() =>
        {
            var tilt = Maths.Turn(0, jug.Transform.Angle);
            // Turns the water back by 85 percent of its parent's angle: at 40 degrees it gets -34,
            // which leaves it 6 degrees off level.
            water.Transform.LocalAngle = -0.85f * Maths.Turn(0, water.Parent!.Transform.Angle);
            // The tongue of water shows only while the stream runs and the jug leans the pouring
            // way. At 8 a second it fades fully in an eighth of a second.
            tongue.Opacity = Maths.MoveTowards(tongue.Opacity, stream.IsEmitting && tilt > 0 ? 1 : 0, 8 * Clock.Delta);
        }));

        var movingWater = jug.Part("moving-water").Transform;
        return jug.Box(new(2.4f, 2.5f), at: new(0.15f, 0.2f), trigger: true)
            .With(SlideAway()).With(new AnalyticsClickableObject())
            .With(new DraggableWater { bowlCollider = bowl, waterParticles = stream, movingWater = movingWater })
            .Attach(new IngredientController());
    }

    /// <summary>
    /// Flour and Sugar must be set before this is called. One emitter pours both, so its
    /// IngredientData names no ingredient here, and the spill, which never counts, has none at all.
    /// </summary>
    private DraggableSpoon AddSpoon(UiSlider bar)
    {
        var spoon = scene.Add("Spoon", SpoonHome).Sprite(Art + "spoon", SortingLayer.GameElements, order: 4);
        // The name is the constant of DraggableSpoon, so the two cannot drift apart.
        spoon.Add(DraggableSpoon.CenterName, new Vec2(0.76f, 0)).Circle(0.5f, trigger: true);
        return spoon.Box(new(3.9f, 1.3f), at: new(-0.5f, 0), trigger: true)
            .With(new AnalyticsClickableObject()).With(StirringPath())
            .Attach(new DraggableSpoon
            {
                bowlCollider = bowl,
                sugarCollider = Sugar.Get<Collider>(),
                flourCollider = Flour.Get<Collider>(),
                emptySpoon = Art + "spoon",
                fullSugarSpoon = Art + "spoon-sugar",
                fullFlourSpoon = Art + "spoon-flour",
                spoonDirt = spoon.Add("Smear").Sprite(Art + "smear", SortingLayer.GameElements).Inactive().Transform,
                dirtStartColor = Color.White,
                dirtEndColor = Color.Hex(0xf6e0ac),
                hitParticles = scene.Add("Spoonful").With(new IngredientData()).Attach(Powders.Spoonful(hits: true)),
                missParticles = scene.Add("Spill").Attach(Powders.Spoonful(hits: false)),
                pouringArea = Bowl.Above,
                mixingProgressBar = bar,
            });
    }

    /// <summary>From the table, over the rim and into the bowl. With these boundaries the curve is in world units.</summary>
    private static MovementClamp2D StirringPath() => new()
    {
        IsEnabled = false,
        clampingAxis = MovementClamp2D.Axis.Y,
        useCustomBoundaries = true,
        boundaries = new(0, 0, 1, 1),
        clampingCurve = Curve.Smooth(
            (-3.2f, -0.9f), (-1.4f, -1.9f), (0, -2.2f), (1.1f, -1.9f), (2.3f, -1.3f), (SpoonHome.X, SpoonHome.Y)),
    };

    private YeastController AddYeast()
    {
        var yeast = scene.Add("Yeast", new Vec2(0, 7));

        // Above the tray, which on a narrow screen would hide a throw to the right.
        scene.Add("Yeast Miss").With(Powders.Yeast(hits: false), out var misses).Sorted(SortingLayer.GUI, 1);
        // The shaking is on this child and the flight and tipping are on its parent, so the
        // motions add up and do not overwrite each other. The dispenser sits at the shaker's top,
        // which points nearly straight down once the parent has turned 160 degrees.
        var shaker = yeast.Add("Shaker", new Vec2(0.33f, -0.9f)).Sprite(Art + "shaker", SortingLayer.GUI, order: 2).Scaled(1.15f)
            .With(Animator.Looping(0.28, loop => loop.Bob("", 0.1).Sway("", 3)));

        // Both ease out hard, so the shaker lingers over its target on the way in and on the way back.
        return yeast.With(Tweens.Move(default, 1, Ease.QuintOut).OnCue(), out var flight)
            .With(Tweens.Turn(160, 0.9f, Ease.CubicOut).OnCue(), out var tipping)
            .Attach(new YeastController
            {
                dispenser = shaker.Add("Dispenser", new Vec2(0, 1)).Transform,
                focus = scene.Add("Yeast Focus").Transform,
                moveTween = flight,
                rotateTween = tipping,
                hitParticles = scene.Add("Yeast Hit").With(new IngredientData { ingredient = Ingredient.Yeast })
                    .Attach(Powders.Yeast(hits: true)),
                missParticles = misses,
            });
    }
}
