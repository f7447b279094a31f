namespace Kelvanto.MainScene;

/// <summary>
/// One race on the contents panel: the season's best and rank, the tries left, and which way in is open. With tries
/// left the race is entered free; without, the day's refill is offered; with that used too, the race costs rubies.
/// In the closing hour it reads "END".
/// </summary>
public sealed class TrackSlot(TrackContentType race)
{
    public const string EndText = "END";

    private readonly Bindable<string> distanceText = new("");
    private readonly Bindable<string> rankText = new("-");
    private readonly Bindable<int> trophy = new(TrackTrophies.None);
    private readonly Bindable<string> tryCountText = new("");
    private readonly Bindable<bool> buttonActive = new(false);
    private readonly Bindable<bool> retryButtonActive = new(false);
    private readonly Bindable<bool> finishButtonActive = new(false);
    private readonly Bindable<bool> paidEntryActive = new(false);

    public TrackContentType contentType { get; } = race;

    public string Title => TrackConstants.PopupTrackLeaderboardTitle[contentType].Text();

    public Sprite ObjectSprite =>
        SpritesController.Instance.contentTrackObjectIcon[contentType <= TrackContentType.Track60 ? 0 : 1];

    public Source<string> DistanceText => distanceText;

    public Source<string> RankText => rankText;

    /// <summary>0 to 2 for the first three ranks, <see cref="TrackTrophies.None"/> otherwise.</summary>
    public Source<int> Trophy => trophy;

    public Source<string> TryCountText => tryCountText;

    /// <summary>A free entry is open.</summary>
    public Source<bool> ButtonActive => buttonActive;

    /// <summary>The tries are spent and today's refill is for sale.</summary>
    public Source<bool> RetryButtonActive => retryButtonActive;

    /// <summary>Neither of the others.</summary>
    public Source<bool> FinishButtonActive => finishButtonActive;

    /// <summary>The tries and the refill are spent, and the season is open: the race costs rubies.</summary>
    public Source<bool> PaidEntryActive => paidEntryActive;

    public void Refresh()
    {
        var database = GameDatabase.Instance;
        var best = database.trackSeasonBestDistance[contentType];
        distanceText.Set(Util.DistanceTextFormat(best));
        var isClosed = database.IsEndTrackSeason();
        var player = ManagerController.Instance.playerManager.playerData;
        var tries = player.trackTryCount;
        tryCountText.Set(isClosed ? EndText : $"{tries}/{GameConstants.TrackMaxTryCount}");
        buttonActive.Set(!isClosed && tries > 0);
        retryButtonActive.Set(!isClosed && tries <= 0 && player.ShowContentsRetryButton());
        finishButtonActive.Set(!buttonActive.Value && !retryButtonActive.Value);
        paidEntryActive.Set(finishButtonActive.Value && !isClosed);
        var rank = best == 0 ? Leaderboard.Unranked : database.GetTrackSeasonRank(contentType);
        var (trophyIndex, text) = TrackTrophies.Of(rank);
        trophy.Set(trophyIndex);
        rankText.Set(text);
    }

    public void ClickGoTrack() => TrackRaces.Instance.Enter(contentType);

    public void ClickGoTrackUsingCurrency() => TrackRaces.Instance.EnterPaid(contentType);

    public void ClickPopupLeaderboard()
    {
        if (PopupManager.Instance.Open<PopupLeaderboardTrackModel>() is { } board)
        {
            board.Initialize(contentType);
            board.Show();
        }
    }

    public void ClickPopupPurchaseRetryCount() => PopupManager.Instance.Open<PopupPurchaseContentsTryCount>()?.Show();
}
