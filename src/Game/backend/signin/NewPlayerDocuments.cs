namespace Kelvanto.FB;

/// <summary>What sign-up stores: the user document, and the first documents of every saved feature.</summary>
internal static class NewPlayerDocuments
{
    private const int WelcomeMailHours = 72;

    private static readonly (UIViewLanguageType Title, int Ruby)[] WelcomeMails =
    [
        (UIViewLanguageType.PostboxSignUpPresent1, 1000),
        (UIViewLanguageType.PostboxSignUpPresent2, 1000),
        (UIViewLanguageType.PostboxSignUpPresent3, 5000),
    ];

    /// <summary>
    /// One batch, so that the player gets all of it or none. It writes only where nothing is: a document that stands,
    /// or a collection that holds any, is left as it is, so a save that has lost its user document keeps the rest and
    /// gets back what can be told from it. The welcome mails are for a player who had nothing at all.
    /// </summary>
    public static async Task<(WriteBatch Batch, bool IsNewPlayer)> Batch(
        DocumentDatabase db, FirestoreUserFormat player, FirstDocuments first)
    {
        var info = Collection(db, player, FirestoreUserCollectionType.Info);
        var standingInfo = (await info.GetAsync()).Documents;
        var standingLists = await NonEmpty(db, player, first.Listed.Select(item => item.Collection).Distinct());
        var isNewPlayer = standingInfo.Count == 0 && standingLists.Count == 0;
        if (!isNewPlayer)
        {
            await RebuildFromWhatStands(db, player, standingInfo);
        }

        var batch = db.StartBatch().Set(db.Collection(Firestore.USER_DATABASE).Document(player.UUID), player);
        var standing = standingInfo.Select(document => document.Id).ToHashSet();
        foreach (var (name, document) in first.Info.Where(document => !standing.Contains(document.Name.ToString())))
        {
            batch.Set(info.Document(name.ToString()), document);
        }

        foreach (var (collection, document) in first.Listed.Where(item => !standingLists.Contains(item.Collection)))
        {
            batch.Set(Collection(db, player, collection).NewDocument(), document);
        }

        if (isNewPlayer)
        {
            var postbox = Collection(db, player, FirestoreUserCollectionType.Postbox);
            foreach (var (title, ruby) in WelcomeMails)
            {
                batch.Set(postbox.NewDocument(), WelcomeMail(title, ruby));
            }
        }

        return (batch, isNewPlayer);
    }

    /// <summary>Whether any of the player's Info documents stands.</summary>
    public static async Task<bool> HasAny(DocumentDatabase db, string id) =>
        (await db.Collection(FirebaseConstants.GetUserCollectionPath(FirestoreUserCollectionType.Info, id))
            .Limit(1).GetAsync()).Documents.Count > 0;

    private static async Task<HashSet<FirestoreUserCollectionType>> NonEmpty(
        DocumentDatabase db, FirestoreUserFormat player, IEnumerable<FirestoreUserCollectionType> collections)
    {
        HashSet<FirestoreUserCollectionType> nonEmpty = [];
        foreach (var collection in collections)
        {
            if ((await Collection(db, player, collection).Limit(1).GetAsync()).Documents.Count > 0)
            {
                nonEmpty.Add(collection);
            }
        }

        return nonEmpty;
    }

    /// <summary>
    /// A companion is found only within its distance, so the farthest one's is a distance that the player reached;
    /// the track points are the sum of the best points that stand.
    /// </summary>
    private static async Task RebuildFromWhatStands(
        DocumentDatabase db, FirestoreUserFormat player, IReadOnlyList<DocumentSnapshot> info)
    {
        var friends = await Collection(db, player, FirestoreUserCollectionType.Friends).GetAsync();
        player.Distance = friends.Documents
            .Select(Records.ReadOrSkip<FirestoreFriend>)
            .OfType<FirestoreFriend>()
            .Select(friend => (ulong)FriendsConstants.OpenDistance.GetValueOrDefault(friend.FriendsType))
            .DefaultIfEmpty()
            .Max();
        var tracks = info.FirstOrDefault(document => document.Id == nameof(FirestoreUserDocType.TrackRecord));
        var records = tracks?.ConvertTo<Dictionary<string, FirestoreTrackRecord>>() ?? [];
        player.TrackPoint = records.Values.Aggregate(0ul, (sum, record) => sum + record.Point);
    }

    private static CollectionRef Collection(
        DocumentDatabase db, FirestoreUserFormat player, FirestoreUserCollectionType type) =>
        db.Collection(FirebaseConstants.GetUserCollectionPath(type, player.UUID));

    private static Dictionary<string, object> WelcomeMail(UIViewLanguageType title, int ruby) => new()
    {
        [nameof(FirestorePostBox.Created)] = FieldValue.ServerTimestamp,
        [nameof(FirestorePostBox.Amount)] = ruby,
        [nameof(FirestorePostBox.Expired)] = WelcomeMailHours,
        [nameof(FirestorePostBox.Title)] = title,
        [nameof(FirestorePostBox.Type)] = PostboxType.Ruby,
    };
}
