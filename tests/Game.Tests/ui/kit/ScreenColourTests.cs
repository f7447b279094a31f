/*
 * Scans the source of the screens line by line for colours written in place, and tests the pattern
 * that does the scanning. The scan finds the repository from this source file's own path, reads
 * the C# files under two folders and reports each match with its file and line. The two theories
 * guard the pattern itself, since one that matched nothing would let the scan pass.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kelvanto.Tests.UI;

/// <summary>A screen takes its colours from the theme or the grade palette, in frames and in texts alike.</summary>
public sealed partial class ScreenColourTests
{
    [Fact]
    public void No_screen_makes_a_colour_of_its_own()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var screens = new[] { "ui", "intro" }.SelectMany(folder =>
            Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories));

        // Only lines that begin with a comment are skipped; a colour in a comment after code is
        // still reported. The index counts from zero, hence the added one.
        var found = screens
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(each => !each.line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .Where(each => ColourLiteral().IsMatch(each.line))
            .Select(each => $"{Path.GetRelativePath(game, each.file)}:{each.index + 1}: {each.line.Trim()}");

        Assert.Empty(found);
    }

    [Theory]
    [InlineData("Icon(Icons.Lock, 96).Tinted(Color.Rgb(0x313131))")]
    [InlineData("private static readonly Color Shade = Color.Black;")]
    [InlineData("var text = $\"<color=#FF0F00>{count}</color>\";")]
    [InlineData("var text = \"AUTO <color=white>OFF</color>\";")]
    [InlineData("private const string NewEntryColor = \"2ecc71\";")]
    [InlineData("var tint = new Color(1, 2, 3);")]
    public void A_colour_of_its_own_is_found(string line) => Assert.Matches(ColourLiteral(), line);

    /// <summary>
    /// Near misses: the pattern wants Color, a dot and a capital, so item.Color before a bracket
    /// and Colored both pass.
    /// </summary>
    [Theory]
    [InlineData("Text(amount, TextStyle.Hint.In(Theme.White))")]
    [InlineData(".Skinned(Skin.Tile(GradeColors.Of(grade)))")]
    [InlineData("protected virtual Source<Color> TileColor => Item.Map(item => item.Color);")]
    [InlineData("RichText.Colored(Theme.Scarlet, $\"{count}\")")]
    public void A_colour_of_the_theme_is_not(string line) => Assert.DoesNotMatch(ColourLiteral(), line);

    // Colour's own members, a new colour, a colour tag, or six or eight hex digits in a string.
    [GeneratedRegex(
        """(?<![\w.])Color\.[A-Z]|new Color\(|<color=|"#?[0-9a-fA-F]{6}([0-9a-fA-F]{2})?"|#[0-9a-fA-F]{6}""")]
    private static partial Regex ColourLiteral();

    /// <summary>
    /// The compiler fills in the path when the argument is left out, so callers must omit it. The
    /// climb ends at the folder with the solution file, or at null above the root, which throws.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string here = "")
    {
        var folder = Path.GetDirectoryName(here);
        while (folder is not null && !File.Exists(Path.Combine(folder, "Blipdash.slnx")))
        {
            folder = Path.GetDirectoryName(folder);
        }

        return folder ?? throw new DirectoryNotFoundException("The tests are not inside the game's sources.");
    }
}
