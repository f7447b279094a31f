namespace Blipdash.Cloud;

/// <summary>Records the calls that a social network's kit would get.</summary>
public sealed class Social
{
    private readonly Analytics analytics;

    internal Social(Analytics analytics) => this.analytics = analytics;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        analytics.Log("social_initialize");
    }

    public void ActivateApp() => analytics.Log("social_activate_app");
}
