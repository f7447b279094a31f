namespace Kelvanto.Manager;

/// <summary>The player's companions: finding them, levelling them, their collections and their summoning.</summary>
public sealed class FriendsManager : ManagerClass, ISingleton, ISavedFeature
{
    /// <summary>Still to come while true; the first companion to reach level 10 shows its tutorial.</summary>
    public const string Level10TutorialKey = "FriendsLevel10Tutorial";

    private const ulong Level10TutorialLevel = 10;
    private const string RerollReason = "RollFriendsAbility";

    private static readonly FriendsType[] AllKinds = System.Enum.GetValues<FriendsType>();

    private readonly Dictionary<FriendsCollectionType, FriendsCollection> collections = [];
    private readonly DebouncedSave save;
    private readonly FriendsSummoner summoner;

    public FriendsManager()
    {
        save = Add(new DebouncedSave());
        summoner = Add(new FriendsSummoner());
    }

    public FriendsData data { get; private set; } = new();

    public FriendGoldPowerUpLevel goldPowerUpLevelData { get; } = new();

    /// <summary>The companions' gold power-ups as sign-in read them.</summary>
    public FirestoreFriendsGoldPowerUp storedGoldPowerUps { get; private set; } = new();

    /// <summary>The companions found, as sign-in read them.</summary>
    public List<FirestoreFriend> storedFriends { get; private set; } = [];

    private ulong Distance => playerManager.GetPlayerData(PlayerDataType.Distance);

    public async Task Load(PlayerDocuments documents)
    {
        storedGoldPowerUps =
            await documents.InfoOr(FirestoreUserDocType.FriendsGoldPowerUpLevel, new FirestoreFriendsGoldPowerUp());
        storedFriends = await documents.List<FirestoreFriend>(FirestoreUserCollectionType.Friends);
    }

    public void SetFirestoreData()
    {
        data = new FriendsData();
        foreach (var type in System.Enum.GetValues<FriendsCollectionType>())
        {
            collections[type] = new FriendsCollection(type, IsOpenedFriends);
        }

        goldPowerUpLevelData.Initialize(storedGoldPowerUps);
        foreach (var type in AllKinds)
        {
            data.AddFriends(RecordOf(type, storedFriends.LastOrDefault(found => found.FriendsType == type)));
        }
    }

    public FriendData GetFriendData(FriendsType type) => data.GetFriendData(type);

    public bool IsOpenedFriends(FriendsType type) => data.openedFriendsList.Contains(type);

    public int GetOpenedFriendsCount() => data.openedFriendsList.Count;

    public bool IsOpenedFriendsGrade(FriendsGradeType grade) =>
        data.openedFriendsList.Any(type => FriendsConstants.Grade[type] == grade);

    public List<FriendsType> GetOpenedFriendsList() => [.. AllKinds.Where(IsOpenedFriends)];

    /// <summary>Those within the player's reach first, by kind; then the others, nearest first.</summary>
    public List<FriendsType> GetClosedFriendsList() =>
    [
        .. AllKinds
            .Where(type => !IsOpenedFriends(type))
            .OrderBy(type => Math.Max(FriendsConstants.OpenDistance[type], Distance)),
    ];

    public List<FriendsType> GetSortedByDistance() =>
        [.. AllKinds.OrderBy(type => FriendsConstants.OpenDistance[type])];

    public FriendsCollection GetCollectionList(FriendsCollectionType type) => collections[type];

    public bool IsOpenCollection(FriendsCollectionType type) => collections[type].IsOpened();

    /// <summary>The weights of the grades. Grade 6 comes into reach with the first companion of grade 5.</summary>
    public float[] GetDrawTable() => IsOpenedFriendsGrade(FriendsGradeType.Grade5)
        ? GameDatabase.Instance.friendsDrawTableOpenGrade6
        : GameDatabase.Instance.friendsDrawTableNotOpenGrade6;

    /// <summary>Rolls a grade, and returns its kinds that are in reach and can still grow; there may be none.</summary>
    public List<FriendsType> SearchFriends(ReadOnlySpan<float> drawTable)
    {
        var grade = (FriendsGradeType)Util.GetPercentage(drawTable);
        var inReach = FriendsConstants.GetOpenedFriendsByDist(grade, Distance);
        return [.. inReach.Where(type => !GetFriendData(type).IsMaxLevel())];
    }

    /// <summary>Applies a search: new kinds are opened, and each copy is one point of experience.</summary>
    public void FindFriends(IEnumerable<KeyValuePair<FriendsType, ulong>> copiesByKind)
    {
        foreach (var (type, copies) in copiesByKind)
        {
            AddNewFriend(type);
            data.AddExp(type, copies);
            SaveToFirestoreScheduler(type, Constants.COMMIT_SCHEDULER_TIMER);
        }
    }

    /// <summary>Opens a kind at level 1. One that is open already keeps what it has.</summary>
    public void AddNewFriend(FriendsType type)
    {
        if (IsOpenedFriends(type))
        {
            return;
        }

        var friend = RecordOf(type, data.GetNewFriendData(type));
        data.AddFriends(friend);
        summoner.InitFriendSummon(type);
        CreditCompleted(collections.Values.Where(collection => collection.friendsList.Contains(type)));
        gameEventManager.SendEvent(GameEvents.FindNewFriend, type);
        if (friend.grade == FriendsGradeType.Grade5)
        {
            gameEventManager.SendEvent(GameEvents.FindGrade5Friend, type);
        }

        friend.ActivateAbility();
        FirebaseController.Instance.analyticsEvents.NewFriendEvent(type.ToString());
        SaveToFirestoreScheduler(type, Constants.COMMIT_SCHEDULER_TIMER);
    }

    /// <summary>
    /// Spends experience on one level, and stores it at once; false at the highest level or with too little.
    /// </summary>
    public bool LevelUp(FriendsType type)
    {
        if (!IsOpenedFriends(type) || !data.LevelUp(type))
        {
            return false;
        }

        QuestController.Instance.UpdateExp(MainQuestType.LevelUpFriends, 1);
        QuestController.Instance.UpdateExp(AchievementType.LevelUpFriends, 1);
        SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
        StoreNow(type);
        var level = GetFriendData(type).level.Value;
        FirebaseController.Instance.analyticsEvents.FriendsLevelUpEvent(type.ToString(), level);
        gameEventManager.SendEvent(GameEventType.LevelUpFriend);
        if (level == Level10TutorialLevel)
        {
            World.Get<PopupManager>().PopupFriendLevel10Tutorial(Level10TutorialKey);
        }

        return true;
    }

    /// <summary>
    /// Rolls the slots that are not locked again for sapphires: prices, refuses a short balance with its notice,
    /// pays, rolls and stores at once with the balance that paid, in one call. False when nothing was taken.
    /// </summary>
    public bool RerollAbility(FriendsType type)
    {
        var price = GetFriendData(type).GetResetAbilityPrice();
        if (!IsOpenedFriends(type)
            || price == 0
            || !World.Get<Checkout>().TryPay(CurrencyDataType.Sapphire, price, RerollReason))
        {
            return false;
        }

        GetFriendData(type).RollAbility();
        StoreNow(type);
        gameEventManager.SendEvent(GameEventType.ChangeFriendAbility);
        SoundController.Instance.PlayEffect(AudioEffectType.RollFriendsAbility);
        return true;
    }

    /// <summary>Rolls the unlocked ability slots again. The caller has taken the price.</summary>
    public void RollAbility(FriendsType type)
    {
        GetFriendData(type).RollAbility();
        SaveToFirestoreScheduler(type, Constants.COMMIT_SCHEDULER_TIMER);
    }

    /// <summary>Adds the companions' buffs to a table that has just been reset, and starts summoning.</summary>
    public void StartGame(IFriendsField field)
    {
        foreach (var type in data.openedFriendsList)
        {
            GetFriendData(type).ActivateAbility();
        }

        CreditCompleted(collections.Values);
        summoner.StartOn(field);
    }

    public void StopSpawn() => summoner.Stop();

    /// <summary>The seconds between two summons of a kind.</summary>
    public float GetCoolTime(FriendsType type) => summoner.GetCoolTime(type);

    /// <summary>The seconds since a kind was last summoned.</summary>
    public float GetFriendCoolTime(FriendsType type) => data.summonTimer.GetValueOrDefault(type);

    /// <summary>One companion of the kind has left the field.</summary>
    public void Die(FriendsType type) => summoner.Die(type);

    public void SaveToFirestoreScheduler(FriendsType type, float delay)
    {
        Mark(type);
        save.WriteAfter(delay);
    }

    /// <summary>
    /// Stores the companions' gold power-ups at once, with the gold that has just paid for them. A held button buys
    /// ten steps a second at most, well within what the store takes from one player.
    /// </summary>
    public void StoreGoldPowerUpLevels()
    {
        save.Mark(goldPowerUpLevelData, goldPowerUpLevelData.UpdateData);
        save.Write();
    }

    public void WriteBatches() => save.Write();

    public void AddFirstDocuments(FirstDocuments documents) =>
        documents.Add(FirestoreUserDocType.FriendsGoldPowerUpLevel, new FirestoreFriendsGoldPowerUp());

    public void AddValueChangedEvent(Action<FriendsType> action) => data.OnValueChanged += action;

    public void DelValueChangedEvent(Action<FriendsType> action) => data.OnValueChanged -= action;

    void ISavedFeature.TakeOver() => SetFirestoreData();

    /// <summary>
    /// The player's own steps on a companion, a level or a roll, are stored as they are made, with the balance that
    /// paid for them, so that a game closed right after one keeps it.
    /// </summary>
    private void StoreNow(FriendsType type)
    {
        Mark(type);
        save.Write();
    }

    private void Mark(FriendsType type)
    {
        // Having a document is what makes a kind owned at the next sign-in.
        if (IsOpenedFriends(type))
        {
            save.Mark(type, batch => WriteFriend(batch, GetFriendData(type)));
        }
    }

    private static void WriteFriend(WriteBatch batch, FriendData friend) => batch.Set(
        firestore.UserCollection(FirestoreUserCollectionType.Friends).Document(friend.type.ToString()),
        new FirestoreFriend(friend.type)
        {
            Level = friend.level.Value,
            Exp = friend.exp.Value,
            Ability = friend.abilities.ToDictionary(slot => slot.Key.ToString(), slot => slot.Value),
        });

    private static BuffDataType BuffOf(FriendsCollectionBuffType bonus) => bonus switch
    {
        FriendsCollectionBuffType.IncreaseEarningGold => BuffDataType.EarningGold,
        FriendsCollectionBuffType.IncreaseAttack => BuffDataType.AttackValue,
        FriendsCollectionBuffType.IncreaseCriticalAttack => BuffDataType.CriticalValue,
        FriendsCollectionBuffType.IncreaseItemStoneAmount => BuffDataType.EarningItemStoneAmount,
        _ => throw new ArgumentOutOfRangeException(nameof(bonus)),
    };

    private FriendData RecordOf(FriendsType type, FirestoreFriend? stored)
    {
        var friend = new FriendData(buffManager, () => playerManager.GetPlayerData(PlayerDataType.Distance))
        {
            type = type,
            grade = FriendsConstants.Grade[type],
            isOpened = stored is not null,
        };
        if (stored is not null)
        {
            friend.level.Value = stored.Level;
            friend.exp.Value = stored.Exp;
            friend.SetAbility(stored.Ability);
        }

        return friend;
    }

    private void CreditCompleted(IEnumerable<FriendsCollection> candidates)
    {
        foreach (var collection in candidates.Where(collection => collection.IsOpened()))
        {
            buffManager.AddBuff(BuffOf(collection.buffType), collection.value);
        }
    }
}
