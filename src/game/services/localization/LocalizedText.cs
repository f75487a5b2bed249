namespace Tavi.Game.Services;

/// <summary>A text in a localization document.</summary>
public sealed record LocalizedText(string key = "", string text = "");
