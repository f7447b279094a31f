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
    /// or a collection that holds any, is left as it is, so a save that has lost its user document keeps the rest.
    /// The welcome mails are for a player who had nothing at all.
    /// </summary>
    public static async Task<(WriteBatch Batch, bool IsNewPlayer)> Batch(
        DocumentDatabase db, FirestoreUserFormat player, FirstDocuments first)
    {
        var standing = await Standing(db, player.UUID, first);
        var batch = db.StartBatch().Set(db.Collection(Firestore.USER_DATABASE).Document(player.UUID), player);
        var info = Collection(db, player, FirestoreUserCollectionType.Info);
        foreach (var (name, document) in first.Info.Where(info => !standing.Contains(info.Name.ToString())))
        {
            batch.Set(info.Document(name.ToString()), document);
        }

        foreach (var (collection, document) in first.Listed.Where(item => !standing.Contains(item.Collection.ToString())))
        {
            batch.Set(Collection(db, player, collection).NewDocument(), document);
        }

        if (standing.Count == 0)
        {
            var postbox = Collection(db, player, FirestoreUserCollectionType.Postbox);
            foreach (var (title, ruby) in WelcomeMails)
            {
                batch.Set(postbox.NewDocument(), WelcomeMail(title, ruby));
            }
        }

        return (batch, standing.Count == 0);
    }

    /// <summary>The names of the player's Info documents that exist, and of their collections that hold any.</summary>
    private static async Task<HashSet<string>> Standing(DocumentDatabase db, string id, FirstDocuments first)
    {
        var info = await db.Collection(FirebaseConstants.GetUserCollectionPath(FirestoreUserCollectionType.Info, id))
            .GetAsync();
        HashSet<string> standing = [.. info.Documents.Select(document => document.Id)];
        foreach (var collection in first.Listed.Select(item => item.Collection).Distinct())
        {
            var path = FirebaseConstants.GetUserCollectionPath(collection, id);
            if ((await db.Collection(path).Limit(1).GetAsync()).Documents.Count > 0)
            {
                standing.Add(collection.ToString());
            }
        }

        return standing;
    }

    private static CollectionRef Collection(
        DocumentDatabase db, FirestoreUserFormat player, FirestoreUserCollectionType type) => db.Collection(FirebaseConstants.GetUserCollectionPath(type, player.UUID));

    private static Dictionary<string, object> WelcomeMail(UIViewLanguageType title, int ruby) => new()
    {
        [nameof(FirestorePostBox.Created)] = FieldValue.ServerTimestamp,
        [nameof(FirestorePostBox.Amount)] = ruby,
        [nameof(FirestorePostBox.Expired)] = WelcomeMailHours,
        [nameof(FirestorePostBox.Title)] = title,
        [nameof(FirestorePostBox.Type)] = PostboxType.Ruby,
    };
}
