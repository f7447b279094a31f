using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>The player's own progress: distance, daily reward, power-ups, costumes and mail.</summary>
public sealed class PlayerManager : ManagerClass, ISingleton, ISavedFeature
{
    /// <summary>The rubies that a new name costs.</summary>
    public const ulong ChangeNamePrice = 100;

    private const string ChangeNameReason = "ChangeName";

    private static readonly CostumeType[] Costumes = System.Enum.GetValues<CostumeType>();

    private readonly DebouncedSave save;
    private readonly PostboxClaims postbox;
    private readonly Bindable<ulong> bestDistance = new(0);
    private readonly Mailbox mailbox;
    private readonly Checkout checkout;

    public PlayerManager()
    {
        save = Add(new DebouncedSave { MainSceneOnly = true, WritesWhenUnmarked = true });
        postbox = Add(new PostboxClaims());
        mailbox = Add(new Mailbox());
        DailyRewards = Add(new DailyRewards());
        Leaderboards = Add(new LeaderboardRefresh());
        checkout = Add(new Checkout());
        PowerUps = Add(new PowerUpShop(checkout));
        Draws = Add(new DrawShop(checkout));
    }

    public DailyRewards DailyRewards { get; }

    /// <summary>The boards of distance and damage, and their refresh.</summary>
    public LeaderboardRefresh Leaderboards { get; }

    /// <summary>Where the power-ups are priced and bought.</summary>
    public PowerUpShop PowerUps { get; }

    /// <summary>Where the companion, item and relic draws are priced and paid.</summary>
    public DrawShop Draws { get; }

    public PlayerData playerData { get; private set; } = new(UpdateUserDocument);

    public GoldPowerUpLevel goldPowerUpLevelData { get; private set; } = new();

    public RubyPowerUpLevel rubyPowerUpLevelData { get; private set; } = new();

    public CostumeLevel costumeLevelData { get; private set; } = new();

    public string UUID { get; private set; } = "";

    /// <summary>The distance being played, which is below the one reached after the player has moved back.</summary>
    public ulong changedDistance { get; set; }

    /// <summary>The power-up levels as sign-in read them.</summary>
    public FirestoreGoldPowerUp storedGoldPowerUps { get; private set; } = new();

    public FirestoreRubyPowerUp storedRubyPowerUps { get; private set; } = new();

    public FirestoreCostumePowerUp storedCostumes { get; private set; } = new();

    /// <summary>The farthest that the player has gone, as the screens show it.</summary>
    public Source<ulong> BestDistance => bestDistance;

    private ulong Distance => GetPlayerData(PlayerDataType.Distance);

    public async Task Load(PlayerDocuments documents)
    {
        storedGoldPowerUps = await documents.Info<FirestoreGoldPowerUp>(FirestoreUserDocType.GoldPowerUpLevel);
        storedRubyPowerUps = await documents.Info<FirestoreRubyPowerUp>(FirestoreUserDocType.RubyPowerUpLevel);
        storedCostumes = await documents.Info<FirestoreCostumePowerUp>(FirestoreUserDocType.CostumePowerUpLevel);
    }

    public void SetFirestoreData()
    {
        var loaded = FirebaseController.Instance;
        playerData = new PlayerData(UpdateUserDocument);
        goldPowerUpLevelData = new GoldPowerUpLevel();
        rubyPowerUpLevelData = new RubyPowerUpLevel();
        costumeLevelData = new CostumeLevel();

        UUID = loaded.userInfo.UUID;
        playerData.Initialize(loaded.userInfo);
        changedDistance = Distance;
        bestDistance.Set(Distance);
        goldPowerUpLevelData.Initialize(storedGoldPowerUps);
        rubyPowerUpLevelData.Initialize(storedRubyPowerUps);
        costumeLevelData.Initialize(storedCostumes);
        SetCostume(costumeLevelData.selectedCostume);
    }

    public ulong GetPlayerData(PlayerDataType type) => playerData.GetData(type);

    /// <summary>One step forward. It is progress only once the field has caught up with the player's best.</summary>
    public void UpdateDistance()
    {
        var isCatchingUp = changedDistance != Distance;
        changedDistance++;
        if (isCatchingUp)
        {
            gameEventManager.SendEvent(GameEventType.ChangeDistance);
            return;
        }

        playerData.PlusData(PlayerDataType.Distance, 1);
        bestDistance.Set(Distance);
        gameEventManager.SendEvent(GameEventType.MoveDistance);
        QuestController.Instance.UpdateExp(MainQuestType.Move, 1);
        QuestController.Instance.UpdateExp(AchievementType.Move, 1);
        FirestoreBatchController.Instance.AddUpdateBatch(
            firestore.UserDocument, nameof(FirestoreUserFormat.Distance), FieldValue.Increment(1));
        LogController.Log(GameLogType.InGame, $"[Move] Distance: {Distance}");
        DistanceMilestone.Check(Distance);
    }

    public bool IsBossStage() => Util.IsBossStage(Distance);

    public MainGameStageType GetCurrentGameStage() =>
        (MainGameStageType)TilemapConstants.GetTilemapIndex(Distance == 0 ? 0 : Distance - 1);

    public bool IsRewardedDailyReward() =>
        DateTime.TryParse(playerData.dailyRewardDate, provider: null, DateTimeStyles.RoundtripKind, out var day)
        && Util.IsSameDate(day, GameDatabase.Instance.today);

    /// <summary>The day of the cycle that was claimed today, or else the one to claim.</summary>
    public int GetDailyRewardIndex()
    {
        var claims = GetPlayerData(PlayerDataType.DailyRewardIndex);
        var day = IsRewardedDailyReward() && claims > 0 ? claims - 1 : claims;
        return (int)(day % DailyRewards.Days);
    }

    public void PowerLevelUp(GoldPowerUpType type, ulong levels) => PowerUps.Gold.Grant(type, levels);

    public void PowerLevelUp(RubyPowerUpType type, ulong levels) => PowerUps.Ruby.Grant(type, levels);

    public void PowerLevelUp(CostumeType type, ulong levels) => PowerUps.Costumes.Grant(type, levels);

    public ulong GetPowerUpLevel(GoldPowerUpType type) => goldPowerUpLevelData.GetLevel(type);

    public ulong GetPowerUpLevel(RubyPowerUpType type) => rubyPowerUpLevelData.GetLevel(type);

    public ulong GetPowerUpLevel(CostumeType type) => costumeLevelData.GetLevel(type);

    public bool IsUnlockBerserker() =>
        GetPowerUpLevel(GoldPowerUpType.CriticalChanceLevel)
        == GoldPowerUpLevel.MaxLevel[GoldPowerUpType.CriticalChanceLevel];

    public void SetCostume(CostumeType type)
    {
        costumeLevelData.SetCostume(type);
        gameEventManager.SendEvent(GameEventType.ChangeCostume);
    }

    /// <summary>The costume that the next runner wears.</summary>
    public CostumeType GetCostume()
    {
        var choices = costumeLevelData.isRandomCostume ? Array.FindAll(Costumes, costumeLevelData.IsOpened) : [];
        return choices.Length > 0 ? World.DecorRandom.Pick(choices) : costumeLevelData.selectedCostume;
    }

    /// <summary>
    /// Sells a new name, and says whether it did: refused when the rubies are short, else paid and stored by the save,
    /// with the balance and whatever else waits to be stored, and announced once the service has it. A write that the
    /// service refuses gives the rubies back, and its refusal is thrown.
    /// </summary>
    public async Task<bool> ChangeName(string name)
    {
        if (!checkout.TryPay(CurrencyDataType.Ruby, ChangeNamePrice, ChangeNameReason))
        {
            return false;
        }

        if (await currencyManager.StoreUserField(nameof(FirestoreUserFormat.Name), () => name) is { } refusal)
        {
            currencyManager.PlusCurrency(CurrencyDataType.Ruby, ChangeNamePrice, ChangeNameReason + " Refund");
            throw refusal;
        }

        playerData.playerName = name;
        gameEventManager.SendEvent(GameEventType.ChangePlayerName);
        World.Get<PopupManager>().PopupTextNotification(UIViewLanguageType.PopupChangeNameSuccess.Text());
        return true;
    }

    /// <summary>Whether the player may wear this icon: its companion found, or its costume opened.</summary>
    public bool IsOpenedPlayerIcon(int index) => PlayerIcons.FriendAt(index) is { } friend
        ? friendsManager.IsOpenedFriends(friend)
        : costumeLevelData.IsOpened(PlayerIcons.CostumeAt(index));

    /// <summary>Wears an icon that the player has unlocked, and stores it at once; a locked one does nothing.</summary>
    public void ChangeIcon(int index)
    {
        if (!IsOpenedPlayerIcon(index))
        {
            return;
        }

        playerData.ChangePlayerIcon(index);
        save.Mark(nameof(FirestoreUserFormat.IconIndex), batch => batch.Update(
            firestore.UserDocument, nameof(FirestoreUserFormat.IconIndex), playerData.iconIndex));
        save.Write();
        gameEventManager.SendEvent(GameEventType.ChangePlayerIcon);
    }

    public void ReceivePostbox(FirestorePostBox mail, int rowIndex) => Run(() => postbox.Receive(mail, rowIndex));

    public void ReceiveAllPostbox() => Run(postbox.ReceiveAll);

    /// <summary>Lists a mail that has arrived, or deletes it if its time ran out on the way.</summary>
    public void AddPostbox(FirestorePostBox mail) => mailbox.Add(mail);

    /// <summary>Deletes the listed mail whose time is up.</summary>
    public void DropExpiredPostbox() => mailbox.DropExpired();

    /// <summary>
    /// Stores the levels that this currency buys at once, with the balance that has just paid for them. A held button
    /// buys ten steps a second at most, well within what the store takes from one player.
    /// </summary>
    public void StorePowerUpLevels(CurrencyDataType type)
    {
        switch (type)
        {
            case CurrencyDataType.Gold:
                save.Mark(type, goldPowerUpLevelData.UpdateData);
                break;
            case CurrencyDataType.Ruby:
                save.Mark(type, rubyPowerUpLevelData.UpdateData);
                break;
            case CurrencyDataType.Sapphire:
                save.Mark(type, costumeLevelData.UpdateData);
                break;
        }

        save.Write();
    }

    public void WriteBatches() => save.Write();

    /// <summary>Queues fields of the user document on the shared batch.</summary>
    private static void UpdateUserDocument(Dictionary<string, object> fields) =>
        FirestoreBatchController.Instance.AddUpdateBatch(firestore.UserDocument, fields);

    public void AddFirstDocuments(FirstDocuments documents)
    {
        documents.Add(FirestoreUserDocType.GoldPowerUpLevel, new FirestoreGoldPowerUp());
        documents.Add(FirestoreUserDocType.RubyPowerUpLevel, new FirestoreRubyPowerUp());
        documents.Add(FirestoreUserDocType.CostumePowerUpLevel, new FirestoreCostumePowerUp());
    }

    void ISavedFeature.TakeOver() => SetFirestoreData();
}
