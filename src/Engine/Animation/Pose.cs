namespace Blipdash.Engine;

/// <summary>A moment in the life of a drawing.</summary>
/// <param name="Time">Seconds on its own clock, which drives everything that it does unasked.</param>
/// <param name="IsRunning">Whether its legs go.</param>
/// <param name="Attack">How far an attack has come, from 0 to 1; the blow lands at <see cref="Impact"/>.</param>
/// <param name="Hit">How fresh the last hit is, from 1 down to 0.</param>
/// <param name="Facing">1 for a drawing that faces right, -1 for one that faces left.</param>
public readonly record struct Pose(double Time, bool IsRunning = false, float Attack = 0, float Hit = 0, int Facing = 1)
{
    public const float Impact = 0.55f;
}
