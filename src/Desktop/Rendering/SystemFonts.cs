using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>
/// The system's bold sans-serif for the game's language, with a fallback for each character that it lacks.
/// </summary>
public sealed class SystemFonts : IFont
{
    /// <summary>Outlines are taken at this size and scaled, so that no hinting bends them.</summary>
    public const float DesignSize = 256;

    private static readonly string[] KoreanFamilies = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"];
    private static readonly string[] JapaneseFamilies = ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"];

    private readonly Dictionary<int, (SKFont Font, ushort Glyph, float Advance)> characters = [];
    private readonly List<SKFont> fonts = [];

    // Asked for at the first text, by when the game has settled its language for the run.
    private string Language => field ??= World.Current.Display.TextLanguage;

    public float Advance(int codePoint) => Find(codePoint).Advance;

    /// <summary>A character's shape at <see cref="DesignSize"/>; null when it has none.</summary>
    public SKPath? OutlineOf(int codePoint)
    {
        var (font, glyph, _) = Find(codePoint);
        return font.GetGlyphPath(glyph);
    }

    private static SKFont FontOf(SKTypeface typeface) =>
        new(typeface, DesignSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    private (SKFont Font, ushort Glyph, float Advance) Find(int codePoint)
    {
        if (!characters.TryGetValue(codePoint, out var character))
        {
            var font = FontFor(codePoint);
            var glyph = font.GetGlyph(codePoint);
            character = (font, glyph, font.MeasureText([glyph]) / DesignSize);
            characters[codePoint] = character;
        }

        return character;
    }

    private SKFont FontFor(int codePoint)
    {
        if (fonts.Count == 0)
        {
            fonts.Add(FontOf(PreferredTypeface()));
        }

        foreach (var font in fonts)
        {
            if (font.ContainsGlyph(codePoint))
            {
                return font;
            }
        }

        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Language], codePoint) is not { } fallback)
        {
            return fonts[0];
        }

        fonts.Add(FontOf(fallback));
        return fonts[^1];
    }

    private SKTypeface PreferredTypeface() =>
        (Language == "ja" ? JapaneseFamilies : KoreanFamilies)
            .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(typeface => typeface is not null)
        ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
}
