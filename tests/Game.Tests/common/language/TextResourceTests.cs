/*
 * Compares the language files with the enums that name their texts, and the three translations
 * with one another. The rows are read through a world's content and deserialised into small
 * records. A new id therefore needs a row with the same number and name, filled in for all three
 * languages.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kelvanto.Tests.Common;

public sealed partial class TextResourceTests
{
    [Theory]
    [InlineData("UIViewLanguage", typeof(UIViewLanguageType))]
    [InlineData("FriendsLanguage", typeof(FriendsLanguageType))]
    [InlineData("ItemLanguage", typeof(ItemLanguageType))]
    [InlineData("QuestLanguage", typeof(QuestLanguageType))]
    [InlineData("TipLanguage", typeof(TipLanguageType))]
    public void Every_id_has_one_row_of_three_texts_with_the_same_placeholders(string resource, Type idType)
    {
        using var world = SmallWorld.Create();
        var rows = JsonSerializer.Deserialize<Resource>(world.Content.ReadText($"Language/{resource}"))!.Data;

        // Count only marks the end of an enum and has no text. Number and name are paired, so a
        // row with the right name but the wrong number fails too.
        var ids = System.Enum.GetNames(idType)
            .Where(name => name != nameof(TipLanguageType.Count))
            .Select(name => ((int)System.Enum.Parse(idType, name), name));
        Assert.Equal(ids.Order(), rows.Select(row => (row.seq, row.id)).Order());
        // Catches two ids that share one number, which the comparison above would accept if the
        // enum did the same.
        Assert.Distinct(rows.Select(row => row.seq));
        Assert.All(rows, row =>
        {
            Assert.All([row.eng, row.kor, row.jpn], text => Assert.False(string.IsNullOrWhiteSpace(text)));
            Assert.Equal(Placeholders(row.eng), Placeholders(row.kor));
            Assert.Equal(Placeholders(row.eng), Placeholders(row.jpn));
        });
    }

    [Theory]
    [InlineData("UIViewLanguage")]
    [InlineData("TipLanguage")]
    public void A_korean_text_keeps_to_one_speech_level(string resource)
    {
        using var world = SmallWorld.Create();
        var rows = JsonSerializer.Deserialize<Resource>(world.Content.ReadText($"Language/{resource}"))!.Data;

        var mixed = rows.Where(row => Polite().IsMatch(row.kor) && Formal().IsMatch(row.kor)).Select(row => row.kor);

        Assert.Empty(mixed);
    }

    /// <summary>
    /// Sorted, because word order moves placeholders around between languages. Format suffixes and
    /// repeats count as well. CompositeFormat.Parse throws on unbalanced braces, so a malformed
    /// text fails here.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(CompositeFormat.Parse(text).Format, "{[^}]*}").Select(match => match.Value).Order();

    // The endings of a sentence said to the player: "…해요" and "…합니다".
    [GeneratedRegex("요[.?!\\n]|요$")]
    private static partial Regex Polite();

    /// <summary>
    /// The formal endings count only before a sentence mark, a line break or the end of the text,
    /// not in the middle of a sentence.
    /// </summary>
    [GeneratedRegex("(니다|니까)[.?!\\n]|(니다|니까)$")]
    private static partial Regex Formal();

    private sealed record Resource(Row[] Data);

    /// <summary>
    /// The names match the keys in the files to the letter, as the serialiser is case-sensitive by
    /// default. A missing key leaves null, which the check for blank texts catches.
    /// </summary>
    private sealed record Row(int seq, string id, string eng, string kor, string jpn);
}
