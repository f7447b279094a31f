/*
 * Runs the reads of sign-in one after another: the server's date, the game info, the player, the
 * shared tables, the leaderboards and the notices. Their results go into the game database and the
 * backend, and the loading progress is reported along the way. A closed version gate ends the load
 * before any of the player's documents are read. The login time is stored only once all the reads
 * have succeeded.
 */
namespace Kelvanto.FB;

/// <summary>
/// Loads all that the game needs before it can start. Each step replaces what it fills, so a load that failed can
/// simply be run again.
/// </summary>
internal sealed class SignInLoader(
    Firestore firestore, FirebaseController backend, GameDatabase database, SavedFeatures features)
{
    /// <summary>False when the version gate stopped it.</summary>
    /// <exception cref="CloudException">A request failed.</exception>
    /// <exception cref="InvalidDataException">Something that play depends on is missing or makes no sense.</exception>
    public async Task<bool> Load()
    {
        await LoadToday();
        backend.authStatus = FirebaseAuthStatus.DataLoading;
        database.gameInfo = await SharedTable<FirestoreGameInfo>("Game");
        backend.loadingProgress = 0.01f;
        // CheckVersion judges by the game info held in the database, so that table has to be
        // assigned first.
        if (!firestore.CheckVersion())
        {
            return false;
        }

        try
        {
            await new PlayerLoader(firestore, backend, database, features).Load();
            await LoadTables();
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            // Parsing errors from stored keys and values become the one exception type that stands
            // for bad data, with the first error kept inside; other exceptions pass through
            // unchanged.
            throw new InvalidDataException($"A stored name or number makes no sense: {error.Message}", error);
        }

        await LoadBoards();
        await LoadNotices();
        TimeAway.NoteSignIn(firestore.uuid);
        // Only the stored document gets the new time. The record in memory keeps the login that
        // PlayerLoader read, so the timer started below is given the previous login, not this one.
        await firestore.UserDocument.UpdateAsync(nameof(FirestoreUserFormat.Login), FieldValue.ServerTimestamp);
        backend.loadingProgress = 0.99f;

        // Last of all, so that only the load that succeeds leaves a wait behind to start the game.
        database.StartTodayWaitTimer(backend.userInfo.Login);
        return true;
    }

    private async Task LoadToday()
    {
        LogController.Log(GameLogType.InGame, $"[SignIn] Login {firestore.uuid}");
        var today = await backend.GetTodayFromServer();
        // The flag still being set after the await means that no date came, and throwing here
        // stops the load before the status changes to DataLoading.
        if (database.isFetchingToday)
        {
            throw new CloudException(CloudError.Unavailable, "The server did not tell the date.");
        }

        LogController.Log(GameLogType.InGame, $"[SignIn] Today: {today}");
    }

    private async Task LoadTables()
    {
        database.InitializeItemDrawTable(await SharedTable<FirestoreItemDrawTable>("ItemDropTable"));
        backend.loadingProgress = 0.69f;
        database.InitializeItemDataValue(await SharedTable<FirestoreGamedatabaseItemValueTable>("ItemData"));
        backend.loadingProgress = 0.7f;
        database.InitializeShopData(await SharedTable<FirestoreShopDataTable>("ShopData"));
        backend.loadingProgress = 0.71f;
        var rewards = await firestore.LoadDocumentList($"{Firestore.Game_DATABASE}/Track/Reward");
        // The collection is fetched without an order, so the rows are sorted by Index here.
        database.trackRewardInfo = [.. rewards.Select(Records.Read<FirestoreTrackReward>).OrderBy(row => row.Index)];
        backend.loadingProgress = 0.72f;
    }

    private async Task LoadBoards()
    {
        const string field = nameof(FirestoreUserFormat.Distance);
        var season = await firestore.TrackSeasonDocument.GetAsync();
        // A season document that does not exist gives an empty record, so its absence does not
        // stop sign-in.
        database.trackSeasonInfo = season.ConvertTo<FirestoreTrackInfo>() ?? new();
        await new TrackBoardLoads(firestore, database).LoadAsync();
        backend.loadingProgress = 0.74f;
        database.SetLeaderboard(await firestore.GetFieldLeaderboardList(GameConstants.LeaderboardLimit, field));
        database.SetDPSLeaderboard(await firestore.GetDPSLeaderboardList(GameConstants.DPSLeaderboardLimit, field));
        backend.loadingProgress = 0.77f;
    }

    private async Task LoadNotices()
    {
        var notices = await firestore.LoadDocumentList("Notice");
        // A notice that cannot be read is skipped, and OfType drops the null left in its place;
        // the tables that play depends on are read strictly instead.
        database.noticeList = [.. notices.Select(Records.ReadOrSkip<FirestoreNotice>).OfType<FirestoreNotice>()];
        backend.loadingProgress = 0.78f;
        database.currentVersionInfo = await VersionNotes("CurrentVersion");
        backend.loadingProgress = 0.8f;
        database.nextVersionInfo = await VersionNotes("NextVersion");
        backend.loadingProgress = 0.95f;
    }

    private async Task<string> VersionNotes(string name)
    {
        var notes = await firestore.LoadDocument<FirestoreVersionInfoNotice>("UpdateNotice", name);
        // A missing document or missing text gives an empty string. Otherwise every line gets a
        // break after it, the last one included.
        return string.Concat((notes?.Text ?? []).Select(line => line + "\n"));
    }

    /// <summary>
    /// A table that does not exist arrives as null and is raised here under its name, so callers
    /// can use the result without a check.
    /// </summary>
    private async Task<T> SharedTable<T>(string name)
        where T : class =>
        await firestore.LoadGameDatabase<T>(name) ?? throw new InvalidDataException($"The table {name} is missing.");
}
