namespace Blipdash.Cloud;

/// <summary>Whether the service can be reached. A service in the same process always can.</summary>
public sealed class Reachability
{
    private readonly Action<Action> post;
    private bool lastReported = true;

    internal Reachability(Action<Action> post) => this.post = post;

    /// <summary>Raised with the new value of <see cref="IsOnline"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>True until the link is found to be down, and again once it is back.</summary>
    public bool IsOnline { get; private set; } = true;

    internal void Report(bool isOnline)
    {
        if (isOnline == lastReported)
        {
            return;
        }

        lastReported = isOnline;
        post(() =>
        {
            IsOnline = isOnline;
            Changed?.Invoke(isOnline);
        });
    }
}
