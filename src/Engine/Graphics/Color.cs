namespace Blipdash.Engine;

/// <summary>A colour, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>Reads "#RRGGBB".</summary>
    public static Color Parse(string hex) => Convert.FromHexString(hex.AsSpan().TrimStart('#')) is [var r, var g, var b]
        ? new Color(r / 255f, g / 255f, b / 255f)
        : throw new FormatException($"\"{hex}\" is not a colour.");
}
