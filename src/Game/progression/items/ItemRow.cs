namespace Kelvanto.Manager;

/// <summary>The thirty items of one kind, from the weakest to the strongest, and how they are stored.</summary>
internal sealed class ItemRow
{
    private readonly ItemData[] items = new ItemData[Constants.ITEM_COUNT];
    private readonly CollectionRef documents;

    public ItemRow(BuffManager buffs, ItemType type, IReadOnlyList<FirestoreItemData> loaded, int equippedIndex)
    {
        var user = FirebaseController.Instance.firestore.UserDocument;
        documents = user.Collection(ItemConstants.FirestoreItemColName[type]);
        for (var index = 0; index < items.Length; index++)
        {
            var stored = loaded.LastOrDefault(item => item.Index == index)
                ?? new FirestoreItemData { Id = documents.NewDocument().Id };
            var isEquipped = index == equippedIndex && !stored.Locked;
            items[index] = new ItemData(
                buffs, stored.Id, index, type, stored.Level, stored.Count, stored.Locked, isEquipped);
        }
    }

    public IEnumerable<ItemData> Owned => items.Where(item => !item.locked);

    public ItemData? Equipped => Array.Find(items, item => item.equipped);

    public ItemData this[int index] => items[index];

    /// <summary>
    /// Writes the whole document, which also makes one that was missing, with <paramref name="added"/> copies more
    /// than the item holds yet.
    /// </summary>
    public void Write(WriteBatch batch, ItemData item, ulong added = 0) => batch.Set(
        documents.Document(item.uuid),
        new FirestoreItemData
        {
            Index = item.index,
            Level = item.level.Value,
            Count = item.count.Value + added,
            Locked = item.locked && added == 0,
        });
}
