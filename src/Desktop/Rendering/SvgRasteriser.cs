using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Blipdash.Desktop;

/// <summary>
/// Turns a drawing, or one top-level group of it, into pixels. Each group is read and recorded once, so that drawing
/// it again at another size or in another look only plays the recording back. It may be used from several threads.
/// </summary>
public sealed class SvgRasteriser(ContentLibrary content)
{
    private static readonly SKColor SilhouetteColor = new(0x2e, 0x24, 0x50);

    // A unit's groups are asked for one after another, so only the latest few drawings are worth keeping as read.
    private const int SourcesKept = 8;

    private readonly List<Source> sources = [];
    private readonly Dictionary<(string Drawing, int Part), SKPicture> recordings = [];
    private readonly Lock reading = new();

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

        var picture = RecordingOf(drawing, part);
        using var filter = FilterOf(sprite);
        using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
        return new Raster(width, height, box, canvas => canvas.DrawPicture(picture, box.X, box.Y, paint));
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

    private SKPicture RecordingOf(Drawing drawing, int part)
    {
        lock (reading)
        {
            if (!recordings.TryGetValue((drawing.Name, part), out var picture))
            {
                picture = SourceOf(drawing).Record(part);
                recordings[(drawing.Name, part)] = picture;
            }

            return picture;
        }
    }

    private Source SourceOf(Drawing drawing)
    {
        var index = sources.FindIndex(kept => kept.Drawing == drawing);
        var source = index >= 0 ? sources[index] : Source.Read(content.PathOfDrawing(drawing.Name), drawing);
        if (index >= 0)
        {
            sources.RemoveAt(index);
        }
        else if (sources.Count == SourcesKept)
        {
            sources.RemoveAt(0);
        }

        sources.Add(source);
        return source;
    }

    /// <summary>A drawing as read, and for each top-level group whether something outside it uses its shapes.</summary>
    private sealed record Source(Drawing Drawing, XElement Root, bool[] IsBorrowedFrom)
    {
        public static Source Read(string path, Drawing drawing)
        {
            var root = XElement.Load(path);
            root.SetAttributeValue("width", drawing.Box.Width);
            root.SetAttributeValue("height", drawing.Box.Height);
            var isBorrowedFrom = GroupsOf(root).Select(group =>
            {
                var ids = group.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
                var outside = root.Elements().Where(element => element != group).DescendantsAndSelf();
                return ids.Count > 0 && outside.Attributes().Any(attribute =>
                    TargetOf(attribute.Value) is { } id && ids.Contains(id));
            });
            return new Source(drawing, root, [.. isBorrowedFrom]);
        }

        /// <summary>
        /// Records the whole drawing or one group. The other groups are left out, since converting them is most of
        /// the cost, except that one whose shapes are used elsewhere is only hidden.
        /// </summary>
        public SKPicture Record(int part)
        {
            var root = Root;
            if (part != DrawCommand.WholeDrawing)
            {
                var groups = GroupsOf(Root).ToList();
                var kept = Root.Nodes().Select(node => (node is XElement element ? groups.IndexOf(element) : -1) switch
                {
                    < 0 => node,
                    var index when index == part => node,
                    var index when IsBorrowedFrom[index] => Hidden((XElement)node),
                    _ => null,
                });
                root = new XElement(Root.Name, Root.Attributes(), kept);
            }

            using var reader = root.CreateReader();
            using var svg = new SKSvg();
            var made = svg.FromSvgDocument(SvgDocument.Open<SvgDocument>(reader))
                ?? throw new InvalidDataException($"The drawing {Drawing.Name} can't be read.");

            // A recording of its own outlives the converter that made it.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(made.CullRect).DrawPicture(made);
            return recorder.EndRecording();
        }

        private static XElement Hidden(XElement group)
        {
            var copy = new XElement(group);
            copy.SetAttributeValue("display", "none");
            return copy;
        }

        private static IEnumerable<XElement> GroupsOf(XElement root) => root.Elements(root.Name.Namespace + "g");

        /// <summary>The id in "#id" or "url(#id)".</summary>
        private static string? TargetOf(string value) =>
            value.IndexOf('#') is >= 0 and var mark ? value[(mark + 1)..].TrimEnd(')', '\'', '"') : null;
    }
}
