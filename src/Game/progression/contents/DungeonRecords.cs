namespace Kelvanto.Manager;

/// <summary>
/// The dungeons' records while the game runs: the delve's daily tries, the palace cellar's record and the soul gear.
/// Each sign-in hands over what it read once; after that these are the only copies that play changes, whatever
/// scene comes and goes, so that a scene started again never finds an older record.
/// </summary>
public sealed class DungeonRecords : ISavedFeature
{
    private readonly Bindable<int> triesVersion = new(0);
    private FirestoreDailyContents storedDelve = new();
    private FirestorePalaceCellarContents storedPalaceCellar = new();

    /// <summary>The delve explore tries of the day.</summary>
    public FirestoreDailyContents Delve { get; private set; } = new(GameContents.DelveDailyTryCount);

    public PalaceCellarData PalaceCellar { get; private set; } = new(new FirestorePalaceCellarContents());

    /// <summary>
    /// Changes whenever a dungeon's tries of the day are spent or filled up, for the screens that show them.
    /// </summary>
    public Source<int> TriesVersion => triesVersion;

    /// <summary>The soul gear, by its kind.</summary>
    public IReadOnlyDictionary<ContentsItemEnum, ContentsItem> Items { get; private set; } =
        new Dictionary<ContentsItemEnum, ContentsItem>();

    /// <summary>The value of the soul gear of an item's kind, which multiplies the equipped item of that kind.</summary>
    public float GetItemMultiplier(ItemType type)
    {
        var gear = type switch
        {
            ItemType.Sword => ContentsItemEnum.Sword0,
            ItemType.Axe => ContentsItemEnum.Axe0,
            ItemType.Ring => ContentsItemEnum.Ring0,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        return Items.TryGetValue(gear, out var item) ? GameContents.GetItemValue(item.Level, item.MultiplierLevel) : 0;
    }

    public async Task Load(PlayerDocuments documents)
    {
        var delve = new FirestoreDailyContents(GameContents.DelveDailyTryCount);
        storedDelve = await documents.InfoOr(FirestoreUserDocType.DelveDungeon, delve, nameof(delve.Date));
        var cellar = new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount);
        storedPalaceCellar =
            await documents.InfoOr(FirestoreUserDocType.PalaceCellarDungeon, cellar, nameof(cellar.Date));
    }

    /// <summary>Tells the screens that a dungeon's tries of the day have changed.</summary>
    public void TriesChanged() => triesVersion.Set(triesVersion.Value + 1);

    /// <summary>Takes over the records of the sign-in; the soul gear comes from the item manager, read before.</summary>
    public void TakeOver()
    {
        Delve = storedDelve;
        PalaceCellar = new PalaceCellarData(storedPalaceCellar);
        Items = World.Current.Get<ItemManager>().storedContentsItems
            .GroupBy(item => (ContentsItemEnum)item.Index)
            .ToDictionary(group => group.Key, group => ItemOf(group.Key, group.Last()));
    }

    // A later record of the same kind replaces an earlier one.
    private static ContentsItem ItemOf(ContentsItemEnum kind, FirestoreContentsItemData stored) => new()
    {
        ItemEnum = kind,
        Id = stored.Id,
        Level = stored.Level,
        MultiplierLevel = stored.MultiplierLevel,
    };

    /// <summary>Every change is queued on the shared batch as it is made, so nothing waits here.</summary>
    public void WriteBatches()
    {
    }

    public void AddFirstDocuments(FirstDocuments documents)
    {
        documents.Add(FirestoreUserDocType.DelveDungeon, new FirestoreDailyContents(GameContents.DelveDailyTryCount));
        documents.Add(
            FirestoreUserDocType.PalaceCellarDungeon,
            new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount));
    }
}
