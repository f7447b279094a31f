/*
 * Checks how labels wrap, read tags, space their letters, clip and shrink, mostly by showing one
 * and reading its text or the glyph commands it draws. Widths come from an estimated font, so the
 * expected line breaks rest on that font's advances and not on a real one.
 */
namespace Blipdash.Engine.Tests;

public sealed class LabelTests : WorldFixture
{
    private static readonly TextStyle Style = new(40, Color.White);

    /// <summary>
    /// Korean breaks at spaces and Japanese between letters, but a line may not begin with a full
    /// stop, so す moves down with it. A katakana word such as ボス stays whole unless it is too long
    /// for a line by itself, as ログアウト is.
    /// </summary>
    [Theory]
    [InlineData("tap to summon runners", "tap to\nsummon\nrunners")]
    [InlineData("화면을 눌러서 소환", "화면을\n눌러서\n소환")]
    [InlineData("画面をタップして召喚", "画面を\nタップし\nて召喚")]
    [InlineData("そうです。「はい」", "そうで\nす。「は\nい」")]
    [InlineData("あいうボス", "あいう\nボス")]
    [InlineData("ログアウトした", "ログアウ\nトした")]
    [InlineData("one<br>two\nthree", "one\ntwo\nthree")]
    [InlineData("8888888888", "888888888\n8")]
    public void Each_language_wraps_by_its_own_rules(string text, string lines) =>
        Assert.Equal(lines, Show(Paragraph(text, Style).Wide(162)).ShownText);

    [Fact]
    public void Tags_colour_and_size_their_letters_and_unknown_ones_are_text()
    {
        Show(Text("a<color=#ff0000>b<size=50%>c</size></color><3", Style));
        var picture = new DrawList(World.Content);

        World.Draw(picture);

        var glyphs = picture.Commands.ToArray().Where(command => command.Kind == DrawKind.Glyph);
        // Each entry is letter, size and green channel: white has 255 and red 0, and 50% of 40 is
        // 20.
        Assert.Equal(
            ["a 40 255", "b 40 0", "c 20 0", "< 40 255", "3 40 255"],
            glyphs.Select(glyph => $"{(char)glyph.Index} {glyph.Size} {glyph.Color.G}"));
    }

    [Fact]
    public void A_changed_text_is_spaced_by_its_own_letters_even_as_long_as_the_last()
    {
        var text = new Bindable<string>("iiii");
        Show(Text(text, Style));
        var picture = new DrawList(World.Content);
        World.Draw(picture);

        // As many letters as before, so spacing kept by length alone would leave the narrow gaps
        // of the i's.
        text.Set("MMMM");
        World.Draw(picture);

        var pens = picture.Commands.ToArray().Where(command => command.Kind == DrawKind.Glyph).Select(glyph => glyph.Rect.X);
        var gaps = pens.Zip(pens.Skip(1), (left, right) => Math.Round(right - left, 2));
        var wide = Math.Round(Style.Size * new EstimatedFont().Advance('M'), 2);
        // Three gaps mean four glyphs, so the second drawing has replaced the first in the list.
        Assert.Equal([wide, wide, wide], gaps);
    }

    [Fact]
    public void A_colour_written_into_a_text_reads_back_as_itself_faded_or_not()
    {
        // The last colour has channels below 16, which read back wrongly if written without their
        // leading zero.
        Color[] colors = [Theme.Amber, Theme.Scrim, Color.Rgb(0x0a0b0c)];

        Show(Text(string.Concat(colors.Select(color => RichText.Colored(color, "b"))), Style));
        var picture = new DrawList(World.Content);
        World.Draw(picture);

        var glyphs = picture.Commands.ToArray().Where(command => command.Kind == DrawKind.Glyph);
        Assert.Equal(colors, glyphs.Select(glyph => glyph.Color));
    }

    [Fact]
    public void Outside_text_is_shown_as_it_stands_and_clipped()
    {
        var name = Show(Literal("<size=900>A very long name indeed", Style).Wide(220));

        // The size tag stays visible as text, and the ellipsis shows that the end was cut to fit
        // 220.
        Assert.Matches("^<size=900>.*…$", name.ShownText);
        Assert.Empty(ScreenAudit.FaultsOf(Screen));
    }

    /// <summary>
    /// At 120 wide the text can be made to fit, while at 60 it spills even when shrunk, and the
    /// audit must report it.
    /// </summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(60, true)]
    public void A_label_shrinks_to_fit_and_the_audit_finds_one_that_cannot(float width, bool spills)
    {
        Show(Text("Level Up", Style).Sized(width, 50));

        Assert.Equal(spills, ScreenAudit.FaultsOf(Screen).Count > 0);
    }
}
