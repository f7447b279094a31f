namespace Kelvanto.Manager;

/// <summary>The player's swords, axes and rings: drawing, merging, levelling and equipping them.</summary>
public sealed class ItemManager : ManagerClass, ISingleton, ISavedFeature
{
    private static readonly (ItemType Type, FirestoreUserCollectionType Collection)[] Collections =
    [
        (ItemType.Sword, FirestoreUserCollectionType.ItemSwords),
        (ItemType.Axe, FirestoreUserCollectionType.ItemAxes),
        (ItemType.Ring, FirestoreUserCollectionType.ItemRings),
    ];

    private const float PriceGrowth = 2.5f;
    private const float Grade7PriceDamping = 0.35f;
    private const float Grade7FirstPrice = 5120;

    private readonly Dictionary<ItemType, ItemRow> rows = [];
    private readonly Dictionary<ItemType, List<FirestoreItemData>> storedItems = [];
    private readonly DebouncedSave save;
    private readonly PlayRecords records;

    /// <param name="records">Where sign-in finds the items that are equipped.</param>
    public ItemManager(PlayRecords records)
    {
        this.records = records;
        save = Add(new DebouncedSave { MainSceneOnly = true });
    }

    /// <summary>Raised with the kind and the index of an item that has changed.</summary>
    public event Action<ItemType, int>? OnValueChanged;

    public ItemDrawLevel itemDrawLevelData { get; } = new();

    /// <summary>The draw levels as sign-in read them.</summary>
    public FirestoreItemDrawLevel storedDrawLevels { get; private set; } = new();

    /// <summary>The items of a kind as sign-in read them, each with its document's id.</summary>
    public List<FirestoreItemData> StoredItems(ItemType type) => storedItems.GetValueOrDefault(type) ?? [];

    public async Task Load(PlayerDocuments documents)
    {
        storedDrawLevels = await documents.Info<FirestoreItemDrawLevel>(FirestoreUserDocType.ItemDrawLevel);
        foreach (var (type, collection) in Collections)
        {
            storedItems[type] = await documents.ListWithIds<FirestoreItemData>(collection, (item, id) => item.Id = id);
        }
    }

    public void SetFirestoreData()
    {
        var equipped = records.storedGameInfo;
        Load(ItemType.Sword, equipped.EquippedItem_Sword);
        Load(ItemType.Axe, equipped.EquippedItem_Axe);
        Load(ItemType.Ring, equipped.EquippedItem_Ring);
        itemDrawLevelData.SetData(storedDrawLevels);

        void Load(ItemType type, int equippedIndex) =>
            rows[type] = new ItemRow(buffManager, type, StoredItems(type), equippedIndex);
    }

    /// <summary>Credits every owned item's abilities to the buff table, which must just have been reset.</summary>
    public void SetBuff()
    {
        foreach (var (type, row) in rows)
        {
            foreach (var ability in row.Owned.SelectMany(item => item.ownedAbilities))
            {
                ability.OnBuff();
            }

            SetEquippedItemBuff(type, enable: true);
        }
    }

    public void SetEquippedItemBuff(ItemType itemType, bool enable) =>
        GetEquipped(itemType)?.SetEquippedAbilityBuff(enable);

    public ItemData GetData(ItemType itemType, int index) => RowOf(itemType)[index];

    public ItemData? GetEquipped(ItemType itemType) => RowOf(itemType).Equipped;

    public bool IsOpened(ItemType itemType, int index) => !GetData(itemType, index).locked;

    public ulong GetLevel(ItemType itemType, int index) => GetData(itemType, index).level.Value;

    /// <summary>Rolls one item, which <see cref="AddDrawn"/> then gives to the player.</summary>
    public DrawItemData DrawItem(ItemType itemType)
    {
        var drawn = DrawStar(itemType, (ItemGradeType)Util.GetPercentage(itemDrawLevelData.GetDrawTable(itemType)));
        Log($"[DrawItem] Type {itemType}, Grade: {drawn.grade}, StarCount: {drawn.starCount}");
        return drawn;
    }

    /// <summary>Gives the player the items of one draw, and a point of draw experience for each.</summary>
    public void AddDrawn(ItemType itemType, IReadOnlyList<DrawItemData> drawn)
    {
        foreach (var (index, copies) in drawn.CountBy(item => item.GetIndex()))
        {
            AddItem(itemType, index, (ulong)copies);
        }

        itemDrawLevelData.IncreaseExp(itemType, (ulong)drawn.Count);
        SaveDrawLevels();
    }

    /// <summary>Rolls the items of a package of one grade, which <see cref="GivePackage"/> then gives.</summary>
    public IReadOnlyList<DrawItemData> DrawPackage(ItemType itemType, int count, ItemGradeType grade) =>
        [.. Enumerable.Range(0, count).Select(_ => DrawStar(itemType, grade))];

    /// <summary>Writes a package's items and the draw levels as they will stand once it is given.</summary>
    public void WritePackage(WriteBatch batch, ItemType itemType, IReadOnlyList<DrawItemData> drawn)
    {
        foreach (var (index, copies) in drawn.CountBy(item => item.GetIndex()))
        {
            rows[itemType].Write(batch, GetData(itemType, index), (ulong)copies);
        }

        var levels = new ItemDrawLevel();
        levels.SetData(new FirestoreItemDrawLevel
        {
            Sword = itemDrawLevelData.GetFirestoreData(ItemType.Sword),
            Axe = itemDrawLevelData.GetFirestoreData(ItemType.Axe),
            Ring = itemDrawLevelData.GetFirestoreData(ItemType.Ring),
        });
        levels.IncreaseExp(itemType, (ulong)drawn.Count);
        WriteDrawLevels(batch, levels);
    }

    /// <summary>Gives the player a package that <see cref="WritePackage"/> has stored.</summary>
    public void GivePackage(ItemType itemType, IReadOnlyList<DrawItemData> drawn)
    {
        QuestController.Instance.UpdateExp(DailyQuestType.SearchItems, (ulong)drawn.Count);
        QuestController.Instance.UpdateExp(MainQuestType.SearchItems, (ulong)drawn.Count);
        AddDrawn(itemType, drawn);
    }

    public void AddItem(ItemType itemType, int index, ulong count)
    {
        var item = GetData(itemType, index);
        Count(item, count);
        OnChanged(item);
    }

    /// <summary>The item stones that the next level costs; <paramref name="gradeIndex"/> is the item's index.</summary>
    public float GetLevelUpPrice(ItemGradeType grade, int gradeIndex, ulong level)
    {
        if (grade == ItemGradeType.Grade7)
        {
            return Series.GetHarmonySequenceValue(PriceGrowth, Grade7PriceDamping, 1, Grade7FirstPrice, level);
        }

        var firstPrice = gradeIndex + GameDatabase.Instance.itemLevelUpThreshold[(int)grade] + 1;
        return Series.GetHarmonySequenceValue(PriceGrowth, 1, 1, firstPrice, level);
    }

    /// <summary>
    /// Merges every five copies into one of the next item, stores both at once, and says whether there were five.
    /// </summary>
    public bool UpgradeItem(ItemType itemType, int index)
    {
        var item = GetData(itemType, index);
        if (index == Constants.ITEM_COUNT - 1 || !item.EnableLevelUp())
        {
            return false;
        }

        var next = GetData(itemType, index + 1);
        var made = item.Upgrade();
        Count(next, made);
        Log($"[Upgrade] Type {itemType} Index: {index} Exp: {made}");
        OnChanged(item);
        OnChanged(next);
        save.Write();
        QuestController.Instance.UpdateExp(MainQuestType.UpgradeItem, made);
        QuestController.Instance.UpdateExp(AchievementType.UpgradeItem, made);
        SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
        return true;
    }

    /// <summary>
    /// The item-stone price of an item's next level, without its fraction; 0 for an item at the top level.
    /// </summary>
    public ulong GetLevelUpStones(ItemType itemType, int index)
    {
        var item = GetData(itemType, index);
        return item.level.Value >= ItemConstants.MaxLevel
            ? 0
            : (ulong)GetLevelUpPrice(item.grade, index, item.level.Value);
    }

    /// <summary>
    /// Buys an owned item's next level with item stones, and stores it at once with the stones that paid. An item not
    /// owned or at the top level is refused before anything is taken; a short balance is told and takes nothing.
    /// </summary>
    public bool BuyLevel(ItemType itemType, int index)
    {
        var item = GetData(itemType, index);
        if (item.locked || item.level.Value >= ItemConstants.MaxLevel)
        {
            return false;
        }

        var price = GetLevelUpStones(itemType, index);
        if (!World.Get<Checkout>().TryPay(CurrencyDataType.ItemStone, price, "ItemLevelUp"))
        {
            return false;
        }

        LevelUpItem(itemType, index);
        save.Write();
        return true;
    }

    /// <summary>
    /// Pays the lowest draw-level reward of a kind that is reached and not yet claimed, and stores the claim with the
    /// copies. Returns what it paid, or null when there is nothing to claim.
    /// </summary>
    public ItemDrawReward? ClaimDrawReward(ItemType itemType)
    {
        var claimed = itemDrawLevelData.GetRewardLevel(itemType);
        if (claimed >= itemDrawLevelData.GetLevel(itemType) || ItemDrawReward.At(claimed + 1) is not { } reward)
        {
            return null;
        }

        itemDrawLevelData.LevelUpReward(itemType);
        AddItem(itemType, reward.ItemIndex, reward.Count);
        SaveDrawLevels();
        WriteBatches();
        return reward;
    }

    /// <summary>Raises an owned item by one level. The caller has taken the price.</summary>
    public void LevelUpItem(ItemType itemType, int index)
    {
        var item = GetData(itemType, index);
        if (item.locked)
        {
            return;
        }

        var level = item.LevelUp();
        if (level > ItemConstants.MaxLevel)
        {
            LogController.Log(
                GameLogType.Assert,
                $"[Item][LevelUp] Item Level Is Max Type: {itemType}, Level: {level}");
            return;
        }

        OnChanged(item);
        Log($"[LevelUp] Type {itemType} Index: {index} Level: {level}");
        QuestController.Instance.UpdateExp(AchievementType.LevelUpItem, 1);
        QuestController.Instance.UpdateExp(MainQuestType.LevelUpItem, 1);
        SoundController.Instance.PlayEffect(AudioEffectType.LevelUp);
    }

    /// <summary>
    /// Makes an owned item the one of its kind that is worn, stores it at once, and says whether it changed anything.
    /// </summary>
    public bool EquipItem(ItemType itemType, int index)
    {
        var item = GetData(itemType, index);
        if (item.equipped || item.locked)
        {
            return false;
        }

        if (GetEquipped(itemType) is { } previous)
        {
            SetEquipped(previous, false);
        }

        SetEquipped(item, true);
        SoundController.Instance.PlayEffect(AudioEffectType.Equip);
        var field = $"EquippedItem_{itemType}";
        save.Mark(field, batch => batch.Update(firestore.InfoDocument(FirestoreUserDocType.GameInfo), field, index));
        save.Write();
        return true;
    }

    /// <summary>Begins a series of changes by writing what is left of the one before.</summary>
    public void SaveDrawLevels()
    {
        save.Mark(itemDrawLevelData, batch => WriteDrawLevels(batch, itemDrawLevelData));
        save.WriteAfter(Constants.COMMIT_SCHEDULER_TIMER);
    }

    public void WriteBatches() => save.Write();

    public void AddFirstDocuments(FirstDocuments documents)
    {
        documents.Add(FirestoreUserDocType.ItemDrawLevel, new FirestoreItemDrawLevel());
        foreach (var (_, collection) in Collections)
        {
            for (var index = 0; index < Constants.ITEM_COUNT; index++)
            {
                documents.Add(collection, new FirestoreItemData { Index = index });
            }
        }
    }

    public void AddValueChangedEvent(Action<ItemType, int> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<ItemType, int> action) => OnValueChanged -= action;

    void ISavedFeature.TakeOver() => SetFirestoreData();

    private static void Log(string line) => LogController.Log(GameLogType.Item, line);

    private void WriteDrawLevels(WriteBatch batch, ItemDrawLevel levels) => batch.Update(
        firestore.InfoDocument(FirestoreUserDocType.ItemDrawLevel),
        rows.Keys.ToDictionary(type => type.ToString(), levels.GetFirestoreData));

    private ItemRow RowOf(ItemType itemType) =>
        rows.GetValueOrDefault(itemType) ?? throw new ArgumentOutOfRangeException(nameof(itemType));

    private DrawItemData DrawStar(ItemType itemType, ItemGradeType grade)
    {
        var star = Util.GetPercentage(GameDatabase.Instance.starDrawRate);
        var isNew = !IsOpened(itemType, ItemConstants.GetItemIndex(grade, (ItemGradeIndexType)star));
        return new DrawItemData(itemType, grade, star, isNew);
    }

    private void SetEquipped(ItemData item, bool isEquipped)
    {
        item.equipped = isEquipped;
        item.SetEquippedAbilityBuff(isEquipped);
        OnValueChanged?.Invoke(item.type, item.index);
    }

    /// <summary>Adds copies; the first copy of an item is counted among all players.</summary>
    private static void Count(ItemData item, ulong copies)
    {
        if (item.AddCount(copies))
        {
            GameLogController.Instance.OpenNewItem(item.type, item.index);
        }
    }

    private void OnChanged(ItemData item)
    {
        save.Mark(item, batch => rows[item.type].Write(batch, item));
        save.WriteAfter(Constants.COMMIT_SCHEDULER_TIMER);
        OnValueChanged?.Invoke(item.type, item.index);
    }
}
