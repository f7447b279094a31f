namespace Blipdash.Engine;

/// <summary>How often the game wants the host to step and draw it.</summary>
public sealed class Display
{
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Only every n-th frame is drawn.</summary>
    public int RenderFrameInterval { get; set; } = 1;
}
