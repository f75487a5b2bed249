namespace Tavi.Director;

/// <summary>The game did not do what a tour expected of it.</summary>
public sealed class TourException(string message) : Exception(message);
