/*
 * Pins the store ids of products and the picture index for an amount of rubies or item stones. The
 * ids must match the store's exactly, so a change here breaks purchases.
 */
namespace Kelvanto.Tests.Data;

public sealed class ShopConstantsTests
{
    [Theory]
    [InlineData(IapProductType.sapphire5, "com.kelvanto.blipdash.sapphire5")]
    [InlineData(IapProductType.welcome, "com.kelvanto.blipdash.package.welcome")]
    [InlineData(IapProductType.ring, "com.kelvanto.blipdash.package.ring")]
    [InlineData(IapProductType.hotdeal0, "com.kelvanto.blipdash.hotdeal0")]
    [InlineData(IapProductType.eventfree, "com.kelvanto.blipdash.eventfree")]
    public void Only_the_one_time_packages_have_package_in_their_id(IapProductType product, string id) =>
        Assert.Equal(id, ShopConstants.ProductID[product]);

    /// <summary>
    /// The two scales step independently: 10,000 moves the stones to 1 while the gems stay at 4,
    /// and 18,000 moves just the gems.
    /// </summary>
    [Theory]
    [InlineData(1499, 0, 0)]
    [InlineData(1500, 1, 0)]
    [InlineData(9999, 4, 0)]
    [InlineData(10_000, 4, 1)]
    [InlineData(18_000, 5, 1)]
    [InlineData(100_000, 5, 2)]
    public void A_pile_grows_with_the_amount(ulong amount, int gems, int stones)
    {
        Assert.Equal(gems, ShopConstants.GetRubyScaleIndex(amount));
        Assert.Equal(stones, ShopConstants.GetItemStoneScaleIndex(amount));
    }
}
