/*
 * Keeps jobs in order of arrival and lets the worker sleep until it is woken, a retry falls due or
 * the queue closes. The worker loops on WaitForWork, peeks at the first job, and removes it only
 * after running it, so a running job still counts for HasWrites and WaitUntilEmpty. State changes
 * under one lock, and a pulse on it makes sleeping threads check their conditions again.
 */
using System.Diagnostics;

namespace Blipdash.Cloud;

/// <summary>The jobs of a <see cref="RequestPipe"/>, and all the waiting and waking between its two threads.</summary>
internal sealed class JobQueue
{
    private readonly object gate = new();
    private readonly List<Job> jobs = [];
    /// <summary>
    /// Volatile because WaitUntilIdle reads it first without the lock.
    /// </summary>
    private volatile bool isIdle = true;
    /// <summary>
    /// Remembers a wake that comes while the worker is busy, so that its next wait returns at once.
    /// </summary>
    private bool isWoken;
    private bool isStalled;
    private bool isClosed;

    public bool HasWrites
    {
        get
        {
            lock (gate)
            {
                return jobs.Exists(job => job.Kind == JobKind.Write);
            }
        }
    }

    public bool TryAdd(Job job)
    {
        lock (gate)
        {
            if (isClosed)
            {
                return false;
            }

            jobs.Add(job);

            // One more write is no reason to hurry the next attempt, but a question deserves a prompt answer.
            if (!isStalled || job.Kind == JobKind.Question)
            {
                Wake();
            }

            return true;
        }
    }

    public Job? Peek()
    {
        lock (gate)
        {
            return jobs.FirstOrDefault();
        }
    }

    /// <summary>
    /// New jobs go to the end, so this is still the job that the worker peeked at. The list must
    /// not be empty.
    /// </summary>
    public void RemoveFirst()
    {
        lock (gate)
        {
            jobs.RemoveAt(0);
        }
    }

    public List<Job> RemoveAll(Predicate<Job> match)
    {
        lock (gate)
        {
            var removed = jobs.FindAll(match);
            jobs.RemoveAll(match);
            return removed;
        }
    }

    public void Wake()
    {
        lock (gate)
        {
            isWoken = true;
            // Cleared here and not when the worker gets going, or WaitUntilIdle could return in
            // between. After closing it stays true, which lets waiters go.
            isIdle = isClosed;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Parks the worker until there is work, or until a retry is due. False once closed.</summary>
    public bool WaitForWork(TimeSpan? retryDelay)
    {
        lock (gate)
        {
            isStalled = retryDelay is not null;
            // Jobs left over keep the worker going, except during a stall, when they must wait for
            // the retry or a wake.
            if (!isStalled && jobs.Count > 0)
            {
                isWoken = true;
            }

            if (!isWoken && !isClosed)
            {
                isIdle = true;
                Monitor.PulseAll(gate);
                WaitUntil(() => isWoken || isClosed, retryDelay ?? TimeSpan.MaxValue);
            }

            isWoken = false;
            isStalled = false;
            isIdle = isClosed;
            return !isClosed;
        }
    }

    public void WaitUntilIdle()
    {
        if (isIdle)
        {
            return;
        }

        lock (gate)
        {
            WaitUntil(() => isIdle, TimeSpan.MaxValue);
        }
    }

    public void WaitUntilEmpty(TimeSpan timeout)
    {
        lock (gate)
        {
            Wake();
            // Both parts are needed: during a stall the worker is idle with jobs still queued.
            WaitUntil(() => isClosed || (isIdle && jobs.Count == 0), timeout);
        }
    }

    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            Wake();
        }
    }

    /// <summary>
    /// The caller must hold the gate. It returns nothing on a timeout, so callers look at the state
    /// themselves.
    /// </summary>
    private void WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            double millisecondsLeft = (timeout - Stopwatch.GetElapsedTime(start)).TotalMilliseconds;
            if (millisecondsLeft <= 0)
            {
                return;
            }

            // Rounded up, since 0.4 ms cut to 0 would spin, and capped because TimeSpan.MaxValue
            // doesn't fit an int; the loop then waits again.
            Monitor.Wait(gate, (int)Math.Min(Math.Ceiling(millisecondsLeft), int.MaxValue));
        }
    }
}
