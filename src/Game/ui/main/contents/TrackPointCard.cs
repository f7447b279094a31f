/*
 * Shows the season's standing from TrackSlots: the time left follows the season clock through
 * TrackRemainText, while points, rank and trophy follow the TrackPointSlot inside it. That slot is
 * filled by TrackSlots.RefreshAll together with the races' slots, so this card never asks for a
 * refresh itself.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The season's race points and rank, the time the season has left, the race guide and the points board.</summary>
internal sealed class TrackPointCard : BoundRow<TrackSlots>
{
    private static SpritesController Sprites => SpritesController.Instance;

    /// <summary>
    /// Read while building, so the card binds to the point slot of the TrackSlots it holds then.
    /// </summary>
    private TrackPointSlot Point => Item.Value.Point;

    /// <summary>
    /// Trophy icon and rank text share one fixed width and exclude each other by Trophy: rank 1
    /// shows icon 0, rank 4 shows the text "4".
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Small,
                Row(Space.Small,
                    Icon(Icons.Calendar, Sizes.DetailIcon),
                    Text(Item.Value.TrackRemainText, TextStyle.Strong).Named("SeasonLeft").Growing(),
                    IconButton(Icons.Question, Tone.Quiet, TrackSlots.ClickTrackTutorial).Named("TrackTutorial")),
                Row(Space.Medium,
                    Layers(
                            Icon(Point.Trophy.Map(Sprites.GetTrophyIcon), Sizes.TrophyIcon)
                                .HiddenWhen(Point.Trophy.Is(TrackTrophies.None)),
                            Text(Point.Rank, TextStyle.Heading)
                                .Centered()
                                .ShownWhen(Point.Trophy.Is(TrackTrophies.None)))
                        .Wide(Sizes.TrophyIcon)
                        .Named("PointRank"),
                    Column(Space.Tiny,
                            Text(PopupLeaderboardTrackPointTitle4.Text(), TextStyle.Detail),
                            Text(Point.MyPointText, TextStyle.Heading).Named("MyPoint"))
                        .Growing(),
                    PictureButton(Icons.Trophy, PopupLeaderboardTrackPointTitle2.Text(), Tone.Switch,
                            Point.ClickLeaderboard)
                        .Named("PointBoard")))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small);
}
