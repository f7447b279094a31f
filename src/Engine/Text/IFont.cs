namespace Blipdash.Engine;

/// <summary>The host's font, as far as layout needs it.</summary>
public interface IFont
{
    /// <summary>How far the pen moves for a character, as a share of the text size.</summary>
    float Advance(int codePoint);
}
