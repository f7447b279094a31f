namespace Blipdash.Cloud.Protocol;

/// <summary>What to read: one document, or those documents of a collection that pass the filters.</summary>
public sealed record Selection(string Path)
{
    public IReadOnlyList<Filter> Filters { get; init; } = [];

    public string? DescendingBy { get; init; }

    public int? Limit { get; init; }
}
