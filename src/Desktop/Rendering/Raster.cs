using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>
/// Premultiplied RGBA pixels, and the rectangle that they show in the coordinates of what was drawn. The pixels are
/// borrowed from a shared pool: drawn on worker threads, they would otherwise grow each thread's native heap.
/// </summary>
public sealed class Raster : IDisposable
{
    private readonly SKBitmap bitmap = new();
    private readonly uint[] pixels;
    private GCHandle pin;

    public Raster(int width, int height, Rect area, Action<SKCanvas> paint)
    {
        Area = area;
        pixels = ArrayPool<uint>.Shared.Rent(width * height);
        pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.InstallPixels(info, pin.AddrOfPinnedObject(), info.RowBytes);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.X, -area.Y);
        paint(canvas);
    }

    public Rect Area { get; }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public ReadOnlySpan<uint> Pixels => pixels.AsSpan(0, Width * Height);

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
        if (pin.IsAllocated)
        {
            bitmap.Dispose();
            pin.Free();
            ArrayPool<uint>.Shared.Return(pixels);
        }
    }
}
