namespace Blipdash.Engine;

/// <summary>The world's two timelines, in seconds since it was made.</summary>
public sealed class GameTime
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Absorbs rounding, so that a wait of 0.1 s ends after five frames of 0.02 s and not six.</summary>
    internal const double Tolerance = 1e-6;

    private const double ExactPhysicsStep = 0.02;

    private double physicsDebt;

    /// <summary>How fast play runs. At 0 the physics steps and scaled waits stand still.</summary>
    public float Scale { get; set; } = 1;

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public long Frame { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsBlend => (float)Math.Clamp(physicsDebt / ExactPhysicsStep, 0, 1);

    public double NowOn(Timeline timeline) => timeline == Timeline.Real ? RealNow : Now;

    public float DeltaOn(Timeline timeline) => timeline == Timeline.Real ? RealDelta : Delta;

    internal void Advance(double seconds)
    {
        var scaled = seconds * Scale;
        Frame++;
        RealDelta = (float)seconds;
        Delta = (float)scaled;
        RealNow += seconds;
        Now += scaled;
        physicsDebt += scaled;
    }

    internal bool TakePhysicsStep()
    {
        if (physicsDebt < ExactPhysicsStep - Tolerance)
        {
            return false;
        }

        physicsDebt -= ExactPhysicsStep;
        return true;
    }
}
