namespace Kelvanto.Popups;

/// <summary>Shows the calendar of daily rewards, and claims today's.</summary>
public sealed class PopupDailyReward : Popup
{
    /// <summary>The day that was claimed today, or is to be, from 0.</summary>
    public Bindable<int> dailyIndex { get; } = new(0);

    public Bindable<bool> IsClaimed { get; } = new(false);

    public Source<bool> CanClaim => IsClaimed.Combine(Player.DailyRewards.IsClaiming, (done, busy) => !done && !busy);

    private static PlayerManager Player => ManagerController.Instance.playerManager;

    public void ClickReward() => Player.DailyRewards.Claim();

    protected override Widget CreateView() => new PopupDailyRewardView(this);

    // Midnight can pass while it is open.
    protected override void OnEnabled() =>
        Bind(GameDatabase.Instance.Today.Combine(Player.DailyRewards.IsClaiming, (day, busy) => (day, busy)), _ =>
            InitializePopup());

    private void InitializePopup()
    {
        dailyIndex.Set(Player.GetDailyRewardIndex());
        IsClaimed.Set(Player.IsRewardedDailyReward());
    }
}
