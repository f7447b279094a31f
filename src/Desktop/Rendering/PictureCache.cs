using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Desktop;

/// <summary>
/// Keeps sprites, glyphs and corners rasterised at the scale at which they are shown. Sprites are drawn ahead on
/// worker threads: until one is ready a copy of it at another size stands in, or it appears a few frames later. When
/// the atlas grows too large, the texture that has gone longest unseen is let go.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>
    /// A glyph is kept for this many places of its pen within a pixel, so that letters stay evenly spaced.
    /// </summary>
    public const int GlyphPhases = 3;

    // In pixels. A busy field with its panels opened one after another fills some five screens' worth of the window,
    // on one page and the large pictures' own textures.
    private const int BudgetInScreens = 8;
    private const long SmallestBudget = 6 << 20;

    // A texture is let go only when nothing on it has been shown for this long, unless the atlas is twice too large.
    private const int FramesUnseenBeforeLettingGo = 600;
    private const int FramesBetweenLookingForOld = 60;

    private const float SpriteScaleSteps = 200;
    private const float GlyphSizeSteps = 4;

    /// <summary>Uploading more than this in a frame would be felt.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);

    private readonly ContentLibrary content;
    private readonly SystemFonts fonts;
    private readonly Atlas atlas;
    private readonly SvgRasteriser svg;
    private readonly RasterWorkers? workers;
    private readonly Dictionary<(Sprite Sprite, int Part, int Scale, float View), Picture> sprites = [];
    private readonly Dictionary<(Sprite Sprite, int Part), Picture> standIns = [];
    private readonly Dictionary<(int CodePoint, int Size, int Outline, int Phase, float View), Picture> glyphs = [];
    private readonly Dictionary<(int Radius, int Line), Picture> boxes = [];
    private long frame;

    /// <param name="device">Where the textures go.</param>
    /// <param name="content">The drawings.</param>
    /// <param name="fonts">The glyphs.</param>
    /// <param name="waitsForPictures">Whether each sprite is drawn as it is first asked for, in full.</param>
    public PictureCache(GraphicsDevice device, ContentLibrary content, SystemFonts fonts, bool waitsForPictures)
    {
        this.content = content;
        this.fonts = fonts;
        atlas = new Atlas(device);
        svg = new SvgRasteriser(content);
        workers = waitsForPictures ? null : new RasterWorkers(svg, Math.Clamp(Environment.ProcessorCount / 4, 1, 2));
    }

    /// <summary>Pixels to a canvas pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Sprites asked for, ready or not, and kept.</summary>
    public int Asked => sprites.Count;

    /// <summary>Sprites asked for that are not ready yet.</summary>
    public int Unfinished => workers?.Unfinished ?? 0;

    public void BeginFrame(float scale)
    {
        Scale = scale;
        frame++;
        TakeFinished();
        if (frame % FramesBetweenLookingForOld == 0)
        {
            LetGoOfOldest();
        }
    }

    /// <summary>Makes everything asked for ready now.</summary>
    public void Finish()
    {
        while (workers is not null && workers.WaitForOne())
        {
            TakeFinished(TimeSpan.MaxValue);
        }
    }

    /// <summary>
    /// A sprite at a scale, or while that is being drawn, another size of it, which is not <paramref name="isExact"/>.
    /// Null when nothing of it can be shown yet.
    /// </summary>
    public Region? SpriteOf(Sprite sprite, int part, float spriteScale, out bool isExact)
    {
        var picture = SpritePicture(sprite, part, spriteScale, isUrgent: true);
        picture.LastShown = frame;
        isExact = picture.IsReady;
        if (picture.IsReady || !standIns.TryGetValue((sprite, part), out var standIn))
        {
            return picture.Region;
        }

        standIn.LastShown = frame;
        return standIn.Region;
    }

    /// <summary>Starts drawing a sprite that will soon be shown, behind what is shown now.</summary>
    public void Expect(Sprite sprite, int part, float spriteScale)
    {
        if (workers is not null && Scale > 0)
        {
            SpritePicture(sprite, part, spriteScale, isUrgent: false);
        }
    }

    /// <summary>The region's area is in pixels, relative to the whole pixel in which the pen stands.</summary>
    public Region? GlyphOf(int codePoint, float size, float outline, int phase)
    {
        var key = (codePoint, (int)(size * GlyphSizeSteps), (int)(outline * GlyphSizeSteps), phase, Scale);
        if (!glyphs.TryGetValue(key, out var picture))
        {
            using var raster = ShapeRasteriser.Glyph(
                fonts, codePoint, size * Scale, outline * Scale, (float)phase / GlyphPhases);
            picture = new Picture { IsReady = true, Region = raster is null ? null : atlas.Add(raster, trims: false) };
            glyphs[key] = picture;
        }

        picture.LastShown = frame;
        return picture.Region;
    }

    /// <summary>Radius and line are in pixels.</summary>
    public Region BoxOf(int radius, int line)
    {
        if (!boxes.TryGetValue((radius, line), out var picture))
        {
            using var raster = ShapeRasteriser.Box(radius, line);
            picture = new Picture { IsReady = true, Region = atlas.Add(raster, trims: false) };
            boxes[(radius, line)] = picture;
        }

        picture.LastShown = frame;
        return picture.Region!;
    }

    public void Dispose()
    {
        workers?.Dispose();
        atlas.Dispose();
    }

    private static void Forget<TKey>(Dictionary<TKey, Picture> pictures, Texture2D texture)
        where TKey : notnull
    {
        foreach (var (key, picture) in pictures)
        {
            if (picture.Region?.Texture == texture)
            {
                pictures.Remove(key);
            }
        }
    }

    private Picture SpritePicture(Sprite sprite, int part, float spriteScale, bool isUrgent)
    {
        var key = (sprite, part, (int)MathF.Round(spriteScale * SpriteScaleSteps), Scale);
        if (sprites.TryGetValue(key, out var picture))
        {
            if (isUrgent && picture.Job is { } queued)
            {
                workers!.Request(queued, isUrgent: true);
            }

            return picture;
        }

        picture = new Picture();
        sprites[key] = picture;
        var job = new RasterJob(picture, content.GetDrawing(sprite.Path), sprite, part, spriteScale * Scale);
        if (workers is null)
        {
            Place(job, svg.Rasterise(job.Drawing, sprite, part, job.PixelsPerUnit));
        }
        else
        {
            picture.Job = job;
            workers.Request(job, isUrgent);
        }

        return picture;
    }

    private void TakeFinished() => TakeFinished(UploadBudget);

    private void TakeFinished(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (workers is not null
            && Stopwatch.GetElapsedTime(start) < budget
            && workers.TryTake(out var job, out var raster))
        {
            Place(job, raster!);
        }
    }

    private void Place(RasterJob job, Raster raster)
    {
        using (raster)
        {
            var picture = job.Target;
            picture.Region = atlas.Add(raster);
            picture.IsReady = true;
            picture.Job = null;
            if (picture.Region is not null)
            {
                standIns[(job.Sprite, job.Part)] = picture;
            }
        }
    }

    /// <summary>Lets go of the texture that has gone longest unseen, if the atlas has grown too large.</summary>
    private void LetGoOfOldest()
    {
        var screen = (long)(Display.Canvas.Width * Display.Canvas.Height * Scale * Scale);
        var budget = Math.Max(SmallestBudget, BudgetInScreens * screen);
        if (atlas.PixelCount <= budget)
        {
            return;
        }

        Dictionary<Texture2D, long> lastShown = [];
        foreach (var picture in sprites.Values.Concat(glyphs.Values).Concat(boxes.Values))
        {
            if (picture.Region?.Texture is { } texture && texture != atlas.CurrentPage)
            {
                lastShown[texture] = Math.Max(lastShown.GetValueOrDefault(texture), picture.LastShown);
            }
        }

        if (lastShown.Count == 0)
        {
            return;
        }

        var (oldest, shown) = lastShown.MinBy(texture => texture.Value);
        if (frame - shown >= FramesUnseenBeforeLettingGo || atlas.PixelCount > 2 * budget)
        {
            Forget(sprites, oldest);
            Forget(standIns, oldest);
            Forget(glyphs, oldest);
            Forget(boxes, oldest);
            atlas.Remove(oldest);
        }
    }
}
