namespace Kelvanto.Popups;

/// <summary>One step of the distance path, with where each of its lanes stands.</summary>
public sealed record DistancePathListItemModel(
    int slotIndex,
    ulong distance,
    ulong normalReward,
    ulong premiumReward,
    DistancePathLane NormalLane,
    DistancePathLane PremiumLane)
{
    public ulong Reward(bool premium) => premium ? premiumReward : normalReward;

    public DistancePathLane Lane(bool premium) => premium ? PremiumLane : NormalLane;
}
