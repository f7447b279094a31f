namespace Kelvanto.Track;

/// <summary>
/// The loadout of one race: two companions (the top one the player's own, the bottom one drawn from all) and up to two
/// swords, axes and rings. The roll fills it; at the start of the race it turns into buffs.
/// </summary>
public sealed class ContentsGameController : Component, ISingleton
{
    public const int Places = 2;
    public const int Top = 0;
    public const int Bottom = 1;

    private static readonly ItemType[] ItemKinds = System.Enum.GetValues<ItemType>();

    public static ContentsGameController Instance => World.Current.Get<ContentsGameController>();

    public FriendData?[] selectedFriend { get; private set; } = new FriendData?[Places];

    public Dictionary<ItemType, ItemData?[]> item { get; private set; } = EmptyItems();

    /// <summary>Starts a fresh, empty loadout, as every roll does.</summary>
    public void Initialize()
    {
        selectedFriend = new FriendData?[Places];
        item = EmptyItems();
    }

    /// <summary>
    /// Puts a companion into a place. A companion that the player has not found yet races at level 1 on a copy, so
    /// that the player's own record is left as it is.
    /// </summary>
    public void SetFriend(int place, FriendData record) =>
        selectedFriend[place] = record.isOpened ? record : UnfoundAtLevelOne(record);

    public void SetItem(ItemType kind, int place, ItemData record) => item[kind][place] = record;

    public FriendData? GetFriendData(FriendsType type) =>
        selectedFriend.FirstOrDefault(friend => friend is not null && friend.type == type);

    /// <summary>The loadout's items, top before bottom within each kind, in the order of the kinds.</summary>
    public IEnumerable<ItemData> Items() =>
        ItemKinds.SelectMany(kind => item[kind]).OfType<ItemData>();

    /// <summary>
    /// What the items add to each ability, exactly as <see cref="SetItemBuff"/> adds it: the equipped ability and
    /// every owned one of each item, summed by kind.
    /// </summary>
    public Dictionary<ItemAbilityType, double> ItemAbilityTotals()
    {
        var totals = new Dictionary<ItemAbilityType, double>();
        foreach (var ability in Items().SelectMany(AbilitiesOf))
        {
            totals[ability.abilityType] = totals.GetValueOrDefault(ability.abilityType) + ability.GetValue(0);
        }

        return totals;
    }

    /// <summary>Adds every ability of both companions at their levels.</summary>
    public void SetMyFriendAbility(IBuffLedger buffs)
    {
        foreach (var friend in selectedFriend.OfType<FriendData>())
        {
            for (var slot = 0; slot < friend.abilities.Count; slot++)
            {
                buffs.AddFriendsAbilityBuff(friend, slot, friend.level.Value);
            }
        }
    }

    /// <summary>Adds the equipped and the owned abilities of every item in the loadout.</summary>
    public void SetItemBuff()
    {
        foreach (var ability in Items().SelectMany(AbilitiesOf))
        {
            ability.OnBuff();
        }
    }

    private static IEnumerable<ItemAbility> AbilitiesOf(ItemData record) =>
        record.ownedAbilities.Prepend(record.equippedAbility);

    private static Dictionary<ItemType, ItemData?[]> EmptyItems() =>
        ItemKinds.ToDictionary(kind => kind, _ => new ItemData?[Places]);

    private static FriendData UnfoundAtLevelOne(FriendData record)
    {
        var copy = new FriendData(World.Current.Get<BuffManager>(), () => 0)
        {
            type = record.type,
            grade = record.grade,
            level = new GameData(1),
        };
        foreach (var (slot, ability) in record.abilities)
        {
            copy.abilities[slot] = ability;
        }

        return copy;
    }
}
