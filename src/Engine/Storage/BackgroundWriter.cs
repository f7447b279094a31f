namespace Blipdash.Engine;

/// <summary>Does file writes one after another, off the main thread.</summary>
internal sealed class BackgroundWriter(Action<string> log)
{
    private Task last = Task.CompletedTask;
    private volatile bool hasFailed;

    public bool IsBusy => !last.IsCompleted;

    /// <summary>Whether the latest write failed, so that its owner can try again.</summary>
    public bool HasFailed => hasFailed;

    public void Enqueue(Action write) => last = last.ContinueWith(_ => Try(write), TaskScheduler.Default);

    /// <summary>Writes on the calling thread, after what is queued.</summary>
    public void WriteNow(Action write)
    {
        Wait();
        Try(write);
    }

    public void Wait() => last.Wait();

    private void Try(Action write)
    {
        try
        {
            write();
            hasFailed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            hasFailed = true;
            log($"A file could not be written: {failure.Message}");
        }
    }
}
