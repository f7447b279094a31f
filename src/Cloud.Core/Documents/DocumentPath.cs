/*
 * Turns slash-joined path text into checked segments, or throws; an even number of segments names
 * a document, an odd number a collection.
 */
namespace Blipdash.Cloud.Core;

/// <summary>
/// A well-formed path from outside. The service keeps its own records in collections that begin with "$", which no
/// such path can name.
/// </summary>
internal sealed record DocumentPath(string Text, string[] Segments)
{
    public const string Users = "Users";

    public bool IsDocument => Segments.Length % 2 == 0;

    public static string OfUser(string player) => $"{Users}/{player}";

    public static DocumentPath Parse(string text)
    {
        // Overlong text is not split at all: it becomes zero segments, which the count check then
        // refuses.
        string[] segments = text.Length <= Limits.PathLength ? text.Split('/') : [];
        return segments.Length is > 0 and <= Limits.PathSegments && segments.All(IsSegment)
            ? new DocumentPath(text, segments)
            : throw CloudException.Invalid("A path is a few names of letters, digits and \"-_.:\", joined by \"/\".");
    }

    public static DocumentPath OfDocument(string text) =>
        Parse(text) is { IsDocument: true } path ? path : throw CloudException.Invalid($"{text} is not a document.");

    public static (string Collection, string Id) Split(string path)
    {
        // "Users/ann/Saves/1" gives ("Users/ann/Saves", "1"). The path must hold a slash, or the
        // range throws.
        int slash = path.LastIndexOf('/');
        return (path[..slash], path[(slash + 1)..]);
    }

    /// <summary>
    /// An empty segment and one of dots alone, such as "..", fail the first test.
    /// </summary>
    private static bool IsSegment(string segment) =>
        segment.AsSpan().ContainsAnyExcept('.')
        && segment.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_' or '.' or ':');
}
