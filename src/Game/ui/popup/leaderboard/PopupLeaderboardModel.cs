namespace Kelvanto.Popups;

/// <summary>The top players by distance and by damage per second.</summary>
public sealed class PopupLeaderboardModel : Popup
{
    private const int FeverWarningHour = 11;
    private const int FeverWarningMinute = 56;

    public enum LeaderboardType
    {
        Distance,
        DPS,
    }

    public Bindable<LeaderboardType> Selected { get; } = new(LeaderboardType.Distance);

    public LeaderboardBoard DistanceBoard { get; } = new();

    public LeaderboardBoard DPSBoard { get; } = new();

    public Source<bool> RefreshButtonActive => Boards.MayRefresh;

    public Bindable<bool> LoadingActive { get; } = new(false);

    public override string Tag => "PopupLeaderboard";

    private static GameDatabase Database => GameDatabase.Instance;

    private static LeaderboardRefresh Boards => ManagerController.Instance.playerManager.Leaderboards;

    public void ClickRefresh() => Run(Refresh);

    /// <summary>Starts the damage check when nothing stands in its way, and makes room for it.</summary>
    public void ClickDPSCheckStart()
    {
        if (IsReadyDPSCheck())
        {
            ManagerController.Instance.uiViewAnimationManager.StartSpecialBossStageAnimation(
                SpecialMonsterType.DPSCheck);
            Hide();
        }
    }

    /// <summary>
    /// Whether a damage check may start: not in fever time nor in the minutes before it, not while the stage is held,
    /// and only on the main road. A refusal says why.
    /// </summary>
    public static bool IsReadyDPSCheck()
    {
        var now = Database.today;
        var isFeverNear = now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday
            && now.Hour == FeverWarningHour
            && now.Minute >= FeverWarningMinute;
        if (Database.IsFeverTime() || isFeverNear)
        {
            PopupManager.Instance.PopupTextNotification(
                UIViewLanguageType.UIViewAnimationWarnFinishFeverTimeText.Text());
            return false;
        }

        if (Database.IsLockChangeStage())
        {
            return false;
        }

        if (Database.Play.Mode.Stage != GameStageType.Main)
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupMiddleOnlyMainStage.Text());
            return false;
        }

        return true;
    }

    protected override Widget CreateView() => new PopupLeaderboardView(this);

    protected override void OnEnabled()
    {
        Boards.Open();
        FillBoards();
    }

    /// <summary>Equal damage shares a rank, and the next lower damage takes the next number.</summary>
    private static IEnumerable<(TrackUserInfo, int, string)> RankedByDamage() =>
        Database.dpsLeaderboardList
            .Where(player => player.AverageDPS != 0)
            .GroupBy(player => player.AverageDPS)
            .OrderByDescending(equals => equals.Key)
            .SelectMany(
                (equals, index) => equals.Select(player => (player, index + 1, Util.GetDPSTextFormat(equals.Key))));

    private void FillBoards()
    {
        var distance = ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance);
        DistanceBoard.Fill(
            Database.leaderboardList.Select(player => (player, player.Rank, Util.DistanceTextFormat(player.Distance))),
            Util.DistanceTextFormat(distance));
        DPSBoard.Fill(RankedByDamage(), Util.GetDPSTextFormat(Database.averageDPS));
    }

    private async Task Refresh()
    {
        if (!RefreshButtonActive.Value)
        {
            return;
        }

        LoadingActive.Set(true);
        if (!await Boards.Refresh())
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupLeaderboardRefreshFailed.Text());
        }

        LoadingActive.Set(false);
        FillBoards();
    }
}
