/*
 * Plays the bread stage through pointer gestures on play, one step of the recipe at a time.
 * TakeTheNextStep reads the level's state and picks the method that moves it on, and FinishTheLoaf
 * repeats that until the loaf is served. Most steps end by waiting for the state they lead to, so
 * the next one starts from known ground. A tour may also call the steps itself, in recipe order.
 * Pause gives each step its timing and reports picture-worthy moments through Shows.
 */
using Tavi.Game.Stages.Bread;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Director;

/// <summary>Makes bread by pointer alone, from wherever the recipe stands.</summary>
public sealed class Baker(Play play)
{
    public const string YeastButton = "Yeast Button", BedButton = "Bed Button", OvenButton = "Oven Button";

    public static readonly Vec2 OverBowl = new(0, -0.8f);

    /// <summary>Told of the moments worth a picture, each once.</summary>
    public Action<string>? Shows { get; set; }

    /// <summary>
    /// Looked up once, when the baker is made, so the bread stage must be up by then.
    /// </summary>
    public BreadLevelController Level { get; } = Scenes.Get<BreadLevelController>();

    private HashSet<string> Shown { get; } = [];

    public int Count(Ingredient ingredient) => Level.HasIngredient(ingredient, out var count) ? count : 0;

    /// <summary>
    /// Does nothing if a loaf is already served: StartAgain has to come first for another one.
    /// </summary>
    public void FinishTheLoaf()
    {
        while (Level.GetState() != State.BakedCenter) TakeTheNextStep();
    }

    public void TakeTheNextStep()
    {
        // A whole loaf runs Assembling, Mixing, Kneading, Rising, Risen, Baked, BakedCenter.
        // Risen, ReadyToBake and any other state not named here fall to Bake, which copes with
        // being entered midway.
        switch (Level.GetState())
        {
            case State.Assembling:
                Gather();
                AddYeast();
                break;
            case State.Mixing: Stir(); break;
            case State.Kneading: PutToBed(); break;
            case State.Rising: WaitFor(State.Risen); break;
            case State.Baked: Serve(); break;
            case State.BakedCenter: StartAgain(); break;
            default: Bake(); break;
        }
    }

    /// <summary>Everything but the yeast.</summary>
    public void Gather()
    {
        GoTo(CamFocus.Main);
        // Only what is still missing goes in, so a half-filled bowl can be finished: eggs already
        // used are inactive, and each spoonful is taken to add one unit.
        foreach (var egg in new[] { Level.firstEgg, Level.secondEgg }.Where(egg => egg.Active)) Crack(egg, OverBowl);
        for (var left = Missing(Ingredient.Sugar); left > 0; left--) Spoon(Level.sugarController, OverBowl);
        for (var left = Missing(Ingredient.Flour); left > 0; left--) Spoon(Level.flourController, OverBowl);
        if (Missing(Ingredient.Water) > 0) PourWater();
        play.Expect("only the yeast is missing", Level.HasAllBaseIngredients());
    }

    public void Crack(SceneObject egg, Vec2 at)
    {
        play.Drag(egg, at);
        Pause(0.25, "egg-cracks", 0.6);
    }

    /// <summary>
    /// The spoon stays held from Press to Release. It travels at bowl height until it is beside the
    /// container, then moves to 1.6 above the container's position to scoop, and is let go at
    /// pourAt.
    /// </summary>
    public void Spoon(IngredientController container, Vec2 pourAt)
    {
        play.Press(Level.spoon);
        play.MoveTo(OverBowl, 0.3);
        play.MoveTo(new Vec2(container.Transform.XY.X - 0.7f, OverBowl.Y), 0.3);
        play.MoveTo(container.Transform.XY + new Vec2(-0.7f, 1.6f), 0.2);
        Pause(0.15, "scoop");
        play.MoveTo(pourAt, 0.4);
        play.Wait(0.1);
        play.Release();
        Pause(0.25, $"{container.Name.ToLowerInvariant()}-pours", 0.7);
    }

    public void AddYeast()
    {
        play.Tap(YeastButton);
        Pause(1.15, "yeast-falls");
        WaitFor(State.Mixing);
    }

    /// <summary>Until it is dough, or for so many turns only.</summary>
    public void Stir(int? turns = null)
    {
        GoTo(CamFocus.Main);
        play.Until("the spoon is ready to stir", () => Level.spoon.MixingModeOn);
        play.Wait(0.6);
        play.Press(Level.spoon);
        play.MoveTo(new Vec2(1.2f, -2.4f));
        // With turns null, turns * 360 is null too and never equals degrees, so only the change of
        // state ends the loop. Otherwise the step must divide 360: two turns stop at exactly 720,
        // after 90 steps of 8.
        for (var degrees = 0; Level.GetState() == State.Mixing && degrees != turns * 360; degrees += 8)
        {
            // Without this limit of twenty turns, a dough that never forms would keep the loop
            // going for ever.
            play.Expect("stirring makes dough", degrees < 20 * 360);
            play.MoveTo(new Vec2(0, -2.4f) + Vec2.FromAngle(degrees) * 1.2f, Clock.FrameTime);
            if (Level.spoon.mixingProgressBar.Fraction > 0.35f) Pause(0, "stirring");
            if (Level.spoon.mixingProgressBar.Fraction > 0.9f) Pause(0, "nearly-dough");
        }
        play.Release();
        if (turns is null) Pause(1.2, "dough");
    }

    /// <summary>
    /// TakeTheNextStep leaves this out, because going to bed is what ends Kneading.
    /// </summary>
    public void Knead()
    {
        (Vec2 From, Vec2 To)[] pulls =
            [(new(2, -3), new(4.4f, -1.6f)), (new(-2, -2.8f), new(-3, -1.6f)), (new(3, -2.2f), new(1.4f, -3.4f))];
        foreach (var (from, to) in pulls)
        {
            play.Press(from);
            play.MoveTo(to);
            Pause(0.1, "pulled");
            play.Release();
            play.Wait(0.5);
        }
    }

    public void PutToBed()
    {
        // Passing through the main screen makes the move to bed a real one, even if the bed is
        // already in view.
        GoTo(CamFocus.Main);
        GoTo(CamFocus.Bed);
        WaitFor(State.Rising);
    }

    public void Bake()
    {
        // GoTo does nothing on the screen it is already on, so risen dough needs a step back
        // before it can enter the oven.
        if (Level.GetState() == State.Risen && Level.CamFocusProperty == CamFocus.Oven) GoTo(CamFocus.Main);
        GoTo(CamFocus.Oven);
        Pause(2, "in-the-oven");
        if (Level.GetState() == State.ReadyToBake) play.Tap(Level.ovenCtrl);
        play.Until("the crust browns", () => Level.ovenCtrl.CurrentTime < 10);
        Pause(0, "browning");
        WaitFor(State.Baked);
    }

    public void Serve()
    {
        // Baked bread is carried by the move from oven to main, so that move must happen even if
        // the camera is already at main.
        if (Level.GetState() == State.Baked) GoTo(CamFocus.Oven);
        GoTo(CamFocus.Main);
        WaitFor(State.BakedCenter);
    }

    public void StartAgain()
    {
        GoTo(CamFocus.Main);
        play.Tap(Level.recipeBoard);
        WaitFor(State.Assembling);
        play.Wait(1);
    }

    public void WaitFor(State state) => play.Until($"the recipe reaches {state}", () => Level.GetState() == state);

    public void GoTo(CamFocus screen)
    {
        if (Level.CamFocusProperty == screen) return;
        // The buttons toggle their screen. From the bed to main it is the bed button that is
        // tapped again; from main to the oven, the oven button.
        var toggled = screen == CamFocus.Main ? Level.CamFocusProperty : screen;
        play.Tap(toggled == CamFocus.Bed ? BedButton : OvenButton);
        play.Wait(1.6);
    }

    /// <summary>
    /// Negative when the bowl holds more than the recipe asks, which callers treat as nothing
    /// missing: 3 wanted and 1 there gives 2, 4 there gives -1.
    /// </summary>
    private int Missing(Ingredient ingredient) => Level.RecipeQuantity(ingredient) - Count(ingredient);

    public void PourWater()
    {
        play.Press(Level.waterController);
        play.MoveTo(new Vec2(1.4f, -0.6f));
        Pause(0.8, "water-pours");
        play.Release();
        play.Wait(1.3);
    }

    private void Pause(double before, string moment, double after = 0)
    {
        play.Wait(before);
        // A moment is marked as shown even while Shows is null. Both waits run either way, so the
        // timing stays the same with or without pictures.
        if (Shown.Add(moment)) Shows?.Invoke(moment);
        play.Wait(after);
    }
}
