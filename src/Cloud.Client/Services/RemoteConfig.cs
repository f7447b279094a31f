namespace Blipdash.Cloud;

/// <summary>Remote configuration that has only its defaults to give, and records that it was asked for more.</summary>
public sealed class RemoteConfig
{
    private readonly Analytics analytics;
    private readonly RequestPipe pipe;
    private readonly Dictionary<string, string> defaults = [];

    internal RemoteConfig(Analytics analytics, RequestPipe pipe)
    {
        this.analytics = analytics;
        this.pipe = pipe;
    }

    public void SetDefault(string key, string value) => defaults[key] = value;

    public Task FetchAsync()
    {
        analytics.Log("remote_config_fetch");
        return pipe.Enqueue(JobKind.Question, () => { });
    }

    /// <summary>The key's value, or the empty text.</summary>
    public string GetString(string key) => defaults.GetValueOrDefault(key, "");

    /// <summary>The key's value as a whole number, or 0.</summary>
    public long GetNumber(string key) => long.TryParse(GetString(key), out long number) ? number : 0;
}
