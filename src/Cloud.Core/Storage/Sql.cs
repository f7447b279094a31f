namespace Blipdash.Cloud.Core;

/// <summary>The schema and the statements, in the SQL that SQLite and PostgreSQL have in common.</summary>
internal static class Sql
{
    /// <summary>Raise this with any change to the schema, and have both stores upgrade from the one before.</summary>
    public const int SchemaVersion = 1;

    private const int FiltersPerQuery = 4;

    private static readonly string InsertText =
        $"INSERT INTO documents (collection, id, data, {string.Join(", ", IndexedField.All.Select(f => f.Column))}) "
        + $"VALUES ($1, $2, $3, {string.Join(", ", IndexedField.All.Select((_, i) => $"${i + 4}"))})";

    /// <param name="text">The database's type for text that is compared byte by byte.</param>
    public static string Schema(string text) => $"""
        CREATE TABLE schema_version (version INTEGER NOT NULL);
        INSERT INTO schema_version VALUES ({SchemaVersion});
        CREATE TABLE documents (
            collection {text} NOT NULL,
            id {text} NOT NULL,
            player {text},
            name {text},
            distance BIGINT,
            track_point BIGINT,
            data TEXT NOT NULL,
            PRIMARY KEY (collection, id));
        CREATE INDEX by_player ON documents (collection, player, id) WHERE player IS NOT NULL;
        CREATE INDEX by_name ON documents (collection, name, id) WHERE name IS NOT NULL;
        CREATE INDEX by_distance ON documents (collection, distance DESC, id) WHERE distance IS NOT NULL;
        CREATE INDEX by_track_point ON documents (collection, track_point DESC, id) WHERE track_point IS NOT NULL;
        CREATE UNIQUE INDEX player_names ON documents (name) WHERE collection = '{DocumentPath.Users}';
        """;

    public static Statement ReadSchemaVersion { get; } = new("SELECT version FROM schema_version");

    public static void CheckSchemaVersion(long? version, string database)
    {
        if (version != SchemaVersion)
        {
            string trouble = version > SchemaVersion ? "was made by a newer version of Blipdash" : "is damaged";
            throw new CloudException(CloudError.Damaged, $"{database} {trouble}. It has been left as it is.");
        }
    }

    /// <summary>What it means when a write breaks a constraint: only names have one that a write can break.</summary>
    public static CloudException NameTaken(Exception cause) =>
        new(CloudError.AlreadyExists, "That name is taken.", cause);

    public static Statement Get(string path)
    {
        var (collection, id) = DocumentPath.Split(path);
        return new Statement("SELECT data FROM documents WHERE collection = $1 AND id = $2", collection, id);
    }

    public static Statement Delete(string path)
    {
        var (collection, id) = DocumentPath.Split(path);
        return new Statement("DELETE FROM documents WHERE collection = $1 AND id = $2", collection, id);
    }

    public static Statement Insert(string path, string json, Fields document)
    {
        var (collection, id) = DocumentPath.Split(path);
        return new Statement(InsertText, [collection, id, json, .. IndexedField.All.Select(f => f.ValueIn(document))]);
    }

    /// <summary>Writes every indexed column, for a document whose columns were worked out by an older rule.</summary>
    public static Statement Rewrite(string path, string json, Fields document)
    {
        var (collection, id) = DocumentPath.Split(path);
        string assignments = string.Join(", ", IndexedField.All.Select((field, i) => $"{field.Column} = ${i + 4}"));
        return new Statement(
            $"UPDATE documents SET data = $3, {assignments} WHERE collection = $1 AND id = $2",
            [collection, id, json, .. IndexedField.All.Select(field => field.ValueIn(document))]);
    }

    /// <summary>Names only the columns that change, so that the other indexes are not rewritten.</summary>
    public static Statement Update(string path, string json, Fields before, Fields after)
    {
        var (collection, id) = DocumentPath.Split(path);
        List<object?> values = [collection, id, json];
        string assignments = "data = $3";
        foreach (var field in IndexedField.All.Where(field => !Equals(field.ValueIn(before), field.ValueIn(after))))
        {
            values.Add(field.ValueIn(after));
            assignments += $", {field.Column} = ${values.Count}";
        }

        return new Statement($"UPDATE documents SET {assignments} WHERE collection = $1 AND id = $2", [.. values]);
    }

    /// <summary>Yields the id and the data of each match. Ties, and a query without an order, go by id.</summary>
    public static Statement Query(Selection selection)
    {
        if (selection.Filters.Count > FiltersPerQuery || selection.Filters.Contains(null) || selection.Limit < 0)
        {
            throw CloudException.Invalid($"A query has at most {FiltersPerQuery} filters, and no negative limit.");
        }

        List<object?> values = [selection.Path, (long)(selection.Limit ?? int.MaxValue)];
        string conditions = "collection = $1";
        foreach (var filter in selection.Filters)
        {
            var field = IndexedField.Named(filter.Field);
            values.Add(field.ValueIn(filter));
            char comparison = filter.Operator == FilterOperator.EqualTo ? '=' : '>';
            conditions += $" AND {field.Column} {comparison} ${values.Count}";
        }

        string order = "id";
        if (selection.DescendingBy is { } orderedBy)
        {
            string column = IndexedField.Named(orderedBy).Column;
            conditions += $" AND {column} IS NOT NULL";
            order = $"{column} DESC, id";
        }

        string text = $"SELECT id, data FROM documents WHERE {conditions} ORDER BY {order} LIMIT $2";
        return new Statement(text, [.. values]);
    }
}
