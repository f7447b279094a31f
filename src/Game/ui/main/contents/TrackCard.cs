/*
 * Builds a race's card from one TrackSlot, whose Refresh works out all that changes on it. The
 * card only binds to the slot's sources and passes presses to the slot's click methods. Which way
 * in is shown is thus decided in TrackSlot, and a new way needs both a source there and a button
 * here.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>
/// A race: its picture, the season's best and rank, the tries left and the way in that is open, and its board.
/// </summary>
internal sealed class TrackCard : BoundRow<TrackSlot>
{
    private static SpritesController Sprites => SpritesController.Instance;

    /// <summary>
    /// Build takes this slot's sources directly instead of following Item, so the slot must be set
    /// before Build runs and the card stays bound to that one. The view gives each slot a section
    /// of its own.
    /// </summary>
    private TrackSlot Slot => Item.Value;

    /// <summary>
    /// The four buttons lie in one spot and rely on TrackSlot to show one at a time. While the
    /// season is open, 2 tries show Enter; 0 tries show Refill if it is for sale, else PaidEnter.
    /// In the closing hour the other three are off and Closed appears, found by comparing the tries
    /// text with EndText, so Refresh must write that very constant. The rank works alike: rank 2
    /// gives trophy 1 and its icon, rank 7 gives None and the text "7".
    /// </summary>
    protected override Widget Build() =>
        Row(Space.Medium,
                IconTile(Slot.ObjectSprite, Theme.PanelDark, Sizes.LargeTile),
                Column(Space.Tiny,
                        Row(Space.Small,
                            Text(Slot.Title, TextStyle.Heading).Growing(),
                            Icon(Icons.Timer, Sizes.DetailIcon),
                            Text(Slot.TryCountText, TextStyle.Strong).Named("Tries")),
                        Row(Space.Small,
                            Layers(
                                    Icon(Slot.Trophy.Map(Sprites.GetTrophyIcon), Sizes.DetailIcon * 1.5f)
                                        .HiddenWhen(Slot.Trophy.Is(TrackTrophies.None)),
                                    Text(Slot.RankText, TextStyle.Strong)
                                        .Centered()
                                        .ShownWhen(Slot.Trophy.Is(TrackTrophies.None)))
                                .Wide(Sizes.DetailIcon * 1.5f)
                                .Named("Rank"),
                            Text(ContentsTrackSeasonBest.Text(), TextStyle.Detail),
                            Text(Slot.DistanceText, TextStyle.Strong).Named("Best"),
                            Spacer(),
                            IconButton(Icons.Trophy, Tone.Quiet, Slot.ClickPopupLeaderboard).Named("Board")))
                    .Growing(),
                Layers(
                        TextButton(ContentsEnterButton.Text(), Tone.Buy, Slot.ClickGoTrack)
                            .Named("Enter")
                            .ShownWhen(Slot.ButtonActive),
                        PictureButton(Icons.Retry, ContentsTrackRefillButton.Text(), Tone.Switch,
                                Slot.ClickPopupPurchaseRetryCount)
                            .Named("Refill")
                            .ShownWhen(Slot.RetryButtonActive),
                        PictureButton(
                                Sprites.GetCurrencyIcon(CurrencyDataType.Ruby),
                                Figure(TrackRaces.PaidEntryPrice),
                                Tone.Buy,
                                Slot.ClickGoTrackUsingCurrency)
                            .Named("PaidEnter")
                            .ShownWhen(Slot.PaidEntryActive),
                        TextButton(TrackSlot.EndText, Tone.Quiet, () => { })
                            .EnabledWhen(false)
                            .Named("Closed")
                            .ShownWhen(Slot.TryCountText.Is(TrackSlot.EndText)))
                    .Sized(Sizes.RowButtonWidth, Sizes.RowButtonHeight))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.TallestRow)
            .Named(Slot.contentType.ToString());
}
