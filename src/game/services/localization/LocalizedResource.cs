namespace Tavi.Game.Services;

/// <summary>An asset in a localization document, by its resource path.</summary>
public record LocalizedResource(string key = "", string filePath = "", ResourceTypeCodes.ResourceType type = default);
