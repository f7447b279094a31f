/*
 * Draws the daily reward calendar for the popup model it is given: Build lays days 1 to 14 out in
 * four rows, with a hint and the claim button below. Each tile reads its amounts once, when it is
 * built, while its highlight and its taken shade follow dailyIndex and IsClaimed, so a claim or a
 * new day changes the tiles without a rebuild. Days count from 1 here and dailyIndex from 0, and
 * each comparison has to allow for that.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Two weeks of days, each week ending in a wide one.</summary>
internal sealed class PopupDailyRewardView(PopupDailyReward model) : Dialog(model, PopupDailyRewardTitle)
{
    private static readonly Skin TodaySkin = Skin.Card with { Fill = Theme.Gold };
    private static readonly Skin ClaimedShade = new(Theme.Ink.Faded(0.55f), Theme.Radius);

    protected override float FrameWidth => Broad;

    private static SpritesController Sprites => SpritesController.Instance;

    protected override Widget Build() =>
        Column(Space.Small,
            Days(1, 2, 3, 4),
            Days(5, 6, 7),
            Days(8, 9, 10, 11),
            Days(12, 13, 14),
            Paragraph(PopupDailyRewardHint.Text(), TextStyle.Hint).Centered().Padded(Space.Small),
            TextButton(ButtonReceive.Text(), Tone.Buy, model.ClickReward).Named("Receive").EnabledWhen(model.CanClaim));

    private static Flow Prize(CurrencyDataType type, ulong amount) =>
        Column(Space.None,
            Icon(Sprites.GetCurrencyAmountIcon(type, amount), 104),
            Text($"{amount:#,##0}", TextStyle.Strong).Centered());

    private Flow Days(params int[] days) => Row(Space.Small, [.. days.Select(Day)]);

    private Widget Day(int day)
    {
        var (ruby, sapphire) = DailyRewards.RewardOf(day);
        // With dailyIndex 4, today is day 5 and days 1 to 4 are shaded; once it is claimed the
        // bound rises to 5 and day 5 is shaded too.
        var isTaken = model.dailyIndex.Combine(model.IsClaimed, (index, claimed) => day <= index + (claimed ? 1 : 0));
        // Sapphires alone decide the width: a day that pays some grows by 2.06 against 1 and shows
        // a second prize, so changing the rewards also changes the rows.
        return Layers(
                Column(Space.None,
                        Text(PopupDailyRewardDay.Text(day), TextStyle.Detail.In(Theme.Ink)).Centered(),
                        Row(Space.Large,
                            Prize(CurrencyDataType.Ruby, ruby),
                            Prize(CurrencyDataType.Sapphire, sapphire).ShownWhen(sapphire > 0))
                            .Centered())
                    .Skinned(model.dailyIndex.Map(index => day == index + 1 ? TodaySkin : Skin.Card))
                    .Padded(Space.Small),
                Box(ClaimedShade, Icon(Icons.Check, 110)).Named("Taken").ShownWhen(isTaken))
            .Named($"Day{day}")
            .Growing(sapphire > 0 ? 2.06f : 1);
    }
}
