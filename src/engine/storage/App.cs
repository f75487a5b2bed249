namespace Tavi.Engine;

/// <summary>Facts about the application and the device it runs on.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public static string DataFolder => Runtime.Current.Options.DataFolder;

    /// <summary>A two-letter code such as "pt".</summary>
    public static string DeviceLanguage => Runtime.Current.Options.DeviceLanguage;
}
