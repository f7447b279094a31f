using System.Collections.Concurrent;

namespace Blipdash.Cloud.Tests;

/// <summary>Holds what is posted to it until the test runs it.</summary>
internal sealed class TestMainThread : SynchronizationContext
{
    /// <summary>How long only a broken test waits, even on a very busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<Action> posted = [];

    public override void Post(SendOrPostCallback d, object? state) => posted.Add(() => d(state));

    public void RunUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Assert.True(posted.TryTake(out var callback, Patience), "Nothing came.");
            callback();
        }
    }

    public void RunPosted() => RunUntil(() => posted.Count == 0);
}
