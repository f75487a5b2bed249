/*
 * Runs the drag that links nodes: Update reads the pointer and passes control to Press, Hold or
 * Release. The node that the next link starts from is kept in sourceNode, which Select sets and
 * LetGo clears through Deselect. Connect records a link on its source node, then raises the event
 * for the link and, once no allowed link is left open, the one for the whole drawing.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Constellations;

/// <summary>A connect-the-dots puzzle: the child presses one of its nodes and drags through that node's neighbours.</summary>
public sealed partial class Drawable : Component
{
    private const float PickVolume = 0.4f, DragVolume = 0.3f;

    public bool isDown;
    public DrawableNode? sourceNode;
    public bool isDrawingActive = true;
    public ManagedAudio? managedAudio;

    public delegate void DrawableShowEvent(string drawableTag, int sourceNodeID, List<int> nodeIDs);
    public delegate void DrawableConnectionEvent(string drawableTag, int sourceNodeID, int targetNodeID);
    public delegate void DrawableConclusionEvent(string drawableTag);

    public event DrawableShowEvent? OnShowAllowed;
    public event DrawableShowEvent? OnHideAllowed;
    public event DrawableConnectionEvent? OnConnectionMade;
    public event DrawableConclusionEvent? OnDrawingCompleted;

    /// <summary>
    /// Built anew at each read from the direct children, so changing the returned list does not
    /// change the drawing.
    /// </summary>
    public List<DrawableNode> Nodes =>
        [.. Transform.Children.Select(child => child.Object.Find<DrawableNode>()).OfType<DrawableNode>()];

    public void SetDrawingActive(bool value) => isDrawingActive = value;
    /// <summary>
    /// A node without allowed links counts as completed, and so does a drawing without nodes.
    /// </summary>
    public bool IsCompleted() => Nodes.TrueForAll(node => node.IsCompleted());
    public DrawableNode? GetNode(int ID) => Nodes.Find(node => node.ID == ID);

    /// <summary>Ends a drag whose release the drawing will not see, which would leave its sound and guides running.</summary>
    public void LetGo()
    {
        AudioManager.instance.Stop(Clips.Drag);
        if (sourceNode is not null) HideAllowed(sourceNode);
        Deselect();
    }

    protected override void Update()
    {
        // Releases go unread too while this is off, so switching it off in mid-drag calls for
        // LetGo as well.
        if (!isDrawingActive) return;
        if (sourceNode is null && SkyPointer.WentDown && !HitTestUI() && HitTest() is { } pressed) Press(pressed);
        else if (Input.MouseUp || (Input.Touches is [{ Phase: TouchPhase.Ended }] && !HitTestUI())) Release();
        else if (sourceNode is not null) Hold(sourceNode);
    }

    private void Press(DrawableNode node)
    {
        var audio = AudioManager.instance;
        audio.Play(Clips.Pick, PickVolume);
        if (!audio.IsPlaying(Clips.Drag))
        {
            managedAudio = audio.Play(Clips.Drag, Clips.Drag, DragVolume);
            managedAudio?.audioSrc.Loop = true;
        }
        // A completed node is heard but starts no drag. The loop then plays until Release, which
        // calls LetGo even when sourceNode is null.
        if (node.IsCompleted()) return;

        Select(node);
        FollowPointer();
        followParticlesObject?.Play();
        OnShowAllowed?.Invoke(Object.Tag, node.ID, node.AllowedConnections);
    }

    private void Release()
    {
        // Kept in a local, because LetGo clears sourceNode.
        var source = sourceNode;
        LetGo();
        if (source is not null && HitTest() is { } target && source.IsConnectionAllowed(target.ID)) Connect(source, target);
    }

    private void Hold(DrawableNode source)
    {
        if (HitTest() is { } target && target != source)
        {
            HideAllowed(source);
            // Connecting comes before selecting, so that the target lays its guides with the new
            // link already made. A target that is not allowed still becomes the source: a drag
            // from 1 over 4 to 5 can link 4 to 5 without linking 1 to 4.
            if (source.IsConnectionAllowed(target.ID)) Connect(source, target);
            Select(target);
        }
        FollowPointer();
    }

    private void Connect(DrawableNode source, DrawableNode target)
    {
        source.SetMadeConnection(target.ID, true);
        OnConnectionMade?.Invoke(Object.Tag, source.ID, target.ID);
        if (IsCompleted()) OnDrawingCompleted?.Invoke(Object.Tag);
    }

    private void Select(DrawableNode node) => (sourceNode, isDown, node.ShowAllowedConnections) = (node, true, true);

    private void Deselect()
    {
        (sourceNode, isDown) = (null, false);
        followParticlesObject?.Stop();
    }

    private void HideAllowed(DrawableNode node)
    {
        node.ShowAllowedConnections = false;
        if (node.AllowedConnections.Count > 0) OnHideAllowed?.Invoke(Object.Tag, node.ID, node.AllowedConnections);
    }

    private void FollowPointer() => followParticlesObject?.Transform.XY = SkyPointer.Point;

    private static bool HitTestUI() => UiPointer.IsOverAny();

    /// <summary>
    /// Tries just the topmost object under the pointer; a node of another drawing gives null.
    /// </summary>
    private DrawableNode? HitTest() =>
        Physics.Flat.TopAt(SkyPointer.Point)?.Find<DrawableNode>() is { } hit && hit.Object.Parent == Object ? hit : null;
}
