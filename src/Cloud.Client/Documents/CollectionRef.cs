using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>The address of a collection. As a query it yields all its documents, ordered by id.</summary>
public sealed class CollectionRef : Query
{
    internal CollectionRef(DocumentDatabase database, string path)
        : base(database, new Selection(path))
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>The document with this id, or at this path below the collection.</summary>
    public DocumentRef Document(string path) => new(Database, $"{Path}/{path}");

    /// <summary>A document with an id that nobody has used.</summary>
    public DocumentRef NewDocument() => Document(Database.NewId());
}
