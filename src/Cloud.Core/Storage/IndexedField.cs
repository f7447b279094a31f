namespace Blipdash.Cloud.Core;

/// <summary>A field that queries can use, because its value is copied to an indexed column.</summary>
internal sealed record IndexedField(string Name, string Column, bool IsText)
{
    private const int LongestText = 256;

    public static IReadOnlyList<IndexedField> All { get; } =
    [
        new("UUID", "player", IsText: true),
        new("Name", "name", IsText: true),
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
        string text when IsText && CanHold(text) => text,
        long number when !IsText => number,
        double number when !IsText => long.CreateSaturating(number),
        _ => null,
    };

    public object ValueIn(Filter filter) => filter switch
    {
        { Text: { } text, Number: null } when IsText && CanHold(text) => text,
        { Text: null, Number: { } number } when !IsText => number,
        _ => throw CloudException.Invalid($"\"{Name}\" is compared with a {(IsText ? "short text" : "whole number")}."),
    };
}
