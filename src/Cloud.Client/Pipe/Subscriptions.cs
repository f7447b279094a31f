/*
 * Tracks what is being watched and reads again whatever has changed. Marking an entry stale only
 * sets a flag; the reading happens on the pipe's worker, in a queued job or in RefreshStale, and
 * the news is posted to the main thread. A transient failure leaves the entry stale and goes on to
 * the pipe, which retries later, while any other failure ends the subscription.
 */
using System.Collections.Concurrent;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>The live subscriptions of a <see cref="RequestPipe"/>, and which of them have to be read again.</summary>
internal sealed class Subscriptions(RequestPipe pipe)
{
    private readonly ConcurrentDictionary<int, Entry> live = new();
    private int lastId;

    public IDisposable Add(Subscription subscription)
    {
        var entry = new Entry(this, Interlocked.Increment(ref lastId), subscription);

        // It takes its turn in the pipe, so that the first snapshot holds the writes asked before it.
        pipe.Enqueue(JobKind.Patient, () =>
        {
            // Registered before the read, so that a change reported during it finds the entry. A
            // retried job just stores the same entry again.
            live[entry.Id] = entry;
            Refresh(entry);
        });
        return entry;
    }

    public void Clear() => live.Clear();

    public void MarkStale(int id)
    {
        if (live.TryGetValue(id, out var entry))
        {
            entry.IsStale = true;
        }
    }

    public void MarkAllStale()
    {
        foreach (var entry in live.Values)
        {
            entry.IsStale = true;
        }
    }

    public void RefreshStale()
    {
        // The dictionary has no order of its own; sorting by id reads the oldest subscription
        // first.
        foreach (var entry in live.Values.Where(entry => entry.IsStale).OrderBy(entry => entry.Id))
        {
            Refresh(entry);
        }
    }

    private void Refresh(Entry entry)
    {
        // Cleared before the read, because a change that arrives during it must set the flag again
        // and not be wiped out.
        entry.IsStale = false;
        try
        {
            Deliver(entry, entry.Subscription.Refresh(entry.Id));
        }
        catch (CloudException error) when (error.IsTransient)
        {
            entry.IsStale = true;
            throw;
        }
        catch (Exception error)
        {
            var refusal = error as CloudException ?? new(CloudError.Internal, "The answer made no sense.", error);
            // Taken out first, so that no later turn refreshes a subscription that has ended.
            live.TryRemove(entry.Id, out _);
            Deliver(entry, () => entry.Subscription.OnError?.Invoke(refusal));
        }
    }

    private void Deliver(Entry entry, Action? news)
    {
        if (news is null)
        {
            return;
        }

        pipe.Post(() =>
        {
            // Checked when the callback runs, not when it is posted, so news already on its way is
            // dropped after Dispose.
            if (!entry.IsStopped)
            {
                news();
            }
        });
    }

    /// <summary>
    /// Queued behind the job from Add, so even an immediate Dispose removes the entry after it was
    /// registered. On a retry the removal finds nothing and only the request is repeated.
    /// </summary>
    private void Remove(Entry entry) =>
        pipe.Enqueue(JobKind.Patient, () =>
        {
            live.TryRemove(entry.Id, out _);
            pipe.Send<Reply.Done>(new Request.Unwatch(entry.Id));
        });

    private sealed class Entry(Subscriptions owner, int id, Subscription subscription) : IDisposable
    {
        public volatile bool IsStale;

        public int Id => id;

        public Subscription Subscription => subscription;

        public bool IsStopped { get; private set; }

        public void Dispose()
        {
            if (!IsStopped)
            {
                IsStopped = true;
                owner.Remove(this);
            }
        }
    }
}
