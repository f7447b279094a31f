namespace Kelvanto.Data;

/// <summary>Five companions that give a bonus once all of them have been found.</summary>
/// <param name="isOpened">Whether the player has found a kind.</param>
public sealed class FriendsCollection(FriendsCollectionType collection, Func<FriendsType, bool> isOpened)
{
    public IReadOnlyList<FriendsType> friendsList { get; } = FriendsConstants.CollectionDictionary[collection];

    public FriendsCollectionBuffType buffType { get; } = FriendsConstants.CollectionBuffType[collection];

    /// <summary>The bonus in percent.</summary>
    public ulong value { get; } = FriendsConstants.CollectionBuffValue[collection];

    public string GetTitleString() => (UIViewLanguageType.FriendsCollectionGoldBuff + (int)buffType).Text();

    public string GetValueString() => $"+{value:#,##0}%";

    public bool IsOpened() => friendsList.All(isOpened);
}
