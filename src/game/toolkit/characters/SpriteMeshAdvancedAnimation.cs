namespace Tavi.Game.Toolkit;

/// <summary>Picks a body part's picture by frame name and skin, and can force the part seen or unseen.</summary>
public sealed class SpriteMeshAdvancedAnimation : Component
{
    /// <summary>Written by the animator; its floor indexes the distinct frame names.</summary>
    public float m_FrameNameID;

    public List<SpriteFrame> m_Frames = [];
    public CharacterMapData.Visibility Visibility;

    private readonly List<string> _NameList = [];
    private float m_OldFrameNameID;
    private string m_FrameSkin = "", m_OldFrameName = "", m_OldFrameSkin = "";
    [NotCopied] private bool hasStarted;

    public string framename { get; set; } = "";

    /// <summary>Takes effect after the frame's updates; at once on a new part, which is drawn before its first update.</summary>
    public string frameskin
    {
        get => m_FrameSkin;
        set
        {
            m_FrameSkin = value;
            if (!hasStarted && Object is not null) UpdateFrame();
        }
    }

    /// <summary>Draws the part, whether it is skinned or a plain cut-out.</summary>
    public SpriteRenderer cachedSkinmold => field ??= Get<SpriteRenderer>();

    /// <summary>Without a frame of the present name and skin, the picture stays.</summary>
    public void UpdateFrame()
    {
        foreach (var frame in m_Frames)
        {
            if (frame.Name != framename || frame.Skin != m_FrameSkin) continue;
            cachedSkinmold.Sprite = frame.Mesh;
            return;
        }
    }

    public IReadOnlyList<string> GetNameList()
    {
        _NameList.Clear();
        foreach (var frame in m_Frames)
            if (!_NameList.Contains(frame.Name)) _NameList.Add(frame.Name);
        return _NameList;
    }

    public int GetFrameIDByName(string name)
    {
        GetNameList();
        var id = _NameList.IndexOf(name);
        if (id < 0) Log.Info($"Flipskin frame name is a invalid name: {name}");
        return id;
    }

    protected override void Wake()
    {
        FollowFrameNumber();
        m_OldFrameName = framename;
    }

    protected override void Start() => hasStarted = true;

    protected override void LateUpdate()
    {
        if (m_FrameNameID != m_OldFrameNameID) FollowFrameNumber();
        if (framename != m_OldFrameName || m_FrameSkin != m_OldFrameSkin)
        {
            UpdateFrame();
            (m_OldFrameName, m_OldFrameSkin) = (framename, m_FrameSkin);
            m_FrameNameID = m_OldFrameNameID = GetFrameIDByName(framename);
        }

        if (Visibility == CharacterMapData.Visibility.DoNotChange) return;
        var alpha = Visibility == CharacterMapData.Visibility.ForceVisible ? 1 : 0;
        if (cachedSkinmold.Alpha != alpha) cachedSkinmold.Color = Color.White.WithAlpha(alpha);
    }

    private void FollowFrameNumber()
    {
        if (GetNameList() is { Count: > 0 } names)
        {
            m_FrameNameID = Maths.Clamp(m_FrameNameID, 0, names.Count - 1);
            framename = names[(int)m_FrameNameID];
        }
        m_OldFrameNameID = m_FrameNameID;
    }

    /// <param name="Mesh">Null shows nothing.</param>
    public readonly record struct SpriteFrame(string Name, string Skin, Sprite? Mesh);
}
