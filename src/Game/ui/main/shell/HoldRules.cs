namespace Kelvanto.MainScene;

/// <summary>How the panels' buttons repeat while they are held.</summary>
public static class HoldRules
{
    /// <summary>Patient enough that a slow click buys only once.</summary>
    public static RepeatRule Patient => new(Delay: 0.5, Interval: 0.1);

    /// <summary>For things that are levelled by the dozen.</summary>
    public static RepeatRule ByTheDozen => new(Delay: 0.2, Interval: 0.05);
}
