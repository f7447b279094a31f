using System.Text.Json.Serialization;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Bench;

/// <summary>What a game that is about to be killed tells the process that watches it, one to a line.</summary>
[JsonDerivedType(typeof(Opened), nameof(Opened))]
[JsonDerivedType(typeof(Loaded), nameof(Loaded))]
[JsonDerivedType(typeof(Sending), nameof(Sending))]
[JsonDerivedType(typeof(Acknowledged), nameof(Acknowledged))]
[JsonDerivedType(typeof(Holds), nameof(Holds))]
[JsonDerivedType(typeof(DelayPassed), nameof(DelayPassed))]
[JsonDerivedType(typeof(PowerFailed), nameof(PowerFailed))]
public abstract record Testimony
{
    /// <summary>The save, as found before the game has written to it.</summary>
    public sealed record Opened(Dictionary<string, string> Stored) : Testimony;

    /// <summary>What the game loaded, and a count of the loads that it has just written to its preferences.</summary>
    public sealed record Loaded(Holdings Holdings, int Loads) : Testimony;

    public sealed record Sending(IReadOnlyList<Write> Writes) : Testimony;

    public sealed record Acknowledged : Testimony;

    /// <summary>The holdings at the end of a frame that changed them.</summary>
    public sealed record Holds(Holdings Holdings) : Testimony;

    /// <summary>The save delay has passed since the last purchase or claim.</summary>
    public sealed record DelayPassed : Testimony;

    /// <summary>The power failed at a sync, and took the writes that were not yet synced.</summary>
    /// <param name="Sync">The number of that sync since the launch.</param>
    /// <param name="File">The name of the file being synced.</param>
    /// <param name="Writes">The writes dropped.</param>
    public sealed record PowerFailed(int Sync, string File, int Writes) : Testimony;
}
