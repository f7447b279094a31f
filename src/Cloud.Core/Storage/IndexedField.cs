namespace Blipdash.Cloud.Core;

/// <summary>
/// A field that queries can use, because its value is copied to an indexed column. A name is copied as its
/// <see cref="Names.KeyOf"/>, so that the column's unique index holds for names that only look different, and a
/// query compares names as readers do.
/// </summary>
internal sealed record IndexedField(string Name, string Column, bool IsText)
{
    public const string NameField = "Name";

    private const int LongestText = 256;

    public static IReadOnlyList<IndexedField> All { get; } =
    [
        new("UUID", "player", IsText: true),
        new(NameField, "name", IsText: true),
        new("Distance", "distance", IsText: false),
        new("TrackPoint", "track_point", IsText: false),
    ];

    public static IndexedField Named(string name) =>
        All.FirstOrDefault(field => field.Name == name)
        ?? throw CloudException.Invalid($"A query can use only {string.Join(", ", All.Select(field => field.Name))}.");

    /// <summary>PostgreSQL can neither store a NUL nor index a long text.</summary>
    public static bool CanHold(string text) => text.Length <= LongestText && !text.Contains('\0');

    public object? ValueIn(Fields document) => document.GetValueOrDefault(Name) switch
    {
        string text when IsText && Indexed(text) is var indexed && CanHold(indexed) => indexed,
        long number when !IsText => number,
        double number when !IsText => long.CreateSaturating(number),
        _ => null,
    };

    public object ValueIn(Filter filter) => filter switch
    {
        { Text: { } text, Number: null } when IsText && Indexed(text) is var indexed && CanHold(indexed) => indexed,
        { Text: null, Number: { } number } when !IsText => number,
        _ => throw CloudException.Invalid($"\"{Name}\" is compared with a {(IsText ? "short text" : "whole number")}."),
    };

    private string Indexed(string text) => Name == NameField ? Names.KeyOf(text) : text;
}
