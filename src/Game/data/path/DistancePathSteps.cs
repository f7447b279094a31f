namespace Kelvanto.Data;

/// <summary>
/// The rubies along the road: a step every 100 m up to 10,000 m, each with a normal and a premium lane. Every fifth
/// step pays ten times as much, and the premium lane always pays ten times the normal one.
/// </summary>
public static class DistancePathSteps
{
    public const int Count = 100;

    private const ulong StepLength = 100;
    private const ulong RichStepLength = 500;
    private const ulong NormalPay = 100;
    private const ulong RichNormalPay = 1000;
    private const ulong PremiumFactor = 10;

    /// <summary>The rubies of both lanes over the whole road.</summary>
    public static ulong Total { get; } =
        Enumerable.Range(0, Count).Aggregate(0ul, (sum, step) => sum + Reward(step, false) + Reward(step, true));

    /// <summary>The distance at which the step opens.</summary>
    public static ulong Distance(int step) => StepLength * (ulong)(step + 1);

    public static ulong Reward(int step, bool premium)
    {
        var normal = Distance(step) % RichStepLength == 0 ? RichNormalPay : NormalPay;
        return premium ? normal * PremiumFactor : normal;
    }

    /// <summary>Where a step's lane stands, with <paramref name="claimed"/> steps of the lane claimed.</summary>
    public static DistancePathLane LaneOf(int step, ulong claimed, ulong distance) =>
        distance < Distance(step) ? DistancePathLane.OutOfReach
        : (ulong)step < claimed ? DistancePathLane.Claimed
        : (ulong)step == claimed ? DistancePathLane.Next
        : DistancePathLane.Waiting;

    /// <summary>The size of the ruby pile that shows a reward: 0 small, 1 medium, 2 large.</summary>
    public static int PileOf(ulong reward) => reward switch
    {
        >= RichNormalPay * PremiumFactor => 2,
        >= RichNormalPay => 1,
        _ => 0,
    };
}
