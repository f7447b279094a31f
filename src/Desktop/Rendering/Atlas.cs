using System.Buffers;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>Packs pictures into shared textures, shelf by shelf. A large picture gets a texture of its own.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Room for a whole crowded field, since every change of texture costs a draw call.
    private const int PageSize = 2048;
    private const int LargestShared = 260;
    private const int ShelfStep = 8;

    // Each picture is ringed with a copy of its edge, so that filtering never reads a neighbour.
    private const int Ring = 1;

    private readonly List<Texture2D> textures = [];
    private readonly Dictionary<int, Microsoft.Xna.Framework.Point> shelfEnds = [];
    private Texture2D? page;
    private int pageTop;

    public long PixelCount { get; private set; }

    /// <summary>The texture that small pictures are added to now.</summary>
    public Texture2D? CurrentPage => page;

    /// <summary>Stores what is painted of a raster; null when nothing is.</summary>
    public Region? Add(Raster raster, bool trims = true)
    {
        var crop = trims ? raster.PaintedBounds() : new SKRectI(0, 0, raster.Width, raster.Height);
        if (crop.IsEmpty)
        {
            return null;
        }

        var (texture, slot) = Reserve(crop.Width + (2 * Ring), crop.Height + (2 * Ring));
        Upload(raster, crop, texture, slot);
        var unit = raster.Area.Size / new System.Numerics.Vector2(raster.Width, raster.Height);
        return new Region(
            texture,
            new Rect(slot.X + Ring, slot.Y + Ring, crop.Width, crop.Height),
            new Rect(
                raster.Area.X + (crop.Left * unit.X),
                raster.Area.Y + (crop.Top * unit.Y),
                crop.Width * unit.X,
                crop.Height * unit.Y));
    }

    /// <summary>Lets go of a texture and every picture on it.</summary>
    public void Remove(Texture2D texture)
    {
        if (texture == page)
        {
            page = null;
            shelfEnds.Clear();
        }

        textures.Remove(texture);
        PixelCount -= (long)texture.Width * texture.Height;
        texture.Dispose();
    }

    public void Dispose() => textures.ForEach(texture => texture.Dispose());

    private static void Upload(Raster raster, SKRectI crop, Texture2D texture, Rectangle slot)
    {
        var count = slot.Width * slot.Height;
        var ringed = ArrayPool<uint>.Shared.Rent(count);
        for (var y = 0; y < slot.Height; y++)
        {
            var sourceY = crop.Top + Math.Clamp(y - Ring, 0, crop.Height - 1);
            var source = raster.Pixels.Slice((sourceY * raster.Width) + crop.Left, crop.Width);
            var target = ringed.AsSpan(y * slot.Width, slot.Width);
            source.CopyTo(target[Ring..]);
            target[0] = source[0];
            target[^1] = source[^1];
        }

        texture.SetData(0, slot, ringed, 0, count);
        ArrayPool<uint>.Shared.Return(ringed);
    }

    private (Texture2D Texture, Rectangle Slot) Reserve(int width, int height)
    {
        if (height > LargestShared || width > 2 * LargestShared)
        {
            return (NewTexture(width, height), new Rectangle(0, 0, width, height));
        }

        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelfEnds.TryGetValue(shelfHeight, out var end) || end.X + width > PageSize)
        {
            end = NewShelf(shelfHeight);
        }

        shelfEnds[shelfHeight] = end with { X = end.X + width };
        return (page!, new Rectangle(end.X, end.Y, width, height));
    }

    private Microsoft.Xna.Framework.Point NewShelf(int height)
    {
        if (page is null || pageTop + height > PageSize)
        {
            page = NewTexture(PageSize, PageSize);
            pageTop = 0;
            shelfEnds.Clear();
        }

        pageTop += height;
        return new Microsoft.Xna.Framework.Point(0, pageTop - height);
    }

    private Texture2D NewTexture(int width, int height)
    {
        PixelCount += (long)width * height;
        textures.Add(new Texture2D(device, width, height));
        return textures[^1];
    }
}
