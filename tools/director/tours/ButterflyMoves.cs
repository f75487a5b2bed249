using Tavi.Game.Services;
using Tavi.Game.Stages.Butterfly;

namespace Tavi.Director;

/// <summary>What a child does again and again in the butterfly stage, for its tour, its film and its tests.</summary>
public sealed class ButterflyMoves(Play play)
{
    public const string Flower = "Flower Button", Proboscis = "Proboscis Button", Cycle = "Life Cycle Button";
    public const string Song = "Song Button", Magnifier = "Magnifier Button", XRay = "X-Ray Button";

    public ButterflyGameManager Level => ButterflyGameManager.OfScene;
    public Butterfly Own => Level.activeButterfly;
    public Animator Young => Level.metamorphosis.Get<Animator>();

    /// <summary>Presses a button once the camera is at rest, and waits for the camera again.</summary>
    public void Press(string button)
    {
        AwaitCamera();
        play.Tap(button);
        AwaitCamera();
    }

    public void AwaitCamera() => play.Until("the camera is at rest", () => !Level.IsCameraMoving);

    public void Await(string state) =>
        play.Until($"the young one is in '{state}'", () => Level.metamorphosis.Active && Young.IsIn(state));

    /// <summary>Taps a butterfly of the pairing game when one that suits is in the clear.</summary>
    public Butterfly Pick(Predicate<Butterfly> suits)
    {
        SceneObject? guest = null;
        play.Until("a butterfly can be tapped", () =>
            (guest = Level.getPickButterflyList().Find(each => suits(each.Get<Butterfly>()) && IsInTheClear(each))) is not null,
            within: 90);
        play.Tap(guest!);
        return guest!.Get<Butterfly>();
    }

    public void PickPartnerOf(Butterfly first) => Pick(each => each != first && each.butterflyType == first.butterflyType);

    public void PickAPair() => PickPartnerOf(Pick(_ => true));

    public void Feed(int leaf, double seconds = 0.7)
    {
        play.Drag(Scenes.FindAll<BushLeaf>()[leaf], Parts.Mouth, seconds);
        play.Wait(0.5);
    }

    /// <summary>They move, so the neighbourhood of the finger must be free of others too.</summary>
    private static bool IsInTheClear(SceneObject guest)
    {
        var point = ((Aim)guest).Point;
        return Rect.FromCorner(Vec2.Zero, Screen.Size).Grown(-30).Contains(point) && !HudPointer.IsOverHud(point)
            && Physics.Flat.Within(Camera.Main.ScreenToWorld(point), 0.3f, []).TrueForAll(each => each.Object == guest);
    }
}
