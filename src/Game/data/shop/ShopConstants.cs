/*
 * Builds the shop's product ids, display prices and sparkle sizes from a few private tables when
 * the class is first used. Prices are ready-made strings, picked by country. The scale-index
 * methods turn an amount into a pile size, which is the key into CurrencyParticleScale. Static
 * initializers run from top to bottom, so the private tables must stay above the dictionaries made
 * from them, and CurrencyParticleScale above CurrencyShopIconScale.
 */
using static Kelvanto.Enum.IapProductType;

namespace Kelvanto.Data;

/// <summary>The shop's catalogue: product ids, shown prices, and how big a pile an amount makes.</summary>
public static class ShopConstants
{
    private const string ProductPrefix = "com.kelvanto.blipdash.";

    /// <summary>
    /// Has one more entry than GemPileSteps, since five steps divide amounts into six sizes, 0 to
    /// 5. The position is also added to ruby0 and sapphire0 to find the pack, so sapphire3 gets
    /// scale 3. That relies on the six packs of each currency having consecutive enum values.
    /// </summary>
    private static readonly float[] PileScales = [2, 2.5f, 3, 3, 3.5f, 4];

    // The amounts from which a pile takes the next size.
    private static readonly ulong[] GemPileSteps = [1500, 2600, 4900, 9900, 18_000];
    private static readonly ulong[] ItemStonePileSteps = [10_000, 100_000];

#pragma warning disable format
    /// <summary>
    /// The price columns must keep the numeric order of CountryType, because that value is the
    /// index into them. Currency packs and event products have no row, so they are absent from both
    /// package price dictionaries.
    /// </summary>
    private static readonly Package[] Packages =
    [
        //            list price: Kor, Eng, Jpn             offered price: Kor, Eng, Jpn
        new(welcome,  ["KRW 12,900",  "FREE",   "FREE"],    ["FREE",       "FREE",   "FREE"]),
        new(starter,  ["KRW 35,000",  "$26.99", "¥3,300"],  ["KRW 9,900",  "$7.99",  "¥980"]),
        new(grow1,    ["KRW 66,000",  "$53.99", "¥6,100"],  ["KRW 19,000", "$14.99", "¥1,840"]),
        new(grow2,    ["KRW 110,000", "$98.99", "¥11,000"], ["KRW 33,000", "$26.99", "¥3,300"]),
        new(sword,    ["KRW 35,000",  "$26.99", "¥3,300"],  ["KRW 19,000", "$14.99", "¥1,840"]),
        new(axe,      ["KRW 35,000",  "$26.99", "¥3,300"],  ["KRW 19,000", "$14.99", "¥1,840"]),
        new(ring,     ["KRW 35,000",  "$26.99", "¥3,300"],  ["KRW 19,000", "$14.99", "¥1,840"]),
        new(hotdeal0, ["KRW 6,600",   "$4.99",  "¥600"],    ["KRW 2,500",  "$1.99",  "¥250"]),
        new(hotdeal1, ["KRW 13,600",  "$10.99", "¥1,340"],  ["KRW 4,900",  "$3.99",  "¥490"]),
        new(hotdeal2, ["KRW 44,600",  "$35.99", "¥4,400"],  ["KRW 11,000", "$8.99",  "¥1,100"]),
        new(hotdeal3, ["KRW 76,600",  "$64.99", "¥8,000"],  ["KRW 19,000", "$14.99", "¥1,840"]),
    ];
#pragma warning restore format

    /// <summary>
    /// The range test uses the enum's numbers: welcome to ring, 100 to 106, get the extra
    /// "package." part, and the hot deals from 200 do not. So sword ends in package.sword, but
    /// hotdeal0 follows the prefix directly. A new member numbered inside the range would get that
    /// part too.
    /// </summary>
    public static IReadOnlyDictionary<IapProductType, string> ProductID { get; } =
        System.Enum.GetValues<IapProductType>().ToDictionary(
            product => product,
            product => ProductPrefix + (product is >= welcome and <= ring ? "package." : "") + product);

    /// <summary>The scale of the sparkle around a currency reward, by pile size.</summary>
    public static IReadOnlyDictionary<int, Vector3> CurrencyParticleScale { get; } =
        PileScales.Index().ToDictionary(pile => pile.Index, pile => new Vector3(pile.Item));

    /// <summary>The scale of the sparkle on a currency pack's row.</summary>
    public static IReadOnlyDictionary<IapProductType, Vector3> CurrencyShopIconScale { get; } =
        CurrencyParticleScale
            .SelectMany(pile => new[] { (ruby0 + pile.Key, pile.Value), (sapphire0 + pile.Key, pile.Value) })
            .ToDictionary();

#pragma warning disable format
    /// <summary>
    /// Nested the other way round from the package prices: country first, then the pack's number
    /// from 0 to 5. The third Eng entry is thus the price of ruby2.
    /// </summary>
    public static IReadOnlyDictionary<CountryType, IReadOnlyList<string>> ShopRubyPrice { get; } =
        new Dictionary<CountryType, IReadOnlyList<string>>
        {
            [CountryType.Kor] = ["KRW 3,900", "KRW 5,900", "KRW 9,900", "KRW 19,000", "KRW 55,000", "KRW 119,000"],
            [CountryType.Eng] = ["$2.99",     "$4.99",     "$7.99",     "$14.99",     "$44.99",     "$99.99"],
            [CountryType.Jpn] = ["¥370",      "¥610",      "¥980",      "¥1,840",     "¥5,500",     "¥12,000"],
        };
#pragma warning restore format

    /// <summary>
    /// Returns the very same dictionary, so a change to a ruby price also changes the sapphire pack
    /// with that number.
    /// </summary>
    public static IReadOnlyDictionary<CountryType, IReadOnlyList<string>> ShopSapphirePrice => ShopRubyPrice;

    /// <summary>The struck-through price, indexed by <see cref="CountryType"/>.</summary>
    public static IReadOnlyDictionary<IapProductType, IReadOnlyList<string>> ShopOneTimePackageOriginalPrice { get; } =
        Packages.ToDictionary(row => row.Product, row => row.ListPrice);

    /// <summary>The offered price, indexed by <see cref="CountryType"/>.</summary>
    public static IReadOnlyDictionary<IapProductType, IReadOnlyList<string>> ShopOneTimePackageDiscountPrice { get; } =
        Packages.ToDictionary(row => row.Product, row => row.OfferedPrice);

    /// <summary>
    /// Counts the steps reached, with each step itself included: 1499 gives 0, 1500 gives 1, 4900
    /// gives 3, and 18,000 or more gives 5.
    /// </summary>
    public static int GetRubyScaleIndex(ulong amount) => GemPileSteps.Count(step => amount >= step);

    public static int GetSapphireScaleIndex(ulong amount) => GetRubyScaleIndex(amount);

    /// <summary>
    /// Has only two steps, so the result runs from 0 to 2: 9,999 gives 0, 10,000 gives 1 and
    /// 100,000 gives 2.
    /// </summary>
    public static int GetItemStoneScaleIndex(ulong amount) => ItemStonePileSteps.Count(step => amount >= step);

    private sealed record Package(
        IapProductType Product, IReadOnlyList<string> ListPrice, IReadOnlyList<string> OfferedPrice);
}
