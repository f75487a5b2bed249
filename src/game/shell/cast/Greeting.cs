namespace Tavi.Game.Shell;

/// <summary>Has the friends wave in turn while nothing else is going on.</summary>
public sealed class Greeting : Component
{
    private const float FirstWave = 1.2f, Interval = 4.5f;

    private int turn;

    public required Animator[] friends;

    protected override void Start() => Repeat(FirstWave, Interval, Wave);

    private void Wave()
    {
        var friend = friends[turn++ % friends.Length];
        if (friend.IsIn("idle") && !friend.IsCrossFading()) friend.SetTrigger(Cast.Wave);
    }
}
