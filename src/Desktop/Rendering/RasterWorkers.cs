using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Blipdash.Desktop;

/// <summary>
/// Rasterises drawings on threads of their own, so that a frame never waits for one. What a frame needs goes before
/// what is only expected. Finished pictures wait for the main thread to take them; a failure is thrown there.
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    /// <summary>
    /// Finished pictures that may wait for the main thread at once. Each is a whole bitmap, and entering a busy
    /// field asks for a hundred or more, which would otherwise all be held at the same time.
    /// </summary>
    private const int MostWaiting = 8;

    private readonly SvgRasteriser svg;
    private readonly ConcurrentQueue<RasterJob> urgent = new();
    private readonly ConcurrentQueue<RasterJob> ahead = new();
    private readonly ConcurrentQueue<(RasterJob Job, Raster? Raster, ExceptionDispatchInfo? Failure)> finished = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly SemaphoreSlim room = new(MostWaiting);
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread[] threads;
    private int unfinished;

    public RasterWorkers(SvgRasteriser svg, int threadCount)
    {
        this.svg = svg;
        threads = new Thread[threadCount];
        for (var i = 0; i < threadCount; i++)
        {
            // Below the main thread, which must keep its frames.
            threads[i] = new Thread(Work)
            {
                IsBackground = true,
                Name = $"Rasteriser {i + 1}",
                Priority = ThreadPriority.BelowNormal,
            };
            threads[i].Start();
        }
    }

    /// <summary>Jobs asked for and not yet taken back.</summary>
    public int Unfinished => Volatile.Read(ref unfinished);

    /// <summary>
    /// Queues a job, from the main thread. One already queued only ahead is queued again at the front, and runs once.
    /// </summary>
    public void Request(RasterJob job, bool isUrgent)
    {
        var wasNew = job.IsNew;
        if (job.Queue(isUrgent))
        {
            if (wasNew)
            {
                Interlocked.Increment(ref unfinished);
                svg.Reserve(job.Drawing, job.Part);
            }

            (isUrgent ? urgent : ahead).Enqueue(job);
            waiting.Release();
        }
    }

    /// <summary>A finished picture, or false when none is waiting.</summary>
    public bool TryTake(out RasterJob job, out Raster? raster)
    {
        if (!finished.TryDequeue(out var done))
        {
            (job, raster) = (null!, null);
            return false;
        }

        Interlocked.Decrement(ref unfinished);
        room.Release();
        done.Failure?.Throw();
        (job, raster) = (done.Job, done.Raster);
        return true;
    }

    /// <summary>Waits for a picture to finish; false when nothing is left to wait for.</summary>
    public bool WaitForOne()
    {
        SpinWait spin = default;
        while (finished.IsEmpty)
        {
            if (Unfinished == 0)
            {
                return false;
            }

            spin.SpinOnce(sleep1Threshold: 10);
        }

        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        foreach (var thread in threads)
        {
            thread.Join();
        }

        while (finished.TryDequeue(out var done))
        {
            done.Raster?.Dispose();
        }

        waiting.Dispose();
        room.Dispose();
        stopping.Dispose();
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                waiting.Wait(stopping.Token);
                if ((urgent.TryDequeue(out var job) || ahead.TryDequeue(out job)) && job.Start())
                {
                    room.Wait(stopping.Token);
                    finished.Enqueue(Run(job));
                }
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            // The game is closing, and nothing waits for what was left.
        }
    }

    private (RasterJob, Raster?, ExceptionDispatchInfo?) Run(RasterJob job)
    {
        try
        {
            return (job, svg.Rasterise(job.Drawing, job.Sprite, job.Part, job.PixelsPerUnit), null);
        }
        catch (Exception failure)
        {
            return (job, null, ExceptionDispatchInfo.Capture(failure));
        }
    }
}
