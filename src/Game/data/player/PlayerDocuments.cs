/*
 * Builds references to the signed-in player's user document and to documents in its Info and
 * Postbox collections, and queues updates of the user document's fields in the shared batch.
 */
namespace Kelvanto.Data;

/// <summary>The signed-in player's documents, as the records here write to them.</summary>
internal static class PlayerDocuments
{
    public static string PlayerId => FirebaseController.Instance.firestore.uuid;

    /// <summary>
    /// Built anew on each use, so the path follows the current PlayerId.
    /// </summary>
    private static DocumentRef User =>
        World.Current.Get<CloudConnection>().Documents.Document($"{FirestoreCollectionType.Users}/{PlayerId}");

    public static DocumentRef Info(FirestoreUserDocType document) => In(FirestoreUserCollectionType.Info, $"{document}");

    public static DocumentRef Mail(string id) => In(FirestoreUserCollectionType.Postbox, id);

    public static void QueueUserUpdate(Dictionary<string, object?> fields) =>
        FirestoreBatchController.Instance.AddUpdateBatch(User, fields);

    private static DocumentRef In(FirestoreUserCollectionType collection, string id) =>
        User.Collection(collection.ToString()).Document(id);
}
