namespace Blipdash.Engine;

/// <summary>Runs an action once, when disposed.</summary>
public sealed class Subscription(Action end) : IDisposable
{
    private bool isOver;

    public void Dispose()
    {
        if (!isOver)
        {
            isOver = true;
            end();
        }
    }
}
