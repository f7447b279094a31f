/*
 * Advances the iterator once as the routine begins, then once in each tick that finds the current
 * wait over, and stops when no step is left.
 */
namespace Blipdash.Engine;

/// <summary>Runs an iterator, pausing at each wait that it yields.</summary>
internal sealed class Routine(IEnumerator<Wait> steps) : Activity
{
    private Wait wait;
    private double due;

    internal override void Tick(GameTime time)
    {
        if (wait.IsOver(time, due))
        {
            RunStep(time);
        }
    }

    private protected override void OnBegun(GameTime time) => RunStep(time);

    private void RunStep(GameTime time)
    {
        if (steps.MoveNext())
        {
            wait = steps.Current;
            // Fixed as the wait starts; later ticks only compare against it.
            due = wait.DueFrom(time);
        }
        else
        {
            Stop();
        }
    }
}
