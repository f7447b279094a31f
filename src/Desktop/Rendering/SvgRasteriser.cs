using SkiaSharp;

namespace Blipdash.Desktop;

/// <summary>
/// Turns a drawing, or one top-level group of it, into pixels, from the recordings that the build made of its SVG
/// (<see cref="DrawingRecordings"/>). A group's recording is read once for all the sizes and looks that are asked for
/// while it is kept: it is kept as long as a rasterising that was announced with <see cref="Reserve"/> still needs it,
/// and read again if it is asked for later. It may be used from several threads.
/// </summary>
public sealed class SvgRasteriser(ContentLibrary content)
{
    private static readonly SKColor SilhouetteColor = new(0x2e, 0x24, 0x50);

    private readonly Dictionary<string, Source> sources = [];
    private readonly Dictionary<(string Drawing, int Part), Recording> recordings = [];

    // Reading and recording take long, and the main thread announces rasterisings; so the counts have a lock of their
    // own, which is never held while a drawing is read.
    private readonly Lock reading = new();
    private readonly Lock counting = new();

    /// <summary>Recordings kept for rasterisings still to come.</summary>
    public int RecordingsKept
    {
        get
        {
            lock (counting)
            {
                return recordings.Count;
            }
        }
    }

    /// <summary>Keeps a group's recording, once it is made, until one more rasterising of it has been done.</summary>
    public void Reserve(Drawing drawing, int part)
    {
        if (drawing.IsMissing)
        {
            return;
        }

        lock (counting)
        {
            var key = (drawing.Name, part);
            var recording = recordings.GetValueOrDefault(key) ?? new Recording();
            recording.Uses++;
            recordings[key] = recording;
        }
    }

    /// <summary>The drawing is looked up by the caller, since the library is the main thread's.</summary>
    public Raster Rasterise(Drawing drawing, Sprite sprite, int part, float pixelsPerUnit)
    {
        var box = drawing.Box;
        var width = Math.Max(1, (int)MathF.Round(box.Width * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Round(box.Height * pixelsPerUnit));
        if (drawing.IsMissing)
        {
            return new Raster(width, height, box, canvas => canvas.Clear(SKColors.Magenta));
        }

        var recording = RecordingOf(drawing, part);
        try
        {
            using var filter = FilterOf(sprite);
            using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
            return new Raster(width, height, box, canvas => canvas.DrawPicture(recording.Picture, box.X, box.Y, paint));
        }
        finally
        {
            Release(drawing, part, recording);
        }
    }

    public Raster Rasterise(Sprite sprite, int part, float pixelsPerUnit) =>
        Rasterise(content.GetDrawing(sprite.Path), sprite, part, pixelsPerUnit);

    private static SKColorFilter? FilterOf(Sprite sprite) => sprite.Look switch
    {
        Look.Silhouette => SKColorFilter.CreateBlendMode(SilhouetteColor, SKBlendMode.SrcIn),
        Look.Blank => SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn),
        Look.Grey => TurnedColors(degrees: 0, saturation: 0),
        _ => sprite.Hue == 0 ? null : TurnedColors(sprite.Hue, saturation: 1),
    };

    /// <summary>The matrix of SVG's own hueRotate and saturate filters.</summary>
    private static SKColorFilter TurnedColors(float degrees, float saturation)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        var c = cos * saturation;
        var s = sin * saturation;
        return SKColorFilter.CreateColorMatrix(
        [
            0.213f + (0.787f * c) - (0.213f * s), 0.715f - (0.715f * c) - (0.715f * s),
            0.072f - (0.072f * c) + (0.928f * s), 0, 0,
            0.213f - (0.213f * c) + (0.143f * s), 0.715f + (0.285f * c) + (0.140f * s),
            0.072f - (0.072f * c) - (0.283f * s), 0, 0,
            0.213f - (0.213f * c) - (0.787f * s), 0.715f - (0.715f * c) + (0.715f * s),
            0.072f + (0.928f * c) + (0.072f * s), 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>The group's recording, counted as in use until <see cref="Release"/>.</summary>
    private Recording RecordingOf(Drawing drawing, int part)
    {
        Recording recording;
        lock (counting)
        {
            recording = recordings.GetValueOrDefault((drawing.Name, part)) ?? new Recording();
            recording.Users++;
            recordings[(drawing.Name, part)] = recording;
        }

        lock (reading)
        {
            try
            {
                recording.Picture ??= SourceOf(drawing).Play(part);
            }
            catch
            {
                Release(drawing, part, recording);
                throw;
            }
        }

        return recording;
    }

    /// <summary>Lets go of a recording that no rasterising under way or announced needs.</summary>
    private void Release(Drawing drawing, int part, Recording recording)
    {
        bool isDrawingDone;
        lock (counting)
        {
            recording.Users--;
            recording.Uses = Math.Max(0, recording.Uses - 1);
            if (recording is not { Users: 0, Uses: 0 })
            {
                return;
            }

            recordings.Remove((drawing.Name, part));
            isDrawingDone = !recordings.Keys.Any(key => key.Drawing == drawing.Name);
        }

        lock (reading)
        {
            recording.Picture?.Dispose();

            // The drawing as read serves each of its groups, so it goes with the last of them.
            if (isDrawingDone)
            {
                sources.Remove(drawing.Name);
            }
        }
    }

    private Source SourceOf(Drawing drawing)
    {
        if (!sources.TryGetValue(drawing.Name, out var source))
        {
            source = Source.Read(content.PathOfRecordings(drawing.Name), drawing);
            sources[drawing.Name] = source;
        }

        return source;
    }

    /// <summary>A group's recording, the rasterisings announced for it, and those that are playing it now.</summary>
    private sealed class Recording
    {
        public SKPicture? Picture { get; set; }

        public int Uses { get; set; }

        public int Users { get; set; }
    }

    /// <summary>A drawing's recordings as the build wrote them, each played as it is asked for.</summary>
    private sealed record Source(Drawing Drawing, byte[][] Recordings)
    {
        public static Source Read(string path, Drawing drawing) => new(drawing, DrawingRecordings.Read(path));

        public SKPicture Play(int part) =>
            SKPicture.Deserialize(Recordings[DrawingRecordings.IndexOf(part)])
            ?? throw new InvalidDataException($"The recording of the drawing {Drawing.Name} can't be read.");
    }
}
