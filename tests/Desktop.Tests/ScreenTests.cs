/*
 * Shoots each gallery album in each of its languages through a Studio, which collects faults and
 * the popups it met while a callback receives the pictures. The pictures are only counted or
 * dropped.
 */
using Kelvanto.Gallery;
using Kelvanto.Popups;

namespace Blipdash.Desktop.Tests;

/// <summary>Plays through the gallery's albums with the real fonts, without painting them.</summary>
public sealed class ScreenTests
{
    public static IEnumerable<object[]> Albums =>
        Album.All.SelectMany(album => album.Languages.Select(language => new object[] { album.Name, language }));

    [Theory]
    [MemberData(nameof(Albums))]
    public void No_text_is_missing_or_spills_and_no_drawing_is_missing(string album, string language)
    {
        var pictures = 0;
        var studio = new Studio(language, (_, _, _) => pictures++);

        Album.All.Single(each => each.Name == album).Shoot(studio);

        // An album that shot nothing would have no faults either, and would pass unnoticed.
        Assert.NotEqual(0, pictures);
        Assert.True(studio.Faults.Count == 0, string.Join('\n', studio.Faults));
    }

    [Fact]
    public void Every_popup_of_the_catalog_is_in_some_picture()
    {
        var studio = new Studio("en", (_, _, _) => { });

        foreach (var album in Album.All)
        {
            album.Shoot(studio);
        }

        Assert.Empty(PopupCatalog.Names.Except(studio.Popups).Order(StringComparer.Ordinal));
    }
}
