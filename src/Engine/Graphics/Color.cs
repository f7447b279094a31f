/*
 * Holds a colour as four bytes, converts it to and from hex text, and fades or mixes it. TryParse
 * gives null for text that it can't read, where Parse throws.
 */
using System.Globalization;

namespace Blipdash.Engine;

/// <summary>A colour with straight alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color? TryParse(ReadOnlySpan<char> text)
    {
        // The length is checked first, so the digits always fit a uint; the number style allows
        // neither signs nor spaces.
        if (text is not ['#', .. var digits]
            || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        // Eight digits carry alpha in the lowest byte: "#11223380" gives the colour 112233 and an
        // alpha of 128.
        return digits.Length == 6 ? Rgb(value) : Rgb(value >> 8) with { A = (byte)value };
    }

    public static Color Parse(string text) =>
        TryParse(text) ?? throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>"#rrggbb", or "#rrggbbaa" when it is not opaque: what <see cref="Parse"/> reads.</summary>
    public string ToHex() => A == 255
        ? string.Create(CultureInfo.InvariantCulture, $"#{R:x2}{G:x2}{B:x2}")
        : string.Create(CultureInfo.InvariantCulture, $"#{R:x2}{G:x2}{B:x2}{A:x2}");

    /// <summary>
    /// The added half rounds to the nearest byte: 255 at 0.5 becomes 128.
    /// </summary>
    public Color Faded(float opacity) => this with { A = (byte)((A * Math.Clamp(opacity, 0, 1)) + 0.5f) };

    public Color MixedWith(Color other, float share) =>
        new(Mix(R, other.R, share), Mix(G, other.G, share), Mix(B, other.B, share), Mix(A, other.A, share));

    /// <summary>
    /// The cast cuts the fraction off, so halfway from 0 to 255 is 127.
    /// </summary>
    private static byte Mix(byte from, byte to, float share) => (byte)float.Lerp(from, to, Math.Clamp(share, 0, 1));
}
