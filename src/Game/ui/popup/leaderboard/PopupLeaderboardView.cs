/*
 * Lays out the distance and damage boards under tabs, with a hint and the action buttons at the
 * foot. The model's Selected drives the tabs, the visible page and the damage check button. Clicks
 * go to the model, which refills the boards, and the bound rows follow.
 */
using static Kelvanto.Enum.UIViewLanguageType;
using static Kelvanto.Popups.PopupLeaderboardModel;

namespace Kelvanto.Popups;

/// <summary>Two tabs of ranked lines, each above the player's own.</summary>
internal sealed class PopupLeaderboardView(PopupLeaderboardModel model) : Dialog(model, PopupLeaderboardTitle)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1560;

    /// <summary>
    /// The damage check button appears only on the damage tab, and the refresh button only while
    /// the model's RefreshButtonActive holds.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Medium,
            Tabs(
                model.Selected,
                model.Selected.Set,
                (LeaderboardType.Distance, UIMainViewDistanceText.Text()),
                (LeaderboardType.DPS, DamagePerSecond.Text())),
            Pages(
                    model.Selected,
                    (LeaderboardType.Distance, Board(model.DistanceBoard, Theme.White)),
                    (LeaderboardType.DPS, Board(model.DPSBoard, Theme.Orange)))
                .Growing(),
            Row(Space.Medium,
                    Paragraph(PopupLeaderboardRefreshText.Text(), TextStyle.Hint).Growing(),
                    PictureButton(Icons.Dps, ButtonDPSCheckStart.Text(), Tone.Danger, model.ClickDPSCheckStart)
                        .Named("DPSCheckStart")
                        .ShownWhen(model.Selected.Is(LeaderboardType.DPS)),
                    IconButton(Icons.Refresh, Tone.Switch, model.ClickRefresh)
                        .Named("Refresh")
                        .ShownWhen(model.RefreshButtonActive))
                .Tall(ButtonHeight));

    /// <summary>
    /// Both boards watch the same LoadingActive, so a refresh swaps the rows for the spinner on
    /// either tab. The player's own line lies outside the layers and stays visible meanwhile, with
    /// its old value until FillBoards runs.
    /// </summary>
    private Flow Board(LeaderboardBoard board, Color valueColor) =>
        Column(Space.Medium,
            Layers(
                    ListWell(board.Rows, () => new LeaderboardRow(valueColor), Icons.Trophy, PopupLeaderboardEmptyText)
                        .Named("Rows")
                        .HiddenWhen(model.LoadingActive),
                    Spinner(140).Named("Spinner").ShownWhen(model.LoadingActive))
                .Growing(),
            new LeaderboardRow(valueColor).Named("MyRank").Bound(board.MyRank, (row, line) => row.UpdateViews(line)));
}
