namespace Tavi.Director;

/// <summary>A source could not be made into its result; the message tells its author why.</summary>
public sealed class RecipeException(string message) : Exception(message);
