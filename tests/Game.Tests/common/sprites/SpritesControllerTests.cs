/*
 * Checks that the sprites which code can ask for have a drawing on disk, and that lookups with
 * unusual arguments give the agreed fallback. The disk test gathers sprites through Each, which
 * walks an enum, and First, which walks indexes from 0, then resolves each path through the
 * content of a small world. xUnit builds a new instance for each test case, so each case gets its
 * own world and disposes it. The remaining tests pin single paths and the results just outside a
 * table.
 */
namespace Kelvanto.Tests.Common;

public sealed class SpritesControllerTests : IDisposable
{
    private readonly World world = SmallWorld.Create();

    private static SpritesController Sprites => SpritesController.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_sprite_that_can_be_asked_for_is_drawn()
    {
        // Only these four kinds are asked for a buff icon, so they are listed by hand instead of
        // through Each.
        AdmobType[] buffs = [AdmobType.DamageBuff, AdmobType.GoldBuff, AdmobType.SpeedBuff, AdmobType.ItemStoneBuff];
        Sprite[] sprites =
        [
            Sprites.empty, Sprites.frameQuestionIcon, Sprites.GetExpandIcon(true), Sprites.GetExpandIcon(false),
            .. Sprites.relicsIcon, .. Sprites.contentsChestIcon, .. Sprites.contentTrackObjectIcon, .. Sprites.adsIcon,
            .. Sprites.shopPackageIcon, .. Sprites.soulStone, .. Sprites.berserkerBossHPBar,
            .. buffs.Select(Sprites.GetAdsBuffIcon),
            .. Each<GoldPowerUpType>(Sprites.GetGoldPowerUpLevelIcon),
            .. Each<RubyPowerUpType>(Sprites.GetRubyPowerUpLevelIcon),
            .. Each<FriendsGoldPowerUpType>(Sprites.GetFriendPowerUpLevelIcon),
            .. Each<CurrencyDataType>(Sprites.GetCurrencyIcon),
            .. Each<SkillType>(Sprites.GetSkillIcon),
            .. Each<ItemType>(Sprites.GetItemEmptyIcon),
            .. System.Enum.GetValues<ItemType>()
                .SelectMany(type => First(Constants.ITEM_COUNT, index => Sprites.GetOpenedItemIcon(type, index))),
            .. First(Sprites.GetPlayerUIIconCount(), Sprites.GetPlayerUIIcon),
            .. First(14, Sprites.GetContentsSkillSlotIcon),
            .. First(6, Sprites.GetShopRubyIcon),
            .. First(6, Sprites.GetShopSapphireIcon),
            .. First(3, Sprites.GetItemStoneIcon),
            .. First(4, Sprites.GetTrophyIcon),
            .. First(2, Sprites.GetChatBackground),
        ];

        // The path doubles as the failure message, so a missing drawing is reported by name.
        Assert.All(sprites, sprite => Assert.True(File.Exists(world.Content.PathOfDrawing(sprite.Path)), sprite.Path));
    }

    /// <summary>
    /// The rows sit on the borders: 5 is a costume and 6 the first companion, 60 is the last
    /// companion, and both 61 and -1 wrap to no neighbour but give the first costume.
    /// </summary>
    [Theory]
    [InlineData(5, "icons/costume/Shark")]
    [InlineData(6, "friends/Slime")]
    [InlineData(15, "friends/DevilFlower")]
    [InlineData(60, "friends/GrimReaper")]
    [InlineData(61, "icons/costume/Blipdashner")]
    [InlineData(-1, "icons/costume/Blipdashner")]
    public void Profile_icons_run_from_costumes_to_companions_and_fall_back_to_the_first(int index, string path) =>
        Assert.Equal(path, Sprites.GetPlayerUIIcon(index).Path);

    [Fact]
    public void Mail_shows_a_pile_that_fits_its_amount_or_its_package()
    {
        Assert.Equal("icons/shop-ruby/3", Sprites.GetPostboxIcon(PostboxType.Ruby, 5000).Path);
        Assert.Equal("icons/shop-package/1", Sprites.GetPostboxIcon(PostboxType.AxePackage, 1).Path);
        Assert.True(Sprites.GetPostboxIcon(PostboxType.Gold, 1).IsNone);
    }

    /// <summary>
    /// Casting reaches values the enum does not define. Index 2 is one past the two chat
    /// backgrounds drawn above, and -1 covers the lower end.
    /// </summary>
    [Fact]
    public void Past_the_end_of_a_table_there_is_nothing_to_see()
    {
        Assert.True(Sprites.GetGoldPowerUpLevelIcon((GoldPowerUpType)9).IsNone);
        Assert.True(Sprites.GetChatBackground(2).IsNone);
        Assert.Equal(Sprites.empty, Sprites.GetTrophyIcon(-1));
        Assert.Equal(Sprites.empty, Sprites.GetOpenedFriendIcon((FriendsGradeType)6, FriendsType.Slime));
    }

    /// <summary>
    /// System.Enum is written in full because Kelvanto.Enum is a namespace and would be found first
    /// from here.
    /// </summary>
    private static IEnumerable<Sprite> Each<TKind>(Func<TKind, Sprite> sprite)
        where TKind : struct, System.Enum => System.Enum.GetValues<TKind>().Select(sprite);

    private static IEnumerable<Sprite> First(int count, Func<int, Sprite> sprite) =>
        Enumerable.Range(0, count).Select(sprite);
}
