/*
 * Checks how the text of a score is read into timed notes, opening bars and error messages. Every
 * case is put after the same Header, which sets the tempo and defines the voices a and b. Notes
 * are compared as pitch@start+length, with C4 as 60 and a bar of 48 ticks.
 */
using Blipdash.Engine.Sound;

namespace Blipdash.Engine.Tests.Sound;

public sealed class ScoreParserTests
{
    private const string Header = "tempo 120\nvoice a sine pitch=G3\nvoice b sine\n";

    /// <summary>
    /// In the first case each sign of the four-part bar gets 12 ticks: C4 held by "-" lasts 24, "."
    /// is a rest, and Bb3 starts at 36. The "-" that opens the next bar, worth 24, stretches it to
    /// 36. In the third, x plays the voice's own pitch, G3 or 55. In the last, section t takes b
    /// from s but replaces a.
    /// </summary>
    [Theory]
    [InlineData("a C4 - . Bb3 | - F#4", "60@0+24 58@36+36 66@72+24")]
    [InlineData("a C4 D4 E4", "60@0+16 62@16+16 64@32+16")]
    [InlineData("a C4+E4 x", "60@0+24 64@0+24 55@24+24")]
    [InlineData("a C4 | %\r\n# more\r\na D4", "60@0+48 60@48+48 62@96+48")]
    [InlineData("chords Am F\na 1 3 5 8", "57@0+12 60@12+12 72@24+12 77@36+12")]
    [InlineData("chords C | G\na *", "60@0+48 64@0+48 55@0+48 55@48+48 59@48+48 62@48+48")]
    [InlineData("section s\na C4\nb E4\nsection t like s\na D4\nplay t s", "62@0+48 64@0+48 60@48+48 64@48+48")]
    public void Signs_are_written_out_as_timed_notes(string staves, string expected)
    {
        var notes = Score.Parse(Header + staves).Notes.Select(note => $"{note.Pitch}@{note.Start}+{note.Length}");

        Assert.Equal(expected, string.Join(' ', notes));
    }

    [Fact]
    public void A_loop_may_begin_at_any_of_its_openings_in_turn()
    {
        const string Sections = "section s\na C4\nsection t\na D4 | E4\nsection u\na F4\n";

        var score = Score.Parse(Header + Sections + "loop\nplay s t u t\nopen s u t");

        // With s and u one bar long and t two, the playing order puts s at 0, t at 1, u at 3 and t
        // again at 4. Openings keep the order of the "open" line, and t counts from its first
        // playing.
        Assert.Equal([0, 3, 1], score.OpeningBars);
        Assert.Equal([0], Score.Parse(Header + Sections + "play s t").OpeningBars);
    }

    /// <summary>
    /// The expected text is only a part of the message. A mistake in a section's notes is placed by
    /// section and voice instead of by line, as with 'H4'.
    /// </summary>
    [Theory]
    [InlineData("tuba C4", "line 4: 'tuba C4' is neither")]
    [InlineData("voice c kazoo", "line 4: 'kazoo' is not a wave")]
    [InlineData("voice c sine loud=1", "line 4: 'loud=1' is not a setting")]
    [InlineData("voice c sine gain=NaN", "line 4: 'NaN' is not a number")]
    [InlineData("voice c sine release=0", "line 4: '0' must be above zero")]
    [InlineData("voice a saw", "line 4: 'a' is defined twice")]
    [InlineData("a C4 C4 C4 C4 C4 C4 C4", "cannot be divided into 7")]
    [InlineData("a |", "line 4: the staff has no bars")]
    [InlineData("play chorus", "line 4: there is no section 'chorus'")]
    [InlineData("section s\na H4\nplay s", "section s, a: 'H4' is not a note")]
    [InlineData("a - C4", "'-' is not a note")]
    [InlineData("a x | x | x\nb x | x", "b: its 2 bars don't fill the section's 3")]
    [InlineData("a 1", "the section has none")]
    [InlineData("chords Cx\na 1", "'Cx' is not a chord")]
    [InlineData("a . .", "plays no notes")]
    [InlineData("section s\na C4\nsection t\na D4\nloop\nplay s\nopen s t", "the opening 't' is not played")]
    [InlineData("section s\na C4\nplay s\nopen s", "only a 'loop' can have openings")]
    public void A_mistake_is_reported_with_its_place(string lines, string expected)
    {
        var fault = Assert.Throws<FormatException>(() => Score.Parse(Header + lines));

        Assert.Contains(expected, fault.Message);
    }
}
