namespace Tavi.Game.Services;

/// <summary>A locale that cannot be read, or a key that it cannot answer.</summary>
public sealed class LocalizationException(string message) : Exception(message);
