namespace Blipdash.Cloud.Core;

/// <summary>The documents of one write: as they are stored, and as they are to be.</summary>
internal sealed class ChangeSet
{
    private readonly Dictionary<string, Slot> slots = [];

    /// <param name="stored">The JSON of every document that the write may touch, or null where there is none.</param>
    public ChangeSet(IEnumerable<KeyValuePair<string, string?>> stored)
    {
        foreach (var (path, json) in stored)
        {
            slots[path] = new Slot(json);
        }
    }

    /// <summary>A document, or null for none. Assign a changed copy; never change what this returns.</summary>
    public Fields? this[string path]
    {
        get => slots[path].Current;
        set => slots[path].Current = value;
    }

    public string? StoredJson(string path) => slots[path].StoredJson;

    /// <summary>Has a stored document written again whole, with every indexed column worked out anew.</summary>
    public void Reindex(string path) => slots[path].IsReindexed = true;

    /// <summary>The statement for each document that differs from what is stored.</summary>
    public Dictionary<string, Statement> ToStatements()
    {
        var statements = new Dictionary<string, Statement>();
        foreach (var (path, slot) in slots.Where(entry => entry.Value.IsReindexed && entry.Value.Stored is not null))
        {
            statements[path] = Sql.Rewrite(path, slot.StoredJson!, slot.Stored!);
        }

        foreach (var (path, slot) in slots.Where(entry => entry.Value.IsAssigned))
        {
            string? json = slot.Current is null ? null : Format(path, slot.Current);
            if (json != slot.StoredJson)
            {
                statements[path] = (slot.Stored, slot.Current) switch
                {
                    (_, null) => Sql.Delete(path),
                    (null, var after) => Sql.Insert(path, json!, after),
                    var (before, after) => Sql.Update(path, json!, before, after),
                };
            }
        }

        return statements;
    }

    private static string Format(string path, Fields document)
    {
        string json = DocumentJson.Format(document);
        return json.Length <= Limits.DocumentLength && DepthOf(document) <= Limits.DocumentDepth
            ? json
            : throw CloudException.Invalid($"{path} would be too large or too deeply nested.");
    }

    private static int DepthOf(object? value) => value switch
    {
        Fields map => 1 + map.Values.Select(DepthOf).DefaultIfEmpty().Max(),
        List<object?> items => 1 + items.Select(DepthOf).DefaultIfEmpty().Max(),

        // A date is written as an object.
        DateTime => 1,
        _ => 0,
    };

    private sealed class Slot(string? storedJson)
    {
        private Fields? assigned;

        public string? StoredJson => storedJson;

        public Fields? Stored => field ??= storedJson is null ? null : DocumentJson.Parse(storedJson);

        public bool IsAssigned { get; private set; }

        public bool IsReindexed { get; set; }

        public Fields? Current
        {
            get => IsAssigned ? assigned : Stored;
            set
            {
                assigned = value;
                IsAssigned = true;
            }
        }
    }
}
