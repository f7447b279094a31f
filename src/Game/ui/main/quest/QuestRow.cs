/*
 * Lays out one quest as a card: emblem, title over progress bar, and claim button. Everything
 * shown is bound to Item or to Progress, which follows the progress of the item in the row, so a
 * change of either redraws the parts without a new Build. A claim goes the other way, from the
 * button to the item, and its effect comes back through Progress.
 */
namespace Kelvanto.MainScene;

/// <summary>One quest: what it asks, how far along it is, and what a claim pays.</summary>
internal sealed class QuestRow : BoundRow<QuestItem>
{
    private Source<QuestProgress> Progress => Item.Follow(item => item.Progress);

    protected override Widget Build()
    {
        Bind(Item, item => Name = item.Name);
        return Row(Space.Medium, Emblem(), Column(Space.Small, Heading(), Bar()).Growing(), ClaimButton())
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.Row);
    }

    /// <summary>
    /// The arms are tried in order, so a quest that is both done today and ready turns grey, not
    /// gold.
    /// </summary>
    private static Color BarColor(QuestProgress progress) => progress switch
    {
        { IsDoneToday: true } => Theme.Grey,
        { IsReady: true } => Theme.Gold,
        _ => Theme.Blue,
    };

    /// <summary>
    /// The negative insets push the check mark past the tile's lower right corner, so that it
    /// covers less of the picture.
    /// </summary>
    private Widget Emblem() =>
        Layers(
            IconTile(Item.Map(item => item.Emblem.Picture), Theme.Sky, Sizes.Tile)
                .Skinned(Item.Map(item => Skin.Tile(item.Emblem.Color))),
            Icon(Icons.Check, Sizes.BadgeIcon)
                .Named("Complete")
                .At(Align.End, Align.End)
                .Inset(right: -Space.Small, bottom: -Space.Tiny)
                .PoppingIn()
                .ShownWhen(Progress.Map(progress => progress.IsDoneToday)));

    private Flow Heading() =>
        Row(Space.Small,
            Text(Item.Map(item => item.Title), TextStyle.Heading).Growing(),
            Text(Progress.Map(progress => UIViewLanguageType.QuestCompletions.Text(progress.Completions)), TextStyle.Detail)
                .Named("Completions")
                .HiddenWhen(Item.Map(item => item.IsDaily)));

    /// <summary>
    /// With Exp 30 and Target 120 the bar is a quarter full and reads "30/120"; once done for today
    /// it is full whatever Exp holds.
    /// </summary>
    private Bar Bar() =>
        ProgressBar(Progress.Map(each => each.Share), Progress.Map(BarColor), Progress.Map(each => each.ExpText))
            .Named("Exp");

    /// <summary>
    /// The press reads Item.Value when it happens, so it claims the quest that the row holds at
    /// that moment.
    /// </summary>
    private Button ClaimButton() =>
        new Button(
                Tone.Buy,
                () => Item.Value.ClickReward(),
                Column(Space.None,
                        Text(UIViewLanguageType.ButtonReceive.Text(), TextStyle.Small).Centered(),
                        Amount(
                                Item.Map(item => SpritesController.Instance.GetCurrencyIcon(item.Currency)),
                                Progress.Map(progress => Gain(progress.Reward)),
                                TextStyle.Strong)
                            .Named("Reward"))
                    .Centered())
            .Named("Claim")
            .Sized(Sizes.RowButtonWidth, Sizes.RowButtonHeight)
            .EnabledWhen(Progress.Map(progress => progress.IsReady));
}
