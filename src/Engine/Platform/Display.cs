namespace Blipdash.Engine;

/// <summary>How the game wants the host to show it.</summary>
public sealed class Display
{
    /// <summary>The surface that everything is laid out on, whatever the window's size.</summary>
    public static Rect Canvas => new(0, 0, 1080, 1920);

    /// <summary>The language, such as "ja", whose forms of the shared characters are drawn.</summary>
    public string TextLanguage { get; set; } = "en";

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Only every n-th frame is drawn.</summary>
    public int RenderFrameInterval { get; set; } = 1;
}
