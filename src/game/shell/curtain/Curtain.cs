namespace Tavi.Game.Shell;

/// <summary>The theatre curtain in front of every scene: <c>Curtain.Add(camera)</c>.</summary>
public static class Curtain
{
    /// <summary>In the frontmost sorting layer, above anything a scene puts there.</summary>
    internal const int Order = 1000;

    internal const string Valance = "Valance", Medallion = "Medallion", Spotlight = "Spotlight";

    private const string Drapery = "shell/curtain#";

    /// <summary>Enough to cover half of the widest screen.</summary>
    private const int PleatsPerSide = 7;
    private const float PleatSpacing = 124;

    /// <summary>Left half and right half, each from the edge inwards, so that inner pleats slide over outer ones.</summary>
    internal static IEnumerable<(string Name, float X, Sprite Cloth)> Pleats =>
        from side in (int[])[-1, 1]
        from i in Enumerable.Range(0, PleatsPerSide).Reverse()
        let x = side * (i + 0.5f) * PleatSpacing
        select ($"Pleat {x}", x, Sprite.Named(Drapery + (i % 2 == 0 ? "pleat-a" : "pleat-b")));

    /// <summary>Every picture of the closed curtain.</summary>
    internal static IEnumerable<Sprite> Pictures =>
        Pleats.Select(pleat => pleat.Cloth).Concat(Fixtures.Select(fixture => Sprite.Named(fixture.Picture)));

    private static (string Name, string Picture, Vec2 At)[] Fixtures =>
    [
        (Spotlight, Drapery + "spotlight", new(0, -335)),
        (Medallion, Drapery + "medallion", new(0, 65)),
        (Valance, Drapery + "valance", new(0, 6)),
    ];

    /// <summary>Hangs a closed curtain before the camera. It opens as the scene begins.</summary>
    public static CurtainBehavior Add(Camera camera)
    {
        var curtain = UiCanvas.On(camera, "Curtain");
        return curtain.With(CurtainAnimation.Create(AddDrapes(curtain))).Attach(new CurtainBehavior());
    }

    /// <summary>The closed curtain's looks. It stops every finger while it is active.</summary>
    internal static SceneObject AddDrapes(SceneObject canvas)
    {
        var drapes = canvas.Add("Drapes", UiRect.Filling()).HitArea();
        foreach (var (name, x, cloth) in Pleats) Hang(name, cloth, new(x, 42));
        foreach (var (name, picture, at) in Fixtures) Hang(name, picture, at);
        return drapes.Sorted(SortingLayer.GUIFront, Order);

        void Hang(string name, Sprite picture, Vec2 at) =>
            drapes.Add(name, UiRect.Anchored(Anchor.Top, at, default)).Ornament(picture);
    }
}
