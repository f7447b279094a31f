namespace Blipdash.Engine;

/// <summary>The shape of a change over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutSine,
    InBack,

    /// <summary>Overshoots, then settles.</summary>
    OutBack,

    /// <summary>Goes to the end value and comes back.</summary>
    ThereAndBack,
}
