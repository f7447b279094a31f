namespace Blipdash.Cloud;

/// <summary>What a connection needs from the program that hosts it.</summary>
/// <param name="ProfileFolder">Holds the saved sign-ins and the analytics file.</param>
/// <param name="MainThread">Receives every completion and callback, in order.</param>
/// <param name="Clock">Stamps analytics events and new document ids.</param>
public sealed record CloudOptions(string ProfileFolder, SynchronizationContext MainThread, TimeProvider Clock)
{
    /// <summary>Hears, on the main thread, why the service is being left alone for a while.</summary>
    public Action<string> Log { get; init; } = _ => { };

    public RetrySchedule Retry { get; init; } = RetrySchedule.Default;

    /// <summary>The save, when it is this program's own rather than a server's.</summary>
    public LocalSave? LocalSave { get; init; }
}
