namespace Kelvanto.Data;

/// <summary>Where one lane of a step of the distance path stands.</summary>
public enum DistancePathLane
{
    /// <summary>The player has not run that far yet.</summary>
    OutOfReach,

    /// <summary>The one step of the lane that may be claimed now.</summary>
    Next,

    /// <summary>Reached, but earlier steps of the lane are still to be claimed.</summary>
    Waiting,

    Claimed,
}
