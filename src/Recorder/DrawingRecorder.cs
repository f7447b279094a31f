using System.Xml.Linq;
using Blipdash.Engine;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Blipdash.Recorder;

/// <summary>
/// Records each drawing whole and each of its top-level groups alone, as the rasteriser plays them. A group is
/// recorded without the others, except that one whose shapes the group uses is kept, hidden.
/// </summary>
public static class DrawingRecorder
{
    /// <summary>Writes the recordings of every drawing under the content folder's art/.</summary>
    public static void RecordAll(string contentFolder, string recordingsFolder)
    {
        var content = new ContentLibrary(contentFolder);
        var art = Path.Combine(contentFolder, "art");
        foreach (var path in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(art, path), null).Replace('\\', '/');
            var drawing = content.GetDrawing(name);
            DrawingRecordings.Write(Path.Combine(recordingsFolder, name + ".pictures"), Record(drawing, path));
        }
    }

    private static byte[][] Record(Drawing drawing, string path)
    {
        var root = XElement.Load(path);
        root.SetAttributeValue("width", drawing.Box.Width);
        root.SetAttributeValue("height", drawing.Box.Height);
        var groups = GroupsOf(root).ToList();
        var isBorrowedFrom = groups.Select(group => IsBorrowedFrom(root, group)).ToList();
        var parts = Enumerable.Range(0, groups.Count).Select(part =>
            new XElement(root.Name, root.Attributes(), root.Nodes().Select(node =>
                (node is XElement element ? groups.IndexOf(element) : -1) switch
                {
                    < 0 => node,
                    var index when index == part => node,
                    var index when isBorrowedFrom[index] => Hidden((XElement)node),
                    _ => null,
                })));
        return [.. parts.Prepend(root).Select(svg => Recording(svg, drawing.Name))];
    }

    private static bool IsBorrowedFrom(XElement root, XElement group)
    {
        var ids = group.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        var outside = root.Elements().Where(element => element != group).DescendantsAndSelf();
        return ids.Count > 0 && outside.Attributes().Any(attribute =>
            TargetOf(attribute.Value) is { } id && ids.Contains(id));
    }

    private static byte[] Recording(XElement root, string name)
    {
        using var reader = root.CreateReader();
        using var svg = new SKSvg();
        var made = svg.FromSvgDocument(SvgDocument.Open<SvgDocument>(reader))
            ?? throw new InvalidDataException($"The drawing {name} can't be read.");

        // Played inside a recording of its own, as the rasteriser always has, so that every edge comes out the same.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(made.CullRect).DrawPicture(made);
        using var recording = recorder.EndRecording();
        using var data = recording.Serialize();
        return data.ToArray();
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
