using Blipdash.Recorder;
using Kelvanto.Gallery;

namespace Blipdash.Desktop.Tests;

public sealed class DrawingTests
{
    private readonly ContentLibrary content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Every_drawing_paints_something()
    {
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

        Assert.All(parts, part => Assert.NotEqual(whole, part));
        Assert.Equal(whole.Select(pixel => pixel != 0), whole.Select((_, i) => parts.Any(part => part[i] != 0)));
    }

    [Fact]
    public void A_drawing_read_once_gives_each_part_as_if_read_afresh()
    {
        var sprite = new Sprite("runners/Blipdashner");
        var shared = new SvgRasteriser(content);
        var parts = Enumerable.Range(0, content.GetDrawing(sprite.Path).Parts.Count).Reverse().Append(-1).ToList();

        var inTurn = parts.Select(part => Pixels(shared.Rasterise(sprite, part, 1))).ToList();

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
        using var raster = new SvgRasteriser(new ContentLibrary(folder.FullName)).Rasterise(new Sprite("twins"), 1, 1);
        folder.Delete(recursive: true);

        Assert.Equal([0, uint.MaxValue], raster.Pixels.ToArray());
    }

    [Theory]
    [InlineData(Look.Silhouette)]
    [InlineData(Look.Blank)]
    public void A_derived_shape_has_one_colour(Look look) =>
        Assert.Single(PixelsOf(new Sprite("friends/Slime", look), 1).Where(pixel => pixel >> 24 == 255).Distinct());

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
