namespace Blipdash.Engine;

/// <summary>What the game may know about the machine and the program.</summary>
public sealed record Device
{
    /// <summary>A two-letter code such as "ko", "ja" or "en".</summary>
    public string SystemLanguage { get; init; } = "en";

    public string Model { get; init; } = "Headless";

    public string OperatingSystem { get; init; } = "None";

    public string DeviceId { get; init; } = "headless";

    public string AppVersion { get; init; } = "1.0.0";

    public string PackageId { get; init; } = "com.kelvanto.blipdash";

    public IClipboard Clipboard { get; init; } = new HeldClipboard();

    /// <summary>Opens a web or mail link.</summary>
    public Action<string> OpenUrl { get; init; } = _ => { };
}
