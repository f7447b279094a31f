namespace Blipdash.Engine.UI;

/// <summary>A run of a grid's cells, under a header if it has a title; a count, if given, stands at its end.</summary>
public sealed record GridSection<T>(string? Title, IReadOnlyList<T> Cells, string? Count = null);
