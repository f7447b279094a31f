namespace Kelvanto.Manager;

/// <summary>
/// The soul gear, a saved feature of its own: the sword, the axe and the ring raised with soul stones, each a document
/// of the player's "ContentsItem" collection. Sign-in reads them once; after that these are the only copies that play
/// changes, and each change is queued on the shared batch as it is made.
/// </summary>
public sealed class SoulGear : ISavedFeature
{
    private const FirestoreUserCollectionType Collection = FirestoreUserCollectionType.ContentsItem;

    /// <summary>The gear as sign-in read it, each with its document's id.</summary>
    public List<FirestoreContentsItemData> Stored { get; private set; } = [];

    /// <summary>The gear, by its kind.</summary>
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
        Stored = await documents.ListWithIds<FirestoreContentsItemData>(Collection, SetId);
        if (Stored.Count == 0)
        {
            // A player who lost them gets them back at the first level; a new player's start at none.
            var found = System.Enum.GetValues<ContentsItemEnum>().Select(kind => new FirestoreContentsItemData
            {
                Index = (int)kind,
            });
            Stored = await documents.Create(Collection, found, SetId);
        }

        static void SetId(FirestoreContentsItemData item, string id) => item.Id = id;
    }

    /// <summary>A later record of the same kind replaces an earlier one.</summary>
    public void TakeOver() => Items = Stored
        .GroupBy(item => (ContentsItemEnum)item.Index)
        .ToDictionary(group => group.Key, group => ItemOf(group.Key, group.Last()));

    /// <summary>Every change is queued on the shared batch as it is made, so nothing waits here.</summary>
    public void WriteBatches()
    {
    }

    public void AddFirstDocuments(FirstDocuments documents)
    {
        foreach (var kind in System.Enum.GetValues<ContentsItemEnum>())
        {
            documents.Add(Collection, new FirestoreContentsItemData { Index = (int)kind, Level = 0 });
        }
    }

    private static ContentsItem ItemOf(ContentsItemEnum kind, FirestoreContentsItemData stored) => new()
    {
        ItemEnum = kind,
        Id = stored.Id,
        Level = stored.Level,
        MultiplierLevel = stored.MultiplierLevel,
    };
}
