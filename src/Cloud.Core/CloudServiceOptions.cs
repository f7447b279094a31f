namespace Blipdash.Cloud.Core;

/// <summary>Where a service keeps its data and what it starts with.</summary>
/// <param name="DataFolder">Holds the SQLite database and the uploaded logs.</param>
/// <param name="TablesFolder">The game's tables; its "cloud" folder holds the first shared documents.</param>
/// <param name="Clock">The one clock behind "getToday", server timestamps, tokens and rate limits.</param>
public sealed record CloudServiceOptions(string DataFolder, string TablesFolder, TimeProvider Clock)
{
    /// <summary>A PostgreSQL connection string, to use in place of SQLite.</summary>
    public string? Postgres { get; init; }

    public ServiceLimits Limits { get; init; } = new();

    public string SqliteFile => Path.Combine(DataFolder, "blipdash.db");

    // The connection string may hold a password.
    public override string ToString() => Postgres is null ? SqliteFile : "PostgreSQL";
}
