using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>
/// Packs pictures into shared textures, shelf by shelf, each picture on the lowest shelf of any page that it fits with
/// little room to spare. A large picture gets a texture of its own.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Room for what a crowded field and its panels show, since every change of texture costs a draw call.
    private const int PageSize = 2048;
    private const int LargestShared = 260;
    private const int ShelfStep = 8;

    /// <summary>A picture may lie on a shelf as much taller than itself as this share of its height, and a step.</summary>
    private const int SpareShare = 4;

    // Each picture is ringed with a copy of its edge, so that filtering never reads a neighbour.
    private const int Ring = 1;

    /// <summary>Pixels are uploaded through one buffer, a band of rows at a time.</summary>
    private const int BandPixels = 64 << 10;

    private readonly List<Texture2D> textures = [];
    private readonly List<Shelf> shelves = [];
    private readonly uint[] band = new uint[BandPixels];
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
        }

        shelves.RemoveAll(shelf => shelf.Page == texture);

        textures.Remove(texture);
        PixelCount -= (long)texture.Width * texture.Height;
        texture.Dispose();
    }

    public void Dispose() => textures.ForEach(texture => texture.Dispose());

    private void Upload(Raster raster, SKRectI crop, Texture2D texture, Rectangle slot)
    {
        var rowsPerBand = Math.Max(1, BandPixels / slot.Width);
        for (var top = 0; top < slot.Height; top += rowsPerBand)
        {
            var rows = Math.Min(rowsPerBand, slot.Height - top);
            for (var y = 0; y < rows; y++)
            {
                var sourceY = crop.Top + Math.Clamp(top + y - Ring, 0, crop.Height - 1);
                var source = raster.Pixels.Slice((sourceY * raster.Width) + crop.Left, crop.Width);
                var target = band.AsSpan(y * slot.Width, slot.Width);
                source.CopyTo(target[Ring..]);
                target[0] = source[0];
                target[^1] = source[^1];
            }

            var part = new Rectangle(slot.X, slot.Y + top, slot.Width, rows);
            texture.SetData(0, part, band, 0, rows * slot.Width);
        }
    }

    private (Texture2D Texture, Rectangle Slot) Reserve(int width, int height)
    {
        if (height > LargestShared || width > 2 * LargestShared)
        {
            return (NewTexture(width, height), new Rectangle(0, 0, width, height));
        }

        var tallest = height + (height / SpareShare) + ShelfStep;
        var shelf = shelves
            .Where(each => each.Height >= height && each.Height <= tallest && each.End + width <= PageSize)
            .MinBy(each => each.Height) ?? NewShelf((height + ShelfStep - 1) / ShelfStep * ShelfStep);
        var slot = new Rectangle(shelf.End, shelf.Top, width, height);
        shelf.End += width;
        return (shelf.Page, slot);
    }

    private Shelf NewShelf(int height)
    {
        if (page is null || pageTop + height > PageSize)
        {
            page = NewTexture(PageSize, PageSize);
            pageTop = 0;
        }

        shelves.Add(new Shelf(page, pageTop, height));
        pageTop += height;
        return shelves[^1];
    }

    private Texture2D NewTexture(int width, int height)
    {
        PixelCount += (long)width * height;
        textures.Add(new Texture2D(device, width, height));
        return textures[^1];
    }

    /// <summary>A row of a page, filled from the left.</summary>
    private sealed class Shelf(Texture2D page, int top, int height)
    {
        public Texture2D Page => page;

        public int Top => top;

        public int Height => height;

        public int End { get; set; }
    }
}
