namespace Blipdash.Engine;

/// <summary>What a host gives a world. The defaults suit a world with no window.</summary>
public sealed record WorldOptions
{
    public required TimeProvider Clock { get; init; }

    public int Seed { get; init; }

    /// <summary>Where preferences and logs are kept; null keeps them in memory.</summary>
    public string? ProfileFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public Device Device { get; init; } = new();

    public IAudioOutput Audio { get; init; } = new SilentAudio();

    public IFont Font { get; init; } = new EstimatedFont();

    public Action<string> DebugLog { get; init; } = _ => { };
}
