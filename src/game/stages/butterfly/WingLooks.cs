using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>A look's name is a pattern from 1 to 3 followed by a colour, or by "xray".</summary>
public static class WingLooks
{
    public const string First = "1pink";
    public const string XRay = "xray", YoungXRay = "1" + XRay;

    public static IReadOnlyList<string> Colours { get; } = ["pink", "green", "yellow"];

    public static IReadOnlyList<string> All { get; } =
        [.. from colour in Colours from pattern in "123" select pattern + colour];

    /// <summary>Null for a name without a pattern.</summary>
    public static string? XRayOf(string? look) => look is [>= '1' and <= '3', ..] ? look[0] + XRay : null;

    /// <summary>The egg, the caterpillar and the cocoon have a colour but no pattern.</summary>
    public static string YoungOf(string look) => '1' + look[1..];

    /// <summary>Gives a look, if there is one, to the first character maps on or below an object.</summary>
    public static void Wear(this SceneObject character, string? look)
    {
        if (look is not null) character.FindBelow<CharacterMaps>(includeInactive: true)!.SetCharacterMap(look);
    }

    /// <summary>Moves all the pictures on and below an object, which keep their order.</summary>
    public static void MoveTo(this SceneObject character, SortingLayer layer)
    {
        foreach (var part in character.AllBelow<SpriteRenderer>(includeInactive: true)) part.SortingLayer = layer;
    }
}
