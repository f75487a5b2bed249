using Tavi.Desktop;
using Tavi.Game.Furniture;
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>Plays as a toddler might: taps, drags, holds, second fingers, resizes and looks away, all at random.</summary>
public sealed class Monkey(Play play)
{
    private const float SecondsAllowedAway = 6;

    /// <summary>Long enough for any hint to come: each waits for a child who has done nothing for a few seconds.</summary>
    private const int LookFrames = 6 * 60;

    private static readonly WindowSize[] Sizes = [new(960, 720), new(1280, 720), new(1680, 720), new(700, 900), new(2400, 600)];

    private readonly Random random = new(play.Options.Seed);
    private HintFollower? follower;
    private float leftAt = float.NaN;

    /// <summary>Whether it may take the way out of the first scene. If it does, it is brought back shortly.</summary>
    public bool MayLeave { get; init; } = true;

    /// <summary>
    /// The chance that it copies the hinting hand's gesture each time the hand shows it. With any, it also stops now
    /// and then, for hands come only to a child who has stopped.
    /// </summary>
    public double FollowsHints { get; init; }

    /// <summary>How many of the hand's gestures it has copied.</summary>
    public int HandsCopied => follower?.Copies ?? 0;

    private InputQueue Pointer => play.Host.Pointer;

    /// <summary>Ends with no finger down and the window as it was; a menu may still be open.</summary>
    public void Romp(double minutes)
    {
        if (FollowsHints > 0 && follower is null)
        {
            follower = new HintFollower(FollowsHints, play.Options.Seed, Pointer, () => play.Step());
            play.FrameEnded += follower.See;
        }
        for (var end = Clock.UnscaledTime + minutes * 60; Clock.UnscaledTime < end;)
        {
            if (!FollowsTheHand())
            {
                Act();
                play.Step(random.Next(4) == 0 ? random.Next(150) : random.Next(20));
                if (follower is not null && random.NextDouble() < FollowsHints / 10) LookForAHand(follower);
            }
            if (MayLeave) ComeBack();
        }
        Pointer.LiftAll();
        Screen.Resize(play.Options.Size.Width, play.Options.Size.Height);
        play.Step(2);
    }

    /// <summary>Copies the hand's gesture, or keeps still while it watches the hand; false when it is free.</summary>
    private bool FollowsTheHand()
    {
        if (follower is null) return false;
        if (follower.CopyIfReady()) return true;
        if (!follower.IsWatching) return false;
        play.Step();
        return true;
    }

    /// <summary>Keeps still, as a child who is stuck does, until a hand shows or it gives up.</summary>
    private void LookForAHand(HintFollower follower)
    {
        Pointer.LiftAll();
        for (var frame = 0; frame < LookFrames && !follower.SeesAHand; frame++) play.Step();
    }

    private void Act()
    {
        switch (random.Next(100))
        {
            case < 25: Stroke(OnA<UiButton>(), moves: 0); break;
            case < 45: Stroke(OnA<Collider>(), moves: 0); break;
            case < 55: Stroke(Anywhere(), moves: 0); break;
            case < 75: Stroke(OnA<Collider>(), moves: random.Next(1, 4)); break;
            case < 88: Stroke(Anywhere(), moves: random.Next(1, 6)); break;
            case < 91: Stroke(OnA<Collider>(), moves: 0, restFrames: random.Next(30, 180)); break;
            case < 97: ToggleOtherFinger(random.Next(1, 3)); break;
            case < 98: Resize(Sizes[random.Next(Sizes.Length)]); break;
            default: LookAway(); break;
        }
    }

    private void Stroke(Vec2 at, int moves, int restFrames = 0)
    {
        if (!Allowed(at)) return;
        Pointer.Press(0, at);
        play.Step(restFrames + random.Next(6));
        for (; moves > 0; moves--)
        {
            var (from, to, frames) = (at, random.Next(2) == 0 ? OnA<Collider>() : Anywhere(), random.Next(2, 35));
            for (var frame = 1; frame <= frames; frame++)
            {
                Pointer.Move(0, at = Vec2.Lerp(from, to, (float)frame / frames));
                play.Step();
            }
        }
        Pointer.Release(0);
    }

    private void ToggleOtherFinger(int finger)
    {
        if (Pointer.IsDown(finger)) Pointer.Release(finger);
        else if (Anywhere() is var at && Allowed(at)) Pointer.Press(finger, at);
    }

    private static void Resize(WindowSize size) => Screen.Resize(size.Width, size.Height);

    private void LookAway()
    {
        play.Host.Runtime.SetFocus(false);
        play.Step(random.Next(30));
        play.Host.Runtime.SetFocus(true);
    }

    /// <summary>It mostly leaves the way out alone, or no visit would last long enough to get anywhere.</summary>
    private bool Allowed(Vec2 at) => UiPointer.HitsAt(at) is not [var top, ..] || top.Name switch
    {
        StageSet.PauseButtonName => random.Next(4) == 0,
        StageSet.HomeButtonName => MayLeave && random.Next(4) == 0,
        _ => true,
    };

    private void ComeBack()
    {
        if (Scenes.Active.Name == play.Scene) leftAt = float.NaN;
        else if (float.IsNaN(leftAt)) leftAt = Clock.UnscaledTime;
        else if (Clock.UnscaledTime - leftAt > SecondsAllowedAway && GameState.allowInput
            && Scenes.Find<CurtainBehavior>() is not null)
        {
            new SceneExit().CloseCurtainOn(play.Scene);
            leftAt = float.NaN;
        }
    }

    private Vec2 Anywhere() => new Vec2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private Vec2 OnA<T>() where T : Component
    {
        if (Camera.FindMain() is null) return Anywhere();
        var targets = Scenes.FindAll<T>().Select(target => (Aim)target).Where(aim => aim.IsReachable).ToList();
        return targets.Count == 0 ? Anywhere() : targets[random.Next(targets.Count)].Point;
    }
}
