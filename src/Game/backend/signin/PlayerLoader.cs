using Collection = Kelvanto.Enum.FirestoreUserCollectionType;
using Doc = Kelvanto.Enum.FirestoreUserDocType;

namespace Kelvanto.FB;

/// <summary>Loads a player's own documents, and creates those that a player may be without.</summary>
internal sealed class PlayerLoader(Firestore firestore, FirebaseController backend, GameDatabase database)
{
    public async Task Load()
    {
        await LoadUser();
        await LoadLevels();
        await LoadDungeons();
        await LoadGameInfo();
        await LoadQuests();
        await LoadCounters();
        await LoadCollections();
    }

    private async Task LoadUser()
    {
        var user = Records.Read<FirestoreUserFormat>(await firestore.UserDocument.GetAsync());
        backend.userInfo = user;
        database.chatBan = user.IsChatBan;
        database.distancePath = user.DistancePath;
        database.myTrackPoint = user.TrackPoint;
        database.mapDungeonCompleted = user.MapDungeonCompleted;
        database.delveDistance = user.DelveDistance;
        database.GoldKey = user.GoldKey;
        database.averageDPS = user.ParseAverageDPS();
        foreach (var (slot, isOpen) in user.ContentsSkillSlot)
        {
            database.contentsSKillSlot[int.Parse(slot)] = isOpen;
        }

        backend.loadingProgress = 0.05f;
    }

    private async Task LoadLevels()
    {
        backend.userSkillLevel = await Info<Dictionary<string, ulong>>(Doc.SkillLevel);
        backend.loadingProgress = 0.2f;
        backend.userCurrency = await Info<FirestoreCurrency>(Doc.Currency);

        // Unreadable gold must fail here, where the player is told, and not when the game starts.
        backend.userCurrency.ParseGold();
        backend.loadingProgress = 0.22f;
        backend.userItemDrawLevel = await Info<FirestoreItemDrawLevel>(Doc.ItemDrawLevel);
        backend.loadingProgress = 0.23f;
        backend.userGoldPowerUpLevel = await Info<FirestoreGoldPowerUp>(Doc.GoldPowerUpLevel);
        backend.loadingProgress = 0.24f;
        backend.userRubyPowerUpLevel = await Info<FirestoreRubyPowerUp>(Doc.RubyPowerUpLevel);
        backend.loadingProgress = 0.25f;
        backend.userCostumePowerUpLevel = await Info<FirestoreCostumePowerUp>(Doc.CostumePowerUpLevel);
        backend.userFriendsPowerUpLevel = await InfoOr(Doc.FriendsGoldPowerUpLevel, new FirestoreFriendsGoldPowerUp());
    }

    private async Task LoadDungeons()
    {
        var delve = new FirestoreDailyContents(GameContents.DelveDailyTryCount);
        backend.delvelDungeonInfo = await InfoOr(Doc.DelveDungeon, delve, nameof(delve.Date));
        var cellar = new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount);
        backend.palaceCellarDungeonInfo = await InfoOr(Doc.PalaceCellarDungeon, cellar, nameof(cellar.Date));
    }

    private async Task LoadGameInfo()
    {
        backend.userGameInfo = await InfoOr(Doc.GameInfo, new FirestoreUserGameInfo());
        database.couponManager.Initialize(backend.userGameInfo.Coupon);
        backend.loadingProgress = 0.29f;
    }

    private async Task LoadQuests()
    {
        var quests = QuestController.Instance;
        await LoadQuestLine(Doc.DailyQuest, quests.dailyQuestData);
        backend.loadingProgress = 0.31f;
        await LoadQuestLine(Doc.MainQuest, quests.mainQuestData);
        backend.loadingProgress = 0.32f;
        await LoadQuestLine(Doc.Achievement, quests.achievementQuestData);
        backend.loadingProgress = 0.35f;
    }

    private async Task LoadQuestLine<TKind>(Doc name, IDictionary<TKind, QuestUserDb> line)
        where TKind : struct, System.Enum
    {
        var firstValues = System.Enum.GetValues<TKind>().ToDictionary(kind => kind, _ => new FirestoreQuest());
        foreach (var (kind, stored) in await InfoOr(name, firstValues))
        {
            line[kind] =
                new QuestUserDb { Complete = new GameData(stored.Complete), RewardedDate = stored.RewardedDate };
        }
    }

    private async Task LoadCounters()
    {
        RelicsController.Instance.Initialize(await Info<Dictionary<string, FirestoreRelics>>(Doc.Relics));
        backend.loadingProgress = 0.39f;
        var fullAds = NewPlayerDocuments.MapOf(
            (AdmobType type) => new FirestoreAdmob { Count = AdmobConstants.MaxAdsWatch[type] });
        var ads = await InfoOr(Doc.Admob, fullAds);
        database.InitializeAdmobData(ads.UnionBy(fullAds, entry => entry.Key).ToDictionary());
        var records = await InfoOr(Doc.TrackRecord, new Dictionary<string, FirestoreTrackRecord>());
        database.InitializeTrackRecordData(records);
        backend.loadingProgress = 0.45f;
    }

    private async Task LoadCollections()
    {
        backend.userFriendsList = [.. (await List(Collection.Friends)).Select(Records.Read<FirestoreFriend>)];
        backend.loadingProgress = 0.5f;
        backend.userSwordItemList = await Items(Collection.ItemSwords);
        backend.loadingProgress = 0.55f;
        backend.userAxeItemList = await Items(Collection.ItemAxes);
        backend.loadingProgress = 0.6f;
        backend.userRingItemList = await Items(Collection.ItemRings);
        backend.loadingProgress = 0.65f;
        var contents = await WithIds<FirestoreContentsItemData>(Collection.ContentsItem, (item, id) => item.Id = id);
        backend.userContentsItemList = contents.Count > 0 ? contents : await CreateContentsItems();
        backend.loadingProgress = 0.67f;
    }

    private async Task<List<FirestoreContentsItemData>> CreateContentsItems()
    {
        var batch = firestore.db.StartBatch();
        List<FirestoreContentsItemData> items = [];
        foreach (var kind in System.Enum.GetValues<ContentsItemEnum>())
        {
            var document = firestore.UserCollection(Collection.ContentsItem).NewDocument();
            items.Add(new FirestoreContentsItemData { Id = document.Id, Index = (int)kind });
            batch.Set(document, items[^1]);
        }

        await batch.CommitAsync();
        return items;
    }

    private Task<List<FirestoreItemData>> Items(Collection type) =>
        WithIds<FirestoreItemData>(type, (item, id) => item.Id = id);

    private async Task<List<T>> WithIds<T>(Collection type, Action<T, string> setId)
        where T : class
    {
        List<T> records = [];
        foreach (var document in await List(type))
        {
            records.Add(Records.Read<T>(document));
            setId(records[^1], document.Id);
        }

        return records;
    }

    private Task<IReadOnlyList<DocumentSnapshot>> List(Collection type) =>
        firestore.LoadDocumentList(firestore.UserCollection(type).Path);

    private async Task<T> Info<T>(Doc name)
        where T : class => Records.Read<T>(await firestore.InfoDocument(name).GetAsync());

    /// <summary>Reads a document; a missing one is created, with the server's time in the field to stamp.</summary>
    private async Task<T> InfoOr<T>(Doc name, T firstValues, string? stampField = null)
        where T : class
    {
        var document = firestore.InfoDocument(name);
        if ((await document.GetAsync()).ConvertTo<T>() is { } stored)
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
    }
}
