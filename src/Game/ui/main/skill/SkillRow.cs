using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>
/// A skill's level-up row. A timed skill also shows how long it runs and rests; a skill not bought yet shows only
/// what it does, its picture greyed.
/// </summary>
internal sealed class SkillRow : LevelUpRow<SkillItem>
{
    private static readonly TextStyle TimeStyle = TextStyle.Detail with { Size = 29 };

    protected override float RowHeight => Sizes.TallestRow;

    protected override Color PriceUnitColor => Theme.Amber;

    // A skill goes up one step for each press, however long it is held.
    protected override RepeatRule? Repeat => null;

    private Source<bool> IsBought => Offer.Map(offer => offer.Level > 0);

    protected override Image Picture() =>
        new(Item.Map(item => item.Picture).Combine(IsBought, (picture, isBought) =>
            isBought ? picture : picture with { Look = Look.Grey }));

    protected override Widget Details() =>
        Column(Space.Tiny,
            Times(),
            Row(Space.Small,
                Text(Item.Map(item => item.Describe), IsBought.Map(DescribeStyle)).Named("Describe").Growing(),
                Values().ShownWhen(IsBought)));

    private static TextStyle DescribeStyle(bool isBought) => isBought ? TextStyle.Detail : TextStyle.Detail.In(Theme.Lilac);

    private static string Seconds(int seconds) => UISkillViewSeconds.Text(seconds);

    private Flow Times()
    {
        var times = Item.Follow(item => item.Times);
        return Row(Space.Medium,
                Time(UISkillViewDurationsText, times.Map(time => Seconds(time.Duration))).Named("Runs"),
                Time(UISkillViewCooltimeText, times.Map(time => Seconds(time.Cooltime))).Named("Rests"))
            .Named("Times")
            .ShownWhen(Item.Map(item => item.IsTimed));
    }

    private static Flow Time(UIViewLanguageType caption, Source<string> seconds) =>
        Row(Space.Tiny, Text(caption.Text(), TimeStyle), Text(seconds, TimeStyle.In(Theme.Ink)).Named("Text"));
}
