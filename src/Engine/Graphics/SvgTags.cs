/*
 * Walks the text once, from one '<' to the next, and turns start tags into SvgTag records in
 * document order. Read keeps the position and the nesting depth, skips comments, declarations and
 * end tags with After, and leaves a start tag to ReadStart. The helpers that take the position by
 * reference move it past what they consumed, so the next step goes on from there. A tag that
 * breaks off ends the reading with a FormatException, and no partial list is returned.
 */
namespace Blipdash.Engine;

/// <summary>
/// Reads the start tags of a drawing. The drawings hold elements and attributes alone, and the game wants only the
/// root's attributes and the top-level groups', so this reads them without the XML library, which would stay loaded
/// for the rest of the game. Comments, declarations and the five named entities are understood; text is skipped.
/// </summary>
internal static class SvgTags
{
    /// <summary>
    /// The ampersand comes last: "&amp;amp;lt;" must become "&amp;lt;", but would end up as "&lt;"
    /// if "&amp;amp;" were replaced first.
    /// </summary>
    private static readonly (string Entity, string Character)[] Entities =
        [("&lt;", "<"), ("&gt;", ">"), ("&quot;", "\""), ("&apos;", "'"), ("&amp;", "&")];

    public static List<SvgTag> Read(string text)
    {
        List<SvgTag> tags = [];
        var depth = 0;
        for (var at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at))
        {
            var rest = text.AsSpan(at);
            // Tested before the plain "<!", because a comment may hold a '>' that would end it too
            // early.
            if (rest.StartsWith("<!--"))
            {
                at = After(text, at, "-->");
            }
            else if (rest.StartsWith("<!") || rest.StartsWith("<?"))
            {
                at = After(text, at, ">");
            }
            else if (rest.StartsWith("</"))
            {
                depth--;
                at = After(text, at, ">");
            }
            else
            {
                // The depth passed is that of the elements still open around the tag: an svg
                // holding an empty g, then a g with a path, yields 0, 1, 1, 2. An empty element
                // has no end tag to lower the depth again, so it must not raise it.
                var (tag, isEmpty) = ReadStart(text, ref at, depth);
                tags.Add(tag);
                depth += isEmpty ? 0 : 1;
            }
        }

        return tags;
    }

    private static (SvgTag Tag, bool IsEmpty) ReadStart(string text, ref int at, int depth)
    {
        at++;
        var name = Word(text, ref at);
        List<(string, string)> attributes = [];
        while (true)
        {
            SkipSpace(text, ref at);
            if (At(text, at) == '>')
            {
                at++;
                return (new SvgTag(name, depth, attributes), false);
            }

            if (At(text, at) == '/' && At(text, at + 1) == '>')
            {
                at += 2;
                return (new SvgTag(name, depth, attributes), true);
            }

            var key = Word(text, ref at);
            SkipSpace(text, ref at);
            Expect(text, at++, '=');
            SkipSpace(text, ref at);
            var quote = At(text, at);
            if (quote is not ('"' or '\''))
            {
                throw Malformed(at, "a quoted value");
            }

            // Looks for the same quote that opened the value, so the other kind, '>' and '/' may
            // stand inside it.
            var end = text.IndexOf(quote, at + 1);
            if (end < 0)
            {
                throw Malformed(at, "the end of a value");
            }

            attributes.Add((key, Unescape(text[(at + 1)..end])));
            at = end + 1;
        }
    }

    private static string Word(string text, ref int at)
    {
        var start = at;
        // Stopping at '/' lets "g/>" give the name "g" and leaves the slash for ReadStart's check
        // for an empty element.
        while (at < text.Length && !char.IsWhiteSpace(text[at]) && text[at] is not ('=' or '>' or '/'))
        {
            at++;
        }

        return at > start ? text[start..at] : throw Malformed(start, "a name");
    }

    private static void SkipSpace(string text, ref int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }
    }

    /// <summary>
    /// Throwing at the end of the text is what gets ReadStart out of its endless loop when a tag is
    /// cut off.
    /// </summary>
    private static char At(string text, int at) => at < text.Length ? text[at] : throw Malformed(at, "more");

    private static void Expect(string text, int at, char wanted)
    {
        if (At(text, at) != wanted)
        {
            throw Malformed(at, $"'{wanted}'");
        }
    }

    private static int After(string text, int at, string end)
    {
        var found = text.IndexOf(end, at, StringComparison.Ordinal);
        return found >= 0 ? found + end.Length : throw Malformed(at, $"'{end}'");
    }

    private static string Unescape(string value)
    {
        if (!value.Contains('&', StringComparison.Ordinal))
        {
            return value;
        }

        foreach (var (entity, character) in Entities)
        {
            value = value.Replace(entity, character, StringComparison.Ordinal);
        }

        return value;
    }

    private static FormatException Malformed(int at, string wanted) =>
        new($"The drawing is not well formed: {wanted} was expected at character {at}.");
}
