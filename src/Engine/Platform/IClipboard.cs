namespace Blipdash.Engine;

/// <summary>The text that the machine holds for copying and pasting.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard of the program's own, for a world with no window.</summary>
public sealed class HeldClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
