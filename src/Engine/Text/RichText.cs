namespace Blipdash.Engine;

/// <summary>
/// Writes the tags that a label reads, so that a colour in a text comes from the same palette as a frame.
/// </summary>
public static class RichText
{
    public static string Colored(Color color, string text) => $"<color={color.ToHex()}>{text}</color>";
}
