/*
 * Turns kinds and indexes into sprites whose paths follow a naming rule. Most are built once into
 * tables: Numbered makes folder/0, folder/1 and so on, and Named makes one per enum member from
 * its name. Item and ad-buff sprites are composed at each call instead. The getters differ on a
 * miss: those using an OrDefault lookup return the default sprite, those that index a table
 * directly throw, and some return the empty icon. Renaming an enum member or reordering numbered
 * drawings therefore changes what is shown.
 */
namespace Kelvanto.Utils;

/// <summary>Finds the drawing for a kind or an index, or <see cref="Sprite.None"/> when there is none.</summary>
public sealed class SpritesController : Component, ISingleton
{
    /// <summary>
    /// Added to the star in GetItemOnlyIcon: star 0 gives item 25 and star 2 gives 27, capped at
    /// the last item.
    /// </summary>
    private const int FirstRainbowItem = 25;

    private static readonly Sprite[] ExpandIcons = Numbered("icons/expand", 2);
    private static readonly Sprite[] ChatBackgrounds = Numbered("icons/chat-background", 2);
    private static readonly Sprite[] RubyPiles = Numbered("icons/shop-ruby", 6);
    private static readonly Sprite[] SapphirePiles = Numbered("icons/shop-sapphire", 6);
    private static readonly Sprite[] ItemStonePiles = Numbered("icons/item-stone", 3);
    private static readonly Sprite[] Trophies = Numbered("icons/trophy", 4);
    /// <summary>
    /// The length is also the boundary in GetContentsSkillSlotIcon: 0 and 1 come from here, so a
    /// third drawing would hide the skill numbered 2.
    /// </summary>
    private static readonly Sprite[] VacantSkillSlots = Numbered("icons/contents-skill-slot", 2);

    private static readonly Dictionary<GoldPowerUpType, Sprite> GoldPowerUps =
        Named<GoldPowerUpType>("icons/gold-power-up");

    private static readonly Dictionary<RubyPowerUpType, Sprite> RubyPowerUps =
        Named<RubyPowerUpType>("icons/ruby-power-up");

    private static readonly Dictionary<FriendsGoldPowerUpType, Sprite> FriendPowerUps =
        Named<FriendsGoldPowerUpType>("icons/friends-power-up");

    private static readonly Dictionary<CostumeType, Sprite> Costumes = Named<CostumeType>("icons/costume");
    private static readonly Dictionary<SkillType, Sprite> Skills = Named<SkillType>("icons/skill");
    private static readonly Dictionary<FriendsType, Sprite> Friends = Named<FriendsType>("friends");
    private static readonly Dictionary<ItemType, Sprite> EmptyItemSlots = Named<ItemType>("icons/item-empty");
    private static readonly Dictionary<CurrencyDataType, Sprite> Currencies = Named<CurrencyDataType>("icons/currency");

    public static SpritesController Instance => World.Current.Get<SpritesController>();

    public Sprite empty { get; } = new("icons/empty");

    public Sprite frameQuestionIcon { get; } = new("icons/frame-question");

    /// <summary>In the order of <see cref="RelicsType"/>.</summary>
    public IReadOnlyList<Sprite> relicsIcon { get; } = [.. Named<RelicsType>("relics").Values];

    public IReadOnlyList<Sprite> contentsChestIcon { get; } = Numbered("icons/contents-chest", 6);

    public IReadOnlyList<Sprite> contentTrackObjectIcon { get; } = Numbered("icons/track-object", 2);

    public IReadOnlyList<Sprite> adsIcon { get; } = Numbered("icons/ads", 2);

    public IReadOnlyList<Sprite> shopPackageIcon { get; } = Numbered("icons/shop-package", 3);

    public IReadOnlyList<Sprite> soulStone { get; } = Numbered("icons/soul-stone", 2);

    public IReadOnlyList<Sprite> berserkerBossHPBar { get; } = Numbered("icons/boss-bar", 8);

    /// <summary>
    /// Indexes the table directly, so a value that SkillType doesn't declare throws
    /// KeyNotFoundException.
    /// </summary>
    public Sprite GetSkillIcon(SkillType type) => Skills[type];

    public Sprite GetSkillOnlyIcon(SkillType type) => Skills[type];

    /// <summary>0 is a locked slot, 1 an empty one, and from 2 on the skill of that number.</summary>
    public Sprite GetContentsSkillSlotIcon(int index) =>
        index < VacantSkillSlots.Length ? VacantSkillSlots[index] : Skills[(SkillType)index];

    public Sprite GetFriendsPrefabSprite(FriendsGradeType grade, FriendsType type) => GetOpenedFriendIcon(grade, type);

    /// <summary>
    /// The grade only gates the result: an undeclared one gives the empty icon, and a declared one
    /// leaves the choice to the type, which must be declared or the lookup throws.
    /// </summary>
    public Sprite GetOpenedFriendIcon(FriendsGradeType grade, FriendsType type) =>
        System.Enum.IsDefined(grade) ? Friends[type] : empty;

    public Sprite GetClosedFriendIcon(FriendsGradeType grade, FriendsType type) =>
        NotOwned(GetOpenedFriendIcon(grade, type));

    /// <summary>
    /// An undeclared type gives the default sprite here, where the skill lookup would throw.
    /// </summary>
    public Sprite GetGoldPowerUpLevelIcon(GoldPowerUpType type) => GoldPowerUps.GetValueOrDefault(type);

    public Sprite GetRubyPowerUpLevelIcon(RubyPowerUpType type) => RubyPowerUps.GetValueOrDefault(type);

    public Sprite GetCostumePowerUpLevelIcon(CostumeType type) => Costumes.GetValueOrDefault(type);

    public Sprite GetFriendPowerUpLevelIcon(FriendsGoldPowerUpType type) => FriendPowerUps.GetValueOrDefault(type);

    /// <summary>
    /// Costumes take the first numbers and companions follow. With 5 costumes and 10 companions, 4
    /// is the last costume, 5 the first companion, and -1 or 15 falls back to costume 0. Adding a
    /// costume shifts the number of each companion, which matters because these numbers are stored.
    /// </summary>
    public Sprite GetPlayerUIIcon(int index) =>
        PlayerIcons.FriendAt(index) is { } friend ? Friends[friend] : Costumes[PlayerIcons.CostumeAt(index)];

    public int GetPlayerUIIconCount() => PlayerIcons.Count;

    public Sprite GetItemEmptyIcon(ItemType type) => EmptyItemSlots[type];

    /// <summary>
    /// The index is padded to two digits, so 7 ends the path in 07. Only the type is checked; the
    /// index goes into the path as it is.
    /// </summary>
    public Sprite GetOpenedItemIcon(ItemType type, int index) =>
        System.Enum.IsDefined(type) ? new Sprite($"items/{type}/{index:00}") : empty;

    public Sprite GetClosedItemIcon(ItemType type, int index) => NotOwned(GetOpenedItemIcon(type, index));

    /// <summary>The shape that a rainbow item's glow follows, by the item's star.</summary>
    public Sprite GetItemOnlyIcon(ItemType type, int index) =>
        GetOpenedItemIcon(type, Math.Min(FirstRainbowItem + index, Constants.ITEM_COUNT - 1));

    public Sprite GetExpandIcon(bool isExpand) => ExpandIcons[isExpand ? 0 : 1];

    public Sprite GetAdsBuffIcon(AdmobType type) => new($"icons/ads-buff/{type}");

    /// <summary>
    /// An index outside 0 and 1, negative ones included, gives the default sprite instead of
    /// throwing.
    /// </summary>
    public Sprite GetChatBackground(int index) => ChatBackgrounds.ElementAtOrDefault(index);

    public Sprite GetCurrencyIcon(CurrencyDataType type) => Currencies.GetValueOrDefault(type);

    /// <summary>A pile that grows with the amount. Gold has none.</summary>
    public Sprite GetCurrencyAmountIcon(CurrencyDataType type, ulong amount) => type switch
    {
        CurrencyDataType.Ruby => GetShopRubyIcon(ShopConstants.GetRubyScaleIndex(amount)),
        CurrencyDataType.Sapphire => GetShopSapphireIcon(ShopConstants.GetSapphireScaleIndex(amount)),
        CurrencyDataType.ItemStone => GetItemStoneIcon(ShopConstants.GetItemStoneScaleIndex(amount)),
        _ => Sprite.None,
    };

    public Sprite GetShopRubyIcon(int index) => RubyPiles.ElementAtOrDefault(index);

    public Sprite GetShopSapphireIcon(int index) => SapphirePiles.ElementAtOrDefault(index);

    public Sprite GetItemStoneIcon(int index) => ItemStonePiles.ElementAtOrDefault(index);

    /// <summary>
    /// Replaces a miss with the empty icon, so index 4, one past the last trophy, still has a
    /// drawing.
    /// </summary>
    public Sprite GetTrophyIcon(int index) =>
        Trophies.ElementAtOrDefault(index) is { IsNone: false } trophy ? trophy : empty;

    /// <summary>
    /// Currency posts choose a pile by amount, while packages ignore it. A package's offset from
    /// SwordPackage is its index in shopPackageIcon, so the values up to RingPackage must keep the
    /// order of its three drawings.
    /// </summary>
    public Sprite GetPostboxIcon(PostboxType type, ulong amount) => type switch
    {
        PostboxType.Ruby => GetCurrencyAmountIcon(CurrencyDataType.Ruby, amount),
        PostboxType.Sapphire => GetCurrencyAmountIcon(CurrencyDataType.Sapphire, amount),
        PostboxType.ItemStone => GetCurrencyAmountIcon(CurrencyDataType.ItemStone, amount),
        >= PostboxType.SwordPackage and <= PostboxType.RingPackage => shopPackageIcon[type - PostboxType.SwordPackage],
        _ => Sprite.None,
    };

    /// <summary>
    /// The bound follows the list, so the roll keeps up if the number of bars changes.
    /// </summary>
    public int GetRandomBossHPBar() => World.DecorRandom.Range(0, berserkerBossHPBar.Count);

    /// <summary>
    /// Works on a copy, so the sprite shared through a table keeps its own look.
    /// </summary>
    private static Sprite NotOwned(Sprite sprite) => sprite with { Look = Look.Silhouette };

    private static Sprite[] Numbered(string folder, int count) =>
        [.. Enumerable.Range(0, count).Select(index => new Sprite($"{folder}/{index}"))];

    /// <summary>
    /// Members must have distinct values: GetValues repeats a shared one and ToDictionary throws on
    /// the second, which would fail the static tables. Entries are added in GetValues order, on
    /// which relicsIcon relies.
    /// </summary>
    private static Dictionary<TKind, Sprite> Named<TKind>(string folder)
        where TKind : struct, System.Enum =>
        System.Enum.GetValues<TKind>().ToDictionary(kind => kind, kind => new Sprite($"{folder}/{kind}"));
}
