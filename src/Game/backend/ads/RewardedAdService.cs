namespace Kelvanto.FB;

/// <summary>
/// The rewarded ads: a short interlude of the game's own that runs on real time while the field stands still. An ad
/// has to be loaded before it can be shown, and showing it uses it up.
/// </summary>
public sealed class RewardedAdService(Reachability reachability) : Component, ISingleton
{
    public const float Seconds = 5;

    private const double LoadSeconds = 1;

    private readonly HashSet<AdmobType> loading = [];
    private readonly HashSet<AdmobType> loaded = [];

    public static RewardedAdService Instance => World.Current.Get<RewardedAdService>();

    /// <summary>The ad was watched to its end. <see cref="Closed"/> follows.</summary>
    public event Action<AdmobType>? Earned;

    public event Action<AdmobType>? Closed;

    /// <summary>The kind of ad that is on screen, if any.</summary>
    public Bindable<AdmobType?> Showing { get; } = new(null);

    public Bindable<float> SecondsLeft { get; } = new(0);

    public bool IsLoaded(AdmobType type) => loaded.Contains(type);

    /// <summary>Takes a moment, and comes to nothing while the service is out of reach.</summary>
    public void Load(AdmobType type)
    {
        if (!IsLoaded(type) && loading.Add(type))
        {
            After(LoadSeconds, () => FinishLoading(type), Timeline.Real);
        }
    }

    /// <summary>False when none is loaded or another is on screen.</summary>
    public bool Show(AdmobType type)
    {
        if (Showing.Value is not null || !loaded.Remove(type))
        {
            return false;
        }

        PlayFreeze.Instance.Hold(this);
        SecondsLeft.Set(Seconds);
        Showing.Set(type);
        return true;
    }

    /// <summary>Ends the ad. Before its time is up, that earns nothing.</summary>
    public void Close()
    {
        if (Showing.Value is { } type)
        {
            Showing.Set(null);
            PlayFreeze.Instance.Release(this);
            Closed?.Invoke(type);
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Showing.Value is not { } type)
        {
            return;
        }

        SecondsLeft.Set(Math.Max(0, SecondsLeft.Value - World.Time.RealDelta));
        if (SecondsLeft.Value == 0)
        {
            Earned?.Invoke(type);
            Close();
        }
    }

    protected override void OnDestroyed() => PlayFreeze.Instance.Release(this);

    private void FinishLoading(AdmobType type)
    {
        loading.Remove(type);
        if (reachability.IsOnline)
        {
            loaded.Add(type);
        }
    }
}
