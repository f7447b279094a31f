/*
 * Checks the game's drawings in two ways. Some tests rasterise sprites and compare pixels, whole
 * against parts or one rasteriser against fresh ones. The others describe a drawing as text twice,
 * once from the content library and once from an XML reader, and expect the same text. Those texts
 * hold the box, the flies flag, the anchors and the parts with their pivots.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using Blipdash.Recorder;
using Kelvanto.Gallery;

namespace Blipdash.Desktop.Tests;

public sealed class DrawingTests
{
    private readonly ContentLibrary content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Every_drawing_paints_something()
    {
        // Blank means that each pixel is 0 at quarter scale. The query runs when the assertion
        // below enumerates it, and icons/empty is the one drawing that may be blank.
        var blank = DrawingsAlbum.SpritesUnder(content, ".")
            .Where(sprite => PixelsOf(sprite, 0.25f).All(pixel => pixel == 0));

        Assert.Equal(["icons/empty"], blank.Select(sprite => sprite.Path));
    }

    [Fact]
    public void The_parts_of_a_unit_cover_just_what_the_whole_does()
    {
        var sprite = new Sprite("runners/Blipdashner");
        var whole = PixelsOf(sprite, 1);

        var parts = content.GetDrawing(sprite.Path).Parts.Select((_, index) => PixelsOf(sprite, 1, index)).ToList();

        // Catches a rasteriser that ignores the part index: the coverage test below would pass if
        // each part came out as the whole.
        Assert.All(parts, part => Assert.NotEqual(whole, part));
        // Compares whether each pixel is painted, not its colour: a pixel counts for the parts if
        // at least one of them paints it.
        Assert.Equal(whole.Select(pixel => pixel != 0), whole.Select((_, i) => parts.Any(part => part[i] != 0)));
    }

    [Fact]
    public void A_drawing_read_once_gives_each_part_as_if_read_afresh()
    {
        var sprite = new Sprite("runners/Blipdashner");
        var shared = new SvgRasteriser(content);
        // Goes from the last part down to the first and then to -1, which is no part's index.
        // Three parts give 2, 1, 0, -1, so a result that depended on reading in order would show.
        var parts = Enumerable.Range(0, content.GetDrawing(sprite.Path).Parts.Count).Reverse().Append(-1).ToList();

        var inTurn = parts.Select(part => Pixels(shared.Rasterise(sprite, part, 1))).ToList();

        // PixelsOf makes a new rasteriser for each call, which gives the fresh readings to compare
        // with.
        Assert.Equal(parts.Select(part => PixelsOf(sprite, 1, part)), inTurn);
    }

    [Fact]
    public void A_part_keeps_the_shapes_that_it_borrows_from_another()
    {
        var folder = Directory.CreateTempSubdirectory("blipdash-art-");
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("art").FullName, "twins.svg"),
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 1">
              <g><rect id="dot" width="1" height="1" fill="#fff"/></g>
              <g><use href="#dot" x="1"/></g>
            </svg>
            """);

        DrawingRecorder.RecordAll(folder.FullName, Path.Combine(folder.FullName, ContentLibrary.RecordingsFolder));
        // Draws the second group alone, at one pixel to the unit, so the raster is two pixels
        // wide. The square it borrows is defined in the first group and moved right by one, which
        // leaves the left pixel clear and the right one opaque white.
        using var raster = new SvgRasteriser(new ContentLibrary(folder.FullName)).Rasterise(new Sprite("twins"), 1, 1);
        folder.Delete(recursive: true);

        Assert.Equal([0, uint.MaxValue], raster.Pixels.ToArray());
    }

    /// <summary>
    /// The top byte of a pixel is its alpha. Pixels that are not fully opaque, such as those on
    /// smoothed edges, are left out of the comparison. The assertion also fails if no pixel is
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData(Look.Silhouette)]
    [InlineData(Look.Blank)]
    public void A_derived_shape_has_one_colour(Look look) =>
        Assert.Single(PixelsOf(new Sprite("friends/Slime", look), 1).Where(pixel => pixel >> 24 == 255).Distinct());

    [Fact]
    public void Every_drawing_reads_as_the_xml_library_reads_it()
    {
        // Names are paths below the art folder without the extension, as GetDrawing takes them:
        // art/icons/empty.svg gives icons/empty.
        var names = Directory.EnumerateFiles(Path.Combine(content.Folder, "art"), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Path.Combine(content.Folder, "art"), file), null))
            .ToList();

        // Assert.All passes on an empty list, so a missing set of drawings must fail here.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Equal(AsXmlReads(content, name), AsRead(content, name)));
    }

    /// <summary>
    /// The markup is legal but awkward: a group inside a comment, either kind of quote, an entity
    /// in an id, line breaks between attributes, commas in the box, spaces around an equals sign,
    /// and groups nested in a group or in defs, which are not parts.
    /// </summary>
    [Theory]
    [InlineData("""<?xml version="1.0"?><!-- 1 > 0, <g id="no"/> --><svg viewBox='0 0 4 2'><g id="a&amp;b" data-pivot="1 2"/></svg>""")]
    [InlineData("<svg\n  viewBox=\"-1,-2 3 4\" data-flies=\"true\"\n  data-crown=\"1 2 3\">text<g id=\"body\"><g id=\"inner\"/></g><g/></svg>")]
    [InlineData("""<svg viewBox="0 0 1 1"><defs><g id="hidden"/></defs><g id = "leg-a" ><path d="M0 0"></path></g></svg>""")]
    public void A_drawing_reads_as_the_xml_library_reads_it_whatever_its_markup(string svg)
    {
        var folder = Directory.CreateTempSubdirectory("blipdash-art-");
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("art").FullName, "odd.svg"), svg);
        var library = new ContentLibrary(folder.FullName);

        // Both texts are built before the folder goes, since the XML reader opens the file itself.
        var (expected, read) = (AsXmlReads(library, "odd"), AsRead(library, "odd"));
        folder.Delete(recursive: true);

        Assert.Equal(expected, read);
    }

    /// <summary>What the game knows of a drawing, described as text.</summary>
    private static string AsRead(ContentLibrary library, string name)
    {
        var drawing = library.GetDrawing(name);
        // The names come from the XML for both texts, so what is compared is the value that the
        // library gives for each.
        var anchors = AnchorNames(library, name).Select(anchor => $"{anchor}={drawing.Anchor(anchor)}");
        var parts = drawing.Parts.Select(part => $"{part.Id}@{part.Pivot}");
        return $"{drawing.Box} flies={drawing.Flies} {string.Join(' ', anchors)} | {string.Join(' ', parts)}";
    }

    /// <summary>The same, as read with the XML library: the root's attributes and the groups that are its children.</summary>
    private static string AsXmlReads(ContentLibrary library, string name)
    {
        using var xml = XmlReader.Create(library.PathOfDrawing(name), new XmlReaderSettings { XmlResolver = null });
        // Skips the declaration and any comments to reach the root, whose attributes are read
        // before the loop moves the reader on.
        xml.MoveToContent();
        var box = Numbers(xml.GetAttribute("viewBox")!);
        var flies = xml.GetAttribute("data-flies") == "true";
        // The list is made at once because the query reads from the root. Run after the loop, it
        // would find the reader at the end of the file.
        var anchors = AnchorNames(library, name).Select(anchor =>
        {
            var numbers = Numbers(xml.GetAttribute($"data-{anchor}")!);
            // A tuple of a vector and a number, so that it prints in the same form as the anchor
            // in AsRead.
            return $"{anchor}={(new Vector2(numbers[0], numbers[1]), numbers[2])}";
        }).ToList();
        List<string> parts = [];
        while (xml.Read())
        {
            // The root has depth 0, so depth 1 takes its direct children. A group inside defs has
            // depth 2 and is passed over.
            if (xml is { NodeType: XmlNodeType.Element, Depth: 1, LocalName: "g" })
            {
                // A group without a pivot counts as turning about 0 0, and one without an id has
                // an empty id.
                var pivot = Numbers(xml.GetAttribute("data-pivot") ?? "0 0");
                parts.Add($"{xml.GetAttribute("id") ?? ""}@{new Vector2(pivot[0], pivot[1])}");
            }
        }

        var rect = new Rect(box[0], box[1], box[2], box[3]);
        return $"{rect} flies={flies} {string.Join(' ', anchors)} | {string.Join(' ', parts)}";
    }

    /// <summary>
    /// Takes the root's data- attributes in the order of the markup, without the prefix: data-crown
    /// gives crown. The flag data-flies is no anchor and is left out.
    /// </summary>
    private static IEnumerable<string> AnchorNames(ContentLibrary library, string name)
    {
        using var xml = XmlReader.Create(library.PathOfDrawing(name), new XmlReaderSettings { XmlResolver = null });
        xml.MoveToContent();
        List<string> names = [];
        while (xml.MoveToNextAttribute())
        {
            if (xml.Name.StartsWith("data-", StringComparison.Ordinal) && xml.Name != "data-flies")
            {
                names.Add(xml.Name["data-".Length..]);
            }
        }

        return names;
    }

    /// <summary>
    /// Splits at spaces and commas alike, so "-1,-2 3 4" gives four numbers. The invariant culture
    /// keeps the decimal point from depending on the machine's language.
    /// </summary>
    private static float[] Numbers(string text) => Array.ConvertAll(
        text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    /// <summary>
    /// Takes over the raster: the pixels are copied out before it is disposed, so the caller must
    /// not use it afterwards.
    /// </summary>
    private static uint[] Pixels(Raster raster)
    {
        using (raster)
        {
            return raster.Pixels.ToArray();
        }
    }

    private uint[] PixelsOf(Sprite sprite, float scale, int part = DrawCommand.WholeDrawing) =>
        Pixels(new SvgRasteriser(content).Rasterise(sprite, part, scale));
}
