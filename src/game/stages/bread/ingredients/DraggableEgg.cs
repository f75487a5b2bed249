using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

/// <summary>An egg, which breaks when it is let go over the bowl.</summary>
public sealed class DraggableEgg : DraggableObject
{
    public required Template breakableEgg;

    protected override void Wake()
    {
        base.Wake();
        RotateWithDrag = true;
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.EggGrabs);

    protected override void OnDragStarted() => Analytics.Count(Keys.EggGrabs);

    protected override void OnDragEnded()
    {
        if (!IsOverBowl) return;
        breakableEgg.Spawn(Transform.Position, Transform.Angle).Get<BreakableEgg>().BreakIt(Get<SpriteRenderer>().FlipX);
        Clips.Play(Clips.Crack);

        // An inactive object is not told that it has left the bowl.
        IsOverBowl = Object.Active = false;
    }
}
