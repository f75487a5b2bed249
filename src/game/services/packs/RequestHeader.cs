namespace Tavi.Game.Services.DownloadableContentData;

/// <summary>One header of the request for the server's catalogue.</summary>
public sealed record RequestHeader(string name, string value);
