/*
 * Checks what a copied object tree refers to, where a copy ends up in the world, and how anchored
 * rectangles are laid out. Holder gathers the kinds of reference a copy has to treat: a list, a
 * dictionary, a record, delegates and a field marked NotCopied. References to objects inside the
 * copied tree must lead to their twins, while those to objects outside stay as they are.
 */
namespace Tavi.Tests.Engine;

public class CopyTests
{
    [Fact]
    public void ReferencesIntoTheTreeFollowTheCopyAndOthersStay()
    {
        using var host = HeadlessHost.Of(scene => { });
        var outsider = Scenes.Active.Add("outsider");
        var root = new SceneObject("root");
        var child = root.Add("child");
        var holder = root.Attach(new Holder { Things = [child, outsider], Note = new(child.Transform), Scratch = { 1 } });
        holder.Places[child] = (child, 7);
        holder.Called += holder.Count;
        // The lambda captures child, so the copy needs a closure of its own that holds the twin's
        // child. Otherwise calling twin.Called would rename the source's child.
        holder.Called += () => child.Name = "renamed";

        var copy = new Template(root).Spawn();
        var (twin, twinChild) = (copy.Get<Holder>(), copy.Child(0));
        twin.Called!();

        Assert.Equal([twinChild, outsider], twin.Things);
        Assert.Same(twinChild.Transform, twin.Note!.Target);
        Assert.Equal((twinChild, 7), twin.Places[twinChild]);
        Assert.Empty(twin.Scratch);
        Assert.Equal((0, 1), (holder.Calls, twin.Calls));
        Assert.Equal(("child", "renamed"), (child.Name, twinChild.Name));
        Assert.True(twin.IsRunning && !holder.IsRunning);
    }

    [Fact]
    public void WorldPlacesSurviveMirroredTurnedParents()
    {
        using var host = HeadlessHost.Of(scene => { });
        var parent = Scenes.Active.Add("parent", new Vec3(1, 2, 3)).Scaled(-2, 2).Turned(90).Transform;
        var copy = new SceneObject("thing").Copy(new Vec3(5, 5, 1), angle: -30, parent).Transform;
        Assert.Equal(0, Vec3.Distance(new(5, 5, 1), copy.Position), 1e-4f);
        Assert.Equal(330, copy.Angle, 1e-3f);

        // Detaching keeps the world place, so the local values become the world ones and the
        // parent's mirrored scale of (-2, 2) passes to the copy.
        copy.SetParent(null);
        Assert.Equal(0, Vec3.Distance(new(5, 5, 1), copy.LocalPosition), 1e-4f);
        Assert.Equal(new Vec2(-2, 2), copy.LocalScale.XY);
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParentsSize()
    {
        var panel = new SceneObject("panel", UiRect.Centered(new(200, 100)));
        // Fill spans 180 by 80, so its top right is (90, 40) and the corner's centre, 5 further
        // in, is (85, 35). With the panel 400 wide that edge moves to x 190.
        var corner = panel.Add("fill", UiRect.Filling(10)).Add("corner", UiRect.Anchored(Vec2.One, new(-5, -5), new(10, 10)));
        Assert.Equal(new Vec2(85, 35), corner.Transform.XY);
        panel.Rect.Size = new(400, 100);
        Assert.Equal(new Vec2(190, 40), corner.Rect.WorldArea.Max);
    }

    private sealed record Note(Transform Target);

    private sealed class Holder : Component
    {
        /// <summary>
        /// A copy keeps the empty list its own initializer made, so the field is not null there.
        /// </summary>
        [NotCopied] public readonly List<int> Scratch = [];
        public readonly Dictionary<SceneObject, (SceneObject, int)> Places = [];
        public List<SceneObject> Things = [];
        public Note? Note;
        public Action? Called;
        public int Calls;

        public void Count() => Calls++;
    }
}
