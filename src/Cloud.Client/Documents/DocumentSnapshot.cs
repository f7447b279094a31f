using System.Diagnostics.CodeAnalysis;

namespace Blipdash.Cloud;

/// <summary>A document as it was when it was read.</summary>
public sealed class DocumentSnapshot
{
    private readonly Dictionary<string, object?>? fields;

    internal DocumentSnapshot(DocumentRef reference, string? json)
    {
        Reference = reference;
        Json = json;
        fields = json is null ? null : DocumentJson.Parse(json);
    }

    public DocumentRef Reference { get; }

    public string Id => Reference.Id;

    public bool Exists => fields is not null;

    internal string? Json { get; }

    /// <summary>The document as a new record or dictionary; null when it does not exist.</summary>
    /// <exception cref="CloudException">A field does not fit its property.</exception>
    public T? ConvertTo<T>()
        where T : class => RecordReader.Read<T>(fields);

    /// <summary>Reads one field by its dotted path; false when it is missing or null.</summary>
    public bool TryGetValue<T>(string field, [NotNullWhen(true)] out T? value)
    {
        object? stored = fields;
        foreach (string key in field.Split('.'))
        {
            stored = (stored as Dictionary<string, object?>)?.GetValueOrDefault(key);
        }

        value = RecordReader.Read<T>(stored);
        return stored is not null && value is not null;
    }
}
