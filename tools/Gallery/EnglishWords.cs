using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kelvanto.Gallery;

/// <summary>
/// Finds English in a Korean or Japanese screen that no text table gave: a word in a label that the language's own
/// column never uses. What a player or the server wrote is shown as a literal and is theirs, and a unit glued to a
/// number ("1.68K", "3AB") reads the same in every language.
/// </summary>
public sealed partial class EnglishWords
{
    private readonly HashSet<string> allowed;

    /// <param name="columns">The texts of the language, whose words are its own.</param>
    public EnglishWords(IEnumerable<string> columns) =>
        allowed = [.. columns.SelectMany(Words)];

    /// <summary>The words of the Korean ("kor") or Japanese ("jpn") column of every text table in a folder.</summary>
    public static EnglishWords OfTables(string folder, string column) =>
        new(Directory.EnumerateFiles(folder, "*Language.json").SelectMany(file => ColumnOf(file, column)));

    public IEnumerable<string> In(ScreenDriver screen) =>
        screen.Widgets.OfType<Label>()
            .Where(label => !label.IsLiteral && label.Text.Length > 0)
            .Select(label => label.ShownText)
            .SelectMany(text => In(text).Select(word => $"\"{word}\" is English in \"{text}\""));

    public IEnumerable<string> In(string text) => Words(text).Where(word => !allowed.Contains(word));

    private static IEnumerable<string> Words(string text) => Word().Matches(text).Select(match => match.Value);

    private static IEnumerable<string> ColumnOf(string file, string column)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return [.. json.RootElement.GetProperty("Data").EnumerateArray()
            .Select(row => row.TryGetProperty(column, out var text) ? text.GetString() : null)
            .OfType<string>()];
    }

    // Two letters or more, not glued to another word or to a number before them ("1.68K"); a word after a dot that
    // follows letters is a word of its own ("Lv.MAX").
    [GeneratedRegex("(?<![0-9A-Za-z])(?<![0-9]\\.)[A-Za-z]{2,}")]
    private static partial Regex Word();
}
