using Blipdash.Cloud.Protocol;

namespace Kelvanto.Harness;

/// <summary>How a test's game is set up.</summary>
public sealed record PlayOptions
{
    /// <summary>For a test that counts things which a running field would add to.</summary>
    public static PlayOptions HeldField => new() { HoldsField = true };

    /// <summary>Whether the runners stay put, so that nothing is killed or earned.</summary>
    public bool HoldsField { get; init; }

    /// <summary>Whether a new player's tutorials are still to come. By default they are skipped.</summary>
    public bool HasTutorials { get; init; }

    public int Seed { get; init; }

    /// <summary>The name that a new guest takes.</summary>
    public string Name { get; init; } = "Tester";

    /// <summary>A service to share with other players, or to prepare first. Without one the game has its own.</summary>
    public TestService? Service { get; init; }

    /// <summary>A profile to play on, in place of a new one.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>Makes each launch's link, in place of the direct one to <see cref="Service"/>.</summary>
    public Func<ICloudTransport>? Connect { get; init; }

    /// <summary>The date at which the game's own service starts.</summary>
    public DateTimeOffset? Start { get; init; }

    public Device Device { get; init; } = new();

    public IAudioOutput Audio { get; init; } = new SilentAudio();

    public GameOptions Game { get; init; } = new();

    /// <summary>How the game is put together in its world; by default as a player starts it.</summary>
    public Action<World, CloudConnection, GameOptions> StartGame { get; init; } = BlipdashGame.Start;

    public IFont Font { get; init; } = new EstimatedFont();
}
