/*
 * Pairs a popup model with the dialog that draws it. CreateView hands the model to the view, whose
 * tabs and pages both follow Page, so a tab click goes through ClickButton and the shown page
 * changes with it. RewardSlot feeds the list on the second page and is filled in OnEnabled.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>How the races go, page by page, and what a season pays.</summary>
public sealed class PopupTrackTutorial : Popup
{
    /// <summary>
    /// Keys both the reward tab and its page in the view. The other pair uses a literal 0, so tab
    /// and page numbers must be changed together.
    /// </summary>
    public const int RewardPage = 1;

    public Bindable<int> Page { get; } = new(0);

    public BindableList<TrackRewardLine> RewardSlot { get; } = [];

    public void ClickButton(int index) => Page.Set(index);

    protected override Widget CreateView() => new PopupTrackTutorialView(this);

    protected override void OnEnabled()
    {
        // Runs at each enabling, so the rows are fetched afresh and a popup left on the reward
        // page opens on page 0 again.
        RewardSlot.SetItems(TrackRewardLine.OfSeason());
        ClickButton(0);
    }
}

internal sealed class PopupTrackTutorialView(PopupTrackTutorial model) : Dialog(model, PopupTrackTutorialTitle)
{
    protected override float? FrameHeight => 1300;

    protected override Widget Build() =>
        Column(Space.Medium,
            Tabs(
                model.Page,
                model.ClickButton,
                (0, PopupTrackTutorialTitle.Text()),
                (PopupTrackTutorial.RewardPage, PopupLeaderboardTrackPointTitle3.Text())),
            Pages(
                    model.Page,
                    (0, Card(
                        Hint(Icons.Flag, PopupTrackTutorialText0),
                        Hint(Icons.Hand, PopupTrackTutorialText1),
                        Hint(Icons.Friends, PopupTrackTutorialText2),
                        Hint(Icons.TabSkill, PopupTrackTutorialText3),
                        Hint(Icons.Trophy, PopupTrackTutorialText4))),
                    (PopupTrackTutorial.RewardPage, Column(Space.Medium,
                        Paragraph(PopupLeaderboardTrackRewardDescribeText.Text(), TextStyle.Body),
                        ListWell(model.RewardSlot, () => new TrackRewardRow(), Icons.Gift, PopupLeaderboardEmptyText)
                            .Named("RewardRows")
                            .Growing())))
                .Growing(),
            TextButton(ButtonConfirm.Text(), Tone.Buy, Close).Named("Confirm"));
}
