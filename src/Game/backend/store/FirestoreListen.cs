/*
 * Subscribes the game to store documents and passes each change on to the managers that hold it.
 * Single documents go through Watch, which reads the snapshot into a record and hands it to a
 * callback; the postbox is a collection and goes through ReceiveMail, which looks at changes one
 * by one. The postbox and user registrations are kept by type, so that StopListen can end them and
 * a repeated call replaces the old one.
 */
namespace Kelvanto.FB;

/// <summary>The game's live subscriptions to the document store.</summary>
public sealed class FirestoreListen(Firestore firestore)
{
    private readonly Dictionary<FirestoreListenType, IDisposable> listener = [];

    /// <summary>Fills the postbox with the mail that is there, and then with each one that arrives.</summary>
    public void ListenPostboxChanges()
    {
        // Ends an earlier registration first; otherwise both would stay live and each new mail
        // would be added twice.
        StopListen(FirestoreListenType.Postbox);
        listener[FirestoreListenType.Postbox] =
            firestore.UserCollection(FirestoreUserCollectionType.Postbox).Listen(ReceiveMail, LogEnd);
    }

    /// <summary>
    /// One TrackBoardLoads serves the whole subscription, so every season record reaches the same
    /// instance.
    /// </summary>
    public void ListenTrackSeason() => Watch<FirestoreTrackInfo>(
        firestore.TrackSeasonDocument, new TrackBoardLoads(firestore, GameDatabase.Instance).ReceiveSeason);

    /// <summary>Keeps the game clock at the player's last login.</summary>
    public void ListenUserFieldChanges()
    {
        StopListen(FirestoreListenType.UserData);
        listener[FirestoreListenType.UserData] = Watch<FirestoreUserFormat>(firestore.UserDocument, user =>
        {
            // A record without a login time holds the default value, which would throw the clock
            // back to the earliest date.
            if (user.Login != default)
            {
                GameDatabase.Instance.today = user.Login;
            }
        });
    }

    /// <summary>Keeps the ruby power-ups and the costumes at their stored levels.</summary>
    public void ListenLevelChanges()
    {
        var player = ManagerController.Instance.playerManager;
        Watch<FirestoreRubyPowerUp>(
            firestore.InfoDocument(FirestoreUserDocType.RubyPowerUpLevel), player.rubyPowerUpLevelData.Initialize);
        Watch<FirestoreCostumePowerUp>(
            firestore.InfoDocument(FirestoreUserDocType.CostumePowerUpLevel), player.costumeLevelData.Initialize);
    }

    public void StopListen(FirestoreListenType type)
    {
        // Takes the entry out as it looks it up, so a type that isn't listening, or was already
        // stopped, is left alone.
        if (listener.Remove(type, out var registration))
        {
            registration.Dispose();
        }
    }

    private static IDisposable Watch<T>(DocumentRef document, Action<T> onRecord)
        where T : class
    {
        return document.Listen(OnSnapshot, LogEnd);

        void OnSnapshot(DocumentSnapshot snapshot)
        {
            // A null record, from a missing document or a logged read failure, doesn't reach the
            // callback, so the last good values stay.
            if (Records.ReadOrSkip<T>(snapshot) is { } record)
            {
                onRecord(record);
            }
        }
    }

    private static void ReceiveMail(QuerySnapshot snapshot)
    {
        foreach (var (kind, document) in snapshot.Changes)
        {
            if (kind == ChangeKind.Added && Records.ReadOrSkip<FirestorePostBox>(document) is { } mail)
            {
                // The mail's id is the document's own, and is set before the player manager gets
                // the mail.
                mail.UUID = document.Id;
                ManagerController.Instance.playerManager.AddPostbox(mail);
            }
        }
    }

    private static void LogEnd(CloudException error) => LogController.LogFailure("Listen", error);
}
