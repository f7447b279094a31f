using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Track;

/// <summary>
/// The last screen of a race: its distance, the season rank on the course as a trophy or a number, what it earned
/// (paid at the time-out, so this only shows it), the tries left, and the ways on. Until the boards hold the result, it
/// says that the result is not recorded; a write that comes through later shows the rank it won. Only its buttons
/// close it.
/// </summary>
public sealed class PopupFinishTrackGame : Popup
{
    private const int Trophies = 3;

    public Bindable<string> DistanceText { get; } = new("");

    /// <summary>1 to 3 for a trophy, else 0 and the badge's text.</summary>
    public Bindable<int> Trophy { get; } = new(0);

    public Bindable<string> RankText { get; } = new("");

    public Bindable<string> GoldText { get; } = new("");

    public Bindable<string> ItemStoneText { get; } = new("");

    public Bindable<bool> NotRecorded { get; } = new(false);

    public Source<int> Tries => Player.TrackTries;

    public override bool IsDismissible => false;

    /// <summary>The course of the result, whose boards the leaderboard button opens.</summary>
    public TrackContentType Course { get; private set; }

    private static GameDatabase Database => GameDatabase.Instance;

    private static PlayerData Player => ManagerController.Instance.playerManager.playerData;

    /// <summary>Shows the finished race, which was paid as it ran out.</summary>
    public void Initialize(TrackRaceResult result)
    {
        Course = result.Course;
        DistanceText.Set(Util.DistanceTextFormat(result.Distance));
        if (result.Gold > 0)
        {
            GoldText.Set("+" + Formatters.UnitString(result.Gold));
        }

        if (result.ItemStones > 0)
        {
            ItemStoneText.Set("+" + Formatters.UnitString(result.ItemStones));
        }

        Own(result.Outcome.Subscribe(_ => ShowStanding(result))!);
        ShowStanding(result);
    }

    public void SetRank(int rank)
    {
        Trophy.Set(rank is >= 1 and <= Trophies ? rank : 0);
        RankText.Set(rank == Leaderboard.Unranked ? TrackResultUnranked.Text() : $"{rank}");
    }

    public void ClickReplay()
    {
        if (Player.trackTryCount <= 0 || !TrackRaces.Instance.IsSeasonOpen())
        {
            return;
        }

        TrackGameController.Instance.RestartGame();
        Hide();
    }

    public void ClickGoMain()
    {
        SoundController.Instance.StopBGM(instant: false);
        TrackGameController.Instance.GoMain();
        Hide();
    }

    /// <summary>Opens the course's boards over the result, which stays open beneath them.</summary>
    public void ClickLeaderboard()
    {
        if (PopupManager.Instance.Open<PopupLeaderboardTrackModel>() is { } board)
        {
            board.Initialize(Course);
            board.Show();
        }
    }

    private void ShowStanding(TrackRaceResult result)
    {
        NotRecorded.Set(!result.IsRecorded.Value);
        SetRank(Database.GetTrackSeasonRank(Course));
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupFinishTrackGameTitle,
        Column(Space.Large,
            Layers(
                    Icon(Trophy.Map(trophy => SpritesController.Instance.GetTrophyIcon(trophy - 1)), Sizes.BadgeIcon * 2)
                        .ShownWhen(Trophy.Map(trophy => trophy > 0))
                        .Named("Trophy"),
                    Text(RankText, TextStyle.Title)
                        .Centered()
                        .ShownWhen(Trophy.Is(0))
                        .Named("Rank"))
                .At(Align.Center, Align.Center),
            Text(DistanceText, TextStyle.Display).Centered().Named("Distance"),
            Row(Space.Medium,
                    Amount(SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Gold), GoldText, TextStyle.Strong)
                        .ShownWhen(GoldText.Map(text => text.Length > 0))
                        .Named("Gold"),
                    Amount(
                            SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone),
                            ItemStoneText,
                            TextStyle.Strong)
                        .ShownWhen(ItemStoneText.Map(text => text.Length > 0))
                        .Named("ItemStone"))
                .Centered(),
            Card(Paragraph(TrackResultNotRecordedText.Text(), TextStyle.Body).Centered())
                .ShownWhen(NotRecorded)
                .Named("NotRecorded"),
            Text(Tries.Map(tries => $"{tries}/{GameConstants.TrackMaxTryCount}"), TextStyle.Strong)
                .Centered()
                .Named("Tries"),
            Buttons(
                TextButton(TrackGoMain.Text(), Tone.Quiet, ClickGoMain).Named("GoMain"),
                TextButton(TrackRanking.Text(), Tone.Switch, ClickLeaderboard).Named("Leaderboard"),
                TextButton(ButtonReplay.Text(), Tone.Buy, ClickReplay)
                    .ShownWhen(Tries.Map(tries => tries > 0))
                    .Named("Replay"))));
}
