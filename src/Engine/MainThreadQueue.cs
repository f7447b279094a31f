using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Blipdash.Engine;

/// <summary>Carries work from any thread to the start of the world's next frame.</summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread could stall a frame: post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Starts work that nobody awaits. If it fails, the exception is thrown from a later frame.</summary>
    public void Run(Func<Task> work) =>
        work().ContinueWith(
            failed => Post(_ => ExceptionDispatchInfo.Throw(failed.Exception!.GetBaseException()), null),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>Runs what was queued before this call.</summary>
    public void Drain()
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var item); left--)
        {
            item.Callback(item.State);
        }
    }
}
