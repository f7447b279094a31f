/*
 * Maps progress, clamped to 0 to 1, onto a share of the way from start to end; the Out curves run
 * an In shape backwards from the end, by way of rest.
 */
namespace Blipdash.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float progress)
    {
        var t = Math.Clamp(progress, 0, 1);
        var rest = 1 - t;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (rest * rest),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * rest * rest),
            Ease.OutCubic => 1 - (rest * rest * rest),
            Ease.OutSine => float.SinPi(t / 2),
            Ease.InBack => Back(t),
            Ease.OutBack => 1 - Back(rest),
            Ease.ThereAndBack => float.SinPi(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
    }

    /// <summary>
    /// Dips below 0 before it rises: Back(0.5) is about -0.088, so OutBack is about 1.088 halfway.
    /// </summary>
    private static float Back(float t) => t * t * (t + (Overshoot * (t - 1)));
}
