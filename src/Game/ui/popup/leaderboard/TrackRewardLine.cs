namespace Kelvanto.Popups;

/// <summary>What one band of ranks wins when a race season closes.</summary>
public sealed record TrackRewardLine(string RankText, string RubyText, string ItemStoneText, Color RankTextColor)
{
    // The first three bands wear the colours of the highest grades.
    private static readonly int[] BandGrades = [4, 3, 1];

    public static TrackRewardLine Of(FirestoreTrackReward reward) => new(
        reward.RankText,
        Gain(reward.Ruby),
        Gain(reward.ItemStone),
        RankColor(reward.Index));

    public static Color RankColor(int index) =>
        index >= 0 && index < BandGrades.Length ? GradeColors.Hue(BandGrades[index]) : Theme.White;

    /// <summary>The season's prizes, in the order that the server gives them.</summary>
    public static IEnumerable<TrackRewardLine> OfSeason() => GameDatabase.Instance.trackRewardInfo.Select(Of);
}

/// <summary>A band of ranks and its rubies and item stones.</summary>
public sealed class TrackRewardRow : BoundRow<TrackRewardLine>
{
    // Dark, so that the bands below the third read in white as the top three read in their colours.
    private static readonly Skin BandSkin = new(Theme.Panel, Theme.Radius, HasOutline: true);
    private static readonly TextStyle PrizeStyle = TextStyle.Body.In(Theme.White);

    private static SpritesController Sprites => SpritesController.Instance;

    protected override Widget Build() =>
        Row(Space.Medium,
                Text(Item.Map(line => line.RankText), Item.Map(line => TextStyle.Heading.In(line.RankTextColor)))
                    .Growing(),
                Amount(Sprites.GetCurrencyIcon(CurrencyDataType.Ruby), Item.Map(line => line.RubyText), PrizeStyle)
                    .Wide(240),
                Amount(
                        Sprites.GetCurrencyIcon(CurrencyDataType.ItemStone),
                        Item.Map(line => line.ItemStoneText),
                        PrizeStyle)
                    .Wide(240))
            .Skinned(BandSkin)
            .Padded(Space.Medium, Space.None)
            .Tall(Sizes.ShortRow);
}
