using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>
/// Turns glyphs and rounded corners into white pixels, to be tinted when drawn. Lengths are in pixels.
/// </summary>
internal static class ShapeRasteriser
{
    /// <summary>The stretchable middle of a box's picture.</summary>
    private const int BoxMiddle = 2;

    /// <summary>A glyph with its pen at (shift, 0).</summary>
    public static Raster? Glyph(SystemFonts fonts, int codePoint, float size, float outline, float shift)
    {
        using var path = fonts.OutlineOf(codePoint);
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        var scale = size / SystemFonts.DesignSize;
        var placement = SKMatrix.CreateScaleTranslation(scale, scale, shift, 0);
        var box = SKRectI.Ceiling(
            SKRect.Inflate(placement.MapRect(path.Bounds), outline + 1, outline + 1), outwards: true);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = 2 * outline / scale,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return new Raster(box.Width, box.Height, new Rect(box.Left, box.Top, box.Width, box.Height), canvas =>
        {
            canvas.Concat(placement);
            canvas.DrawPath(path, paint);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                canvas.DrawPath(path, paint);
            }
        });
    }

    /// <summary>The smallest box with corners of a radius, filled or, with a line width, outlined.</summary>
    public static Raster Box(int radius, int line)
    {
        var size = (2 * Math.Max(radius, line)) + BoxMiddle;
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = line > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = line,
        };
        var inset = line / 2f;
        var rounding = Math.Max(0, radius - inset);
        var rect = new SKRect(inset, inset, size - inset, size - inset);
        return new Raster(
            size, size, new Rect(0, 0, size, size), canvas => canvas.DrawRoundRect(rect, rounding, rounding, paint));
    }
}
