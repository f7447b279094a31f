namespace Kelvanto.FB;

/// <summary>
/// The game's way to the document store, which holds the save. An operation that returns a task reports its failure
/// there, as a <see cref="CloudException"/>; the others log it.
/// </summary>
public sealed class Firestore(CloudConnection cloud)
{
    public const string USER_DATABASE = nameof(FirestoreCollectionType.Users);
    public const string GAMELOG_DATABASE = "GameLog";
    public const string Game_DATABASE = nameof(FirestoreCollectionType.Database);
    public const string TrackBoards = "LeaderboardTrack";

    public DocumentDatabase db => cloud.Documents;

    /// <summary>The signed-in player's id; empty before sign-in.</summary>
    public string uuid { get; internal set; } = "";

    public DocumentRef UserDocument => Document(USER_DATABASE, uuid);

    public DocumentRef TrackSeasonDocument => Document(TrackBoards, "GameInfo");

    private bool HasPlayer => uuid.Length > 0;

    public CollectionRef UserCollection(FirestoreUserCollectionType type) =>
        db.Collection(FirebaseConstants.GetUserCollectionPath(type, uuid));

    public DocumentRef InfoDocument(InfoName name) =>
        UserCollection(FirestoreUserCollectionType.Info).Document(name.ToString());

    public async Task<bool> IsExistDocument(string path, string doc) => (await Document(path, doc).GetAsync()).Exists;

    /// <summary>The document as a record, or null when it does not exist.</summary>
    public async Task<T?> LoadDocument<T>(string path, string doc)
        where T : class => (await Document(path, doc).GetAsync()).ConvertTo<T>();

    public async Task<IReadOnlyList<DocumentSnapshot>> LoadDocumentList(string path) =>
        (await db.Collection(path).GetAsync()).Documents;

    public Task<T?> LoadGameDatabase<T>(string field)
        where T : class => LoadDocument<T>(Game_DATABASE, field);

    /// <summary>Whether the account has a player.</summary>
    public Task<bool> CheckUUID(string accountId) => IsExistDocument(USER_DATABASE, accountId);

    /// <summary>Whether the account has documents of a player, even one whose user document is lost.</summary>
    public Task<bool> HasPlayerDocuments(string accountId) => NewPlayerDocuments.HasAny(db, accountId);

    /// <summary>Whether a player has this name already.</summary>
    public Task<bool> CheckNickName(string nickName) => cloud.Accounts.IsPlayerNameTakenAsync(nickName);

    public Task UpdateField(string path, string doc, string field, object value) =>
        HasPlayer ? Document(path, doc).UpdateAsync(field, value) : Task.CompletedTask;

    public Task SetAsync(string collection, string doc, object data) => Document(collection, doc).SetAsync(data);

    public Task SetAsync(string collection, string doc, string collection2, string doc2, object data) =>
        SetAsync($"{collection}/{doc}/{collection2}", doc2, data);

    /// <summary>Changes the given fields; a document that does not exist is created from them.</summary>
    public async Task UpdateAsync(string collection, string doc, Dictionary<string, object> data)
    {
        try
        {
            await Document(collection, doc).UpdateAsync(data);
        }
        catch (CloudException error) when (error.Error == CloudError.NotFound)
        {
            await SetAsync(collection, doc, data);
        }
    }

    public void IncreaseGameLogField(string doc, string field, long value) =>
        UpdateField(GAMELOG_DATABASE, doc, field, FieldValue.Increment(value)).LogIfFailed($"GameLog {field}");

    public void IncrementField(string path, string doc, string field, ulong value) =>
        Document(path, doc).UpdateAsync(field, FieldValue.Increment(value)).LogIfFailed($"Increment {field}");

    /// <summary>Adds the value as it is, so a decrease is a negative number.</summary>
    public void DecrementField(string path, string doc, string field, long value) =>
        Document(path, doc).UpdateAsync(field, FieldValue.Increment(value)).LogIfFailed($"Decrement {field}");

    public void SetObjectAsync(string collection, string document, object data) =>
        SetAsync(collection, document, data).LogIfFailed($"Set {collection}/{document}");

    public void AddPostbox(Dictionary<string, object> postBox)
    {
        if (HasPlayer)
        {
            var mail = UserCollection(FirestoreUserCollectionType.Postbox).NewDocument();
            mail.SetAsync(postBox).LogIfFailed("AddPostbox");
        }
    }

    public void DeleteDocument(string path, string doc) =>
        Document(path, doc).DeleteAsync().LogIfFailed($"Delete {path}/{doc}");

    /// <summary>
    /// Creates a player. The service refuses it if the account has one, or the name is taken. Where the player's other
    /// documents stand without their user document, only what is missing is written, and this device's preferences
    /// are kept.
    /// </summary>
    /// <returns>Whether the player is new, rather than rebuilt.</returns>
    public async Task<bool> SignUp(string accountId, string name)
    {
        var world = World.Current;
        var player = new FirestoreUserFormat(accountId, world.Clock.GetUtcNow().UtcDateTime)
        {
            Name = name,
            Device = world.Device.Model,
            OS = world.Device.OperatingSystem,
        };
        var first = world.Get<SavedFeatures>().FirstDocuments();
        var (batch, isNewPlayer) = await NewPlayerDocuments.Batch(db, player, first);
        await batch.CommitAsync();
        if (!isNewPlayer)
        {
            LogController.Log(GameLogType.InGame, $"[SignUp] Rebuilt the user document of {accountId}");
            return false;
        }

        FirebaseController.Instance.analyticsEvents.SignUpEvent(accountId);
        world.Preferences.DeleteAll();
        world.Preferences.SetBool(FbAuth.FirstOpenKey, false);
        return true;
    }

    /// <inheritdoc cref="SignInLoader.Load"/>
    public Task<bool> SignIn(string accountId)
    {
        uuid = accountId;
        var world = World.Current;
        return new SignInLoader(this, FirebaseController.Instance, GameDatabase.Instance, world.Get<SavedFeatures>())
            .Load();
    }

    /// <summary>Whether the service is open to this build. If not, a notice says why.</summary>
    public bool CheckVersion()
    {
        var version = World.Current.Device.AppVersion;
        if (!int.TryParse(version.Split('.')[^1], out var build))
        {
            throw new InvalidDataException($"The version {version} does not end in a build number.");
        }

        var game = GameDatabase.Instance.gameInfo;
        if (!game.ServerDown && build >= game.AndroidVersionCode)
        {
            return true;
        }

        var reason = game.ServerDown ? PopupNoticeType.ServerDown : PopupNoticeType.VersionUpdate;
        World.Current.Get<INotices>().PopupNotice(reason);
        return false;
    }

    private DocumentRef Document(string path, string doc) => db.Collection(path).Document(doc);
}
