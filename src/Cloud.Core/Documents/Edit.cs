/*
 * Parse checks the path and JSON of a write once, and ApplyTo can then run against whatever
 * document is current. A set resolves its fields from nothing; an update walks each dotted field
 * path through With, which hands the last key's old value to Resolve. Resolve turns the markers
 * for time, addition and union into plain values.
 */
namespace Blipdash.Cloud.Core;

/// <summary>A <see cref="Write"/> that has been parsed, and what it makes of a document.</summary>
internal sealed record Edit(WriteKind Kind, DocumentPath Path, Fields Fields)
{
    public static Edit Parse(Write write) =>
        new(write.Kind, DocumentPath.OfDocument(write.Path), DocumentJson.Parse(write.Json));

    /// <summary>The document after this edit, or null for none. The given one is left as it is.</summary>
    public Fields? ApplyTo(Fields? document, DateTime now) => Kind switch
    {
        WriteKind.Set => (Fields?)Resolve(Fields, old: null, now),
        WriteKind.Update when document is null =>
            throw new CloudException(CloudError.NotFound, $"{Path.Text} does not exist."),
        WriteKind.Update =>
            Fields.Aggregate(document, (updated, field) => With(updated, KeysOf(field.Key), field.Value, now)),
        WriteKind.Delete => null,
        _ => throw CloudException.Invalid("A write is a set, an update or a delete."),
    };

    private static string[] KeysOf(string dottedPath)
    {
        // The split stops one piece past the permitted depth, which is enough for the count check
        // to refuse a longer path.
        string[] keys = dottedPath.Split('.', Limits.DocumentDepth + 1);
        return keys.Length <= Limits.DocumentDepth && keys.All(key => key.Length > 0 && key[0] != '$')
            ? keys
            : throw CloudException.Invalid("A field path is a few names joined by \".\".");
    }

    /// <summary>
    /// Copies each map along the key path, which keeps the given document unchanged. Setting "a.b"
    /// to 1 in {a: {c: 2}} gives {a: {c: 2, b: 1}}.
    /// </summary>
    private static Fields With(Fields? map, ReadOnlySpan<string> keys, object? value, DateTime now)
    {
        var copy = map is null ? [] : new Fields(map);
        object? old = copy.GetValueOrDefault(keys[0]);
        // Anything on the way that isn't a map is replaced by one: "a.b" set to 1 in {a: 5} gives
        // {a: {b: 1}}.
        copy[keys[0]] = keys.Length == 1 ? Resolve(value, old, now) : With(old as Fields, keys[1..], value, now);
        return copy;
    }

    /// <summary>
    /// Only the outermost value sees the old one. Markers nested in a map or list resolve against
    /// null, so an addition there starts from 0.
    /// </summary>
    private static object? Resolve(object? value, object? old, DateTime now) => value switch
    {
        FieldValue.Now => now,
        FieldValue.Addition addition => Add(old ?? 0L, addition.Amount),
        FieldValue.Union union =>
            Unite(old ?? new List<object?>(), union.Items.Select(item => Resolve(item, null, now))),
        Fields map => map.ToDictionary(field => field.Key, field => Resolve(field.Value, null, now)),
        List<object?> items => items.ConvertAll(item => Resolve(item, null, now)),
        _ => value,
    };

    /// <summary>
    /// Two integers are summed in 128 bits and clamped to the range of long; if either is a double
    /// the result is one, as 1 + 0.5 = 1.5.
    /// </summary>
    private static object Add(object old, object amount) => (old, amount) switch
    {
        // Stopping at the end of the range loses less than wrapping round, or than refusing the whole save.
        (long left, long right) => (object)long.CreateSaturating((Int128)left + right),
        (long or double, _) => Convert.ToDouble(old) + Convert.ToDouble(amount),
        _ => throw CloudException.Invalid("Only a number can be incremented."),
    };

    private static List<object?> Unite(object old, IEnumerable<object?> additions)
    {
        var items = old as List<object?> ?? throw CloudException.Invalid("Only an array can take a union.");
        // Items are compared by their JSON, so maps and lists match by content. [1, 1] united with
        // [2, 2, 1] gives [1, 1, 2]: old repeats stay, new ones are dropped.
        var known = items.Select(TextOf).ToHashSet();
        return [.. items, .. additions.Where(item => known.Add(TextOf(item)))];

        static string TextOf(object? item) => DocumentJson.Format(new Fields { [""] = item });
    }
}
