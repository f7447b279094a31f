using System.Runtime.InteropServices;
using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>
/// Premultiplied RGBA pixels, and the rectangle that they show in the coordinates of what was drawn. The pixels are
/// the C heap's, and go back to the system as the raster is disposed of: a pool of arrays would keep a burst of them,
/// such as entering a busy field asks for, until a full collection.
/// </summary>
public sealed unsafe class Raster : IDisposable
{
    private readonly SKBitmap bitmap = new();
    private uint* pixels;

    public Raster(int width, int height, Rect area, Action<SKCanvas> paint)
    {
        Area = area;
        pixels = (uint*)NativeMemory.Alloc((nuint)width * (nuint)height, sizeof(uint));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.InstallPixels(info, (nint)pixels, info.RowBytes);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.X, -area.Y);
        paint(canvas);
    }

    public Rect Area { get; }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public ReadOnlySpan<uint> Pixels => new(pixels, Width * Height);

    /// <summary>
    /// The smallest box that holds every painted pixel and one clear pixel around them, where there is one.
    /// </summary>
    public SKRectI PaintedBounds()
    {
        var bounds = new SKRectI(Width, Height, 0, 0);
        for (var y = 0; y < Height; y++)
        {
            var row = Pixels.Slice(y * Width, Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                var end = row.LastIndexOfAnyExcept(0u) + 1;
                bounds = new SKRectI(
                    Math.Min(bounds.Left, first), Math.Min(bounds.Top, y), Math.Max(bounds.Right, end), y + 1);
            }
        }

        return bounds.Bottom == 0
            ? SKRectI.Empty
            : SKRectI.Intersect(SKRectI.Inflate(bounds, 1, 1), new SKRectI(0, 0, Width, Height));
    }

    public void Dispose()
    {
        if (pixels != null)
        {
            bitmap.Dispose();
            NativeMemory.Free(pixels);
            pixels = null;
        }
    }
}
