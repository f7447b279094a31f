namespace Kelvanto.Popups;

/// <summary>
/// The rubies along the road, a step every 100 m in two lanes. Each lane is claimed in order, and only up to the
/// player's best distance.
/// </summary>
public sealed class PopupDistancePathModel : Popup
{
    private IDisposable? heard;

    public BindableList<DistancePathListItemModel> Steps { get; } = new();

    public static ulong totalRewardAmount => DistancePathSteps.Total;

    private static GameDatabase Database => GameDatabase.Instance;

    private static ulong Distance =>
        ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance);

    /// <summary>Claims a step's lane. A step other than the lane's next one, or out of reach, pays nothing.</summary>
    public void ClickReward(DistancePathListItemModel step, bool premium)
    {
        var claimed = premium ? Database.distancePath.PremiumReward : Database.distancePath.NormalReward;
        if ((ulong)step.slotIndex == claimed)
        {
            Database.RewardDistancePath(step.Reward(premium), premium);
        }
    }

    protected override Widget CreateView() => new PopupDistancePathView(this);

    protected override void OnEnabled()
    {
        heard = GameEventManager.Instance.Listen(InitRewardList, GameEventType.ReceiveDistanceReward);
        InitRewardList();
    }

    protected override void OnDisabled()
    {
        heard?.Dispose();
        heard = null;
    }

    private void InitRewardList()
    {
        var path = Database.distancePath;
        var distance = Distance;
        Steps.SetItems(Enumerable.Range(0, DistancePathSteps.Count).Select(step => new DistancePathListItemModel(
            step,
            DistancePathSteps.Distance(step),
            DistancePathSteps.Reward(step, premium: false),
            DistancePathSteps.Reward(step, premium: true),
            DistancePathSteps.LaneOf(step, path.NormalReward, distance),
            DistancePathSteps.LaneOf(step, path.PremiumReward, distance))));
    }
}
