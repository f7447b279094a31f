using Collection = Kelvanto.Enum.FirestoreUserCollectionType;

namespace Kelvanto.FB;

/// <summary>The signed-in player's own documents, as the saved features read them at sign-in.</summary>
public sealed class PlayerDocuments(Firestore firestore)
{
    /// <summary>A document that every player has; a missing one fails the load.</summary>
    /// <exception cref="InvalidDataException">The document is missing.</exception>
    public async Task<T> Info<T>(InfoName name)
        where T : class => Records.Read<T>(await firestore.InfoDocument(name).GetAsync());

    /// <summary>
    /// Reads a document; a missing one is created, with the server's time in the field to stamp. One whose fields do
    /// not fit is handed to <paramref name="mend"/>, if there is one, to be read as well as it can be.
    /// </summary>
    public async Task<T> InfoOr<T>(
        InfoName name, T firstValues, string? stampField = null, Func<DocumentSnapshot, T>? mend = null)
        where T : class
    {
        var document = firestore.InfoDocument(name);
        var snapshot = await document.GetAsync();
        if (Read(snapshot) is { } stored)
        {
            return stored;
        }

        var batch = firestore.db.StartBatch().Set(document, firstValues);
        if (stampField is not null)
        {
            batch.Update(document, stampField, FieldValue.ServerTimestamp);
        }

        await batch.CommitAsync();
        return firstValues;

        T? Read(DocumentSnapshot snapshot)
        {
            try
            {
                return snapshot.ConvertTo<T>();
            }
            catch (CloudException error) when (mend is not null && error.Error == CloudError.Invalid)
            {
                // The mend says in the log which field it could not read.
                return mend(snapshot);
            }
        }
    }

    /// <summary>Every document of a collection, in the order that the store gives them.</summary>
    public async Task<List<T>> List<T>(Collection type)
        where T : class => [.. (await Snapshots(type)).Select(Records.Read<T>)];

    /// <summary>Every document of a collection, each told the id of its document.</summary>
    public async Task<List<T>> ListWithIds<T>(Collection type, Action<T, string> setId)
        where T : class
    {
        List<T> records = [];
        foreach (var document in await Snapshots(type))
        {
            records.Add(Records.Read<T>(document));
            setId(records[^1], document.Id);
        }

        return records;
    }

    /// <summary>Stores new documents in a collection, in one batch, and tells each record the id that it got.</summary>
    public async Task<List<T>> Create<T>(Collection type, IEnumerable<T> records, Action<T, string> setId)
        where T : class
    {
        var batch = firestore.db.StartBatch();
        List<T> created = [.. records];
        foreach (var record in created)
        {
            var document = firestore.UserCollection(type).NewDocument();
            setId(record, document.Id);
            batch.Set(document, record);
        }

        await batch.CommitAsync();
        return created;
    }

    private Task<IReadOnlyList<DocumentSnapshot>> Snapshots(Collection type) =>
        firestore.LoadDocumentList(firestore.UserCollection(type).Path);
}
