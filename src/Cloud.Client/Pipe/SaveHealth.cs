namespace Blipdash.Cloud;

/// <summary>Whether the service can store what is written, and if not, why. Writes wait meanwhile.</summary>
public sealed class SaveHealth
{
    private readonly Action<Action> post;
    private CloudError? lastReported;

    internal SaveHealth(Action<Action> post) => this.post = post;

    /// <summary>Raised with the new value of <see cref="Trouble"/>.</summary>
    public event Action<CloudError?>? Changed;

    /// <summary>
    /// <see cref="CloudError.DiskFull"/> or <see cref="CloudError.ReadOnly"/> from the moment that a write or the
    /// start is held up by it, until a request that waited gets through; otherwise null.
    /// </summary>
    public CloudError? Trouble { get; private set; }

    internal void Report(CloudError? trouble)
    {
        if (trouble == lastReported)
        {
            return;
        }

        lastReported = trouble;
        post(() =>
        {
            Trouble = trouble;
            Changed?.Invoke(trouble);
        });
    }
}
