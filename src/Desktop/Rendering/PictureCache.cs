using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Desktop;

/// <summary>
/// Rasterises sprites, glyphs and corners when they are first needed, at the scale at which they are shown.
/// </summary>
internal sealed class PictureCache(GraphicsDevice device, ContentLibrary content, SystemFonts fonts) : IDisposable
{
    /// <summary>
    /// A glyph is kept for this many places of its pen within a pixel, so that letters stay evenly spaced.
    /// </summary>
    public const int GlyphPhases = 3;

    // Over days of play every theme passes by. Starting afresh now and then is simpler than tracking each picture.
    private const int BudgetInScreens = 14;
    private const long SmallestBudget = 10 << 20;
    private const int FewestFramesBetweenClears = 600;

    private const float SpriteScaleSteps = 200;
    private const float GlyphSizeSteps = 4;

    private readonly Atlas atlas = new(device);
    private readonly SvgRasteriser svg = new(content);
    private readonly Dictionary<(Sprite Sprite, int Part, int Scale), Region?> sprites = [];
    private readonly Dictionary<(int CodePoint, int Size, int Outline, int Phase), Region?> glyphs = [];
    private readonly Dictionary<(int Radius, int Line), Region> boxes = [];
    private int framesSinceClear;

    /// <summary>Pixels to a canvas pixel.</summary>
    public float Scale { get; private set; }

    public void BeginFrame(float scale)
    {
        var screen = (long)(Display.Canvas.Width * Display.Canvas.Height * scale * scale);
        var isOverBudget = atlas.PixelCount > Math.Max(SmallestBudget, BudgetInScreens * screen);
        framesSinceClear++;
        if (scale != Scale || (isOverBudget && framesSinceClear > FewestFramesBetweenClears))
        {
            Scale = scale;
            framesSinceClear = 0;
            atlas.Clear();
            sprites.Clear();
            glyphs.Clear();
            boxes.Clear();
        }
    }

    public Region? SpriteOf(Sprite sprite, int part, float spriteScale)
    {
        var key = (sprite, part, Scale: (int)MathF.Round(spriteScale * SpriteScaleSteps));
        if (!sprites.TryGetValue(key, out var region))
        {
            using var raster = svg.Rasterise(sprite, part, spriteScale * Scale);
            region = atlas.Add(raster);
            sprites[key] = region;
        }

        return region;
    }

    /// <summary>The region's area is in pixels, relative to the whole pixel in which the pen stands.</summary>
    public Region? GlyphOf(int codePoint, float size, float outline, int phase)
    {
        var key = (codePoint, (int)(size * GlyphSizeSteps), (int)(outline * GlyphSizeSteps), phase);
        if (!glyphs.TryGetValue(key, out var region))
        {
            using var raster = ShapeRasteriser.Glyph(
                fonts, codePoint, size * Scale, outline * Scale, (float)phase / GlyphPhases);
            region = raster is null ? null : atlas.Add(raster, trims: false);
            glyphs[key] = region;
        }

        return region;
    }

    /// <summary>Radius and line are in pixels.</summary>
    public Region BoxOf(int radius, int line)
    {
        if (!boxes.TryGetValue((radius, line), out var region))
        {
            using var raster = ShapeRasteriser.Box(radius, line);
            region = atlas.Add(raster, trims: false)!;
            boxes[(radius, line)] = region;
        }

        return region;
    }

    public void Dispose() => atlas.Dispose();
}
