using System.Collections.Concurrent;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// Runs a connection's requests one after another on a thread of its own, so that a read sees every write asked
/// before it and a flush never needs the main thread.
/// </summary>
internal sealed class RequestPipe : IDisposable
{
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    private readonly SignedLink link;
    private readonly SynchronizationContext mainThread;
    private readonly JobQueue jobs = new();
    private readonly ConcurrentQueue<Action> chores = new();
    private readonly Subscriptions subscriptions;
    private readonly Backoff backoff;
    private readonly Action<string> log;
    private readonly Thread worker;
    private volatile bool isLinkInDoubt;
    private volatile bool isHurried;
    private int unreportedRefusals;

    public RequestPipe(SignedLink link, CloudOptions options)
    {
        this.link = link;
        mainThread = options.MainThread;
        log = options.Log;
        backoff = new Backoff(options.Retry);
        Reachability = new Reachability(Post);
        SaveHealth = new SaveHealth(Post);
        subscriptions = new Subscriptions(this);
        link.Transport.WatchFired += OnWatchFired;
        link.Transport.LinkChanged += OnLinkChanged;
        worker = new Thread(Work) { IsBackground = true, Name = "Cloud connection" };
        worker.UnsafeStart();
    }

    public Reachability Reachability { get; }

    public SaveHealth SaveHealth { get; }

    /// <summary>Makes a request and waits for its reply. For the worker only, that is, inside a job.</summary>
    public TReply Send<TReply>(Request request)
        where TReply : Reply
    {
        var reply = link.Send(request).Expect<TReply>(request);
        backoff.Succeed();
        return reply;
    }

    public Task<T> Enqueue<T>(JobKind kind, Func<T> work)
    {
        var completion = new TaskCompletionSource<T>();
        var job = new Job(kind, Run, completion.SetException);
        isHurried |= kind == JobKind.Question;
        if (!jobs.TryAdd(job))
        {
            Abandon(job);
        }

        return completion.Task;

        Action Run()
        {
            var result = work();
            return () => completion.SetResult(result);
        }
    }

    public Task Enqueue(JobKind kind, Action work) =>
        Enqueue(kind, () =>
        {
            work();
            return true;
        });

    /// <summary>Runs local work on the worker, even while the service is out of reach. It must not throw.</summary>
    public void RunChore(Action chore)
    {
        chores.Enqueue(chore);
        jobs.Wake();
    }

    public IDisposable Subscribe(Subscription subscription) => subscriptions.Add(subscription);

    public void EndSubscriptions() => subscriptions.Clear();

    public void Post(Action callback) => mainThread.Post(static state => ((Action)state!)(), callback);

    public void WaitUntilIdle() => jobs.WaitUntilIdle();

    public bool Flush(TimeSpan timeout)
    {
        jobs.WaitUntilEmpty(timeout);
        return !jobs.HasWrites && Volatile.Read(ref unreportedRefusals) == 0;
    }

    public void Dispose()
    {
        jobs.Close();
        link.Transport.Dispose();
        worker.Join(ClosingPatience);
    }

    private void OnWatchFired(int id)
    {
        subscriptions.MarkStale(id);
        jobs.Wake();
    }

    private void OnLinkChanged(bool isUp)
    {
        isLinkInDoubt = true;

        // A drop is what a failing server does on every request, and must not make the next attempt come sooner.
        isHurried |= isUp;
        jobs.Wake();
    }

    private void Work()
    {
        while (jobs.WaitForWork(backoff.Remaining(isHurried)))
        {
            RunChores();

            // A question, or a link that is back, may bring the next attempt forward. Until then, a question fails at
            // once.
            if (backoff.Remaining(isHurried) > TimeSpan.Zero)
            {
                RefuseQuestions(backoff.Cause!);
                continue;
            }

            try
            {
                isHurried = false;
                VerifyLink();
                subscriptions.RefreshStale();
                RunFirstJob();

                // Whatever was asked was answered, so nothing is left to wait for.
                backoff.Succeed();
            }
            catch (CloudException error) when (error.IsTransient)
            {
                Stall(error);
                if (backoff.Fail(error))
                {
                    Post(() => log($"The service is unwell, so the connection waits and tries again: {error.Message}"));
                }
            }
        }

        RunChores();
        jobs.RemoveAll(_ => true).ForEach(Abandon);
    }

    private void RunChores()
    {
        while (chores.TryDequeue(out var chore))
        {
            chore();
        }
    }

    private void VerifyLink()
    {
        if (!isLinkInDoubt)
        {
            return;
        }

        isLinkInDoubt = false;
        subscriptions.MarkAllStale();
        try
        {
            link.Send(new Request.Hello()).Expect<Reply.Done>(new Request.Hello());
        }
        catch (CloudException error) when (error.Error != CloudError.Offline)
        {
            // A refusal proves the link as well as a greeting does; the next real request will report it.
        }

        Reachability.Report(isOnline: true);
    }

    private void RunFirstJob()
    {
        if (jobs.Peek() is not { } job)
        {
            return;
        }

        CloudException? refusal = null;
        try
        {
            Post(job.Run());
        }
        catch (Exception error) when (!MustWait(job, error))
        {
            Refuse(job, error);
            refusal = error as CloudException;
        }

        jobs.RemoveFirst();

        // A request that the store took or judged shows that it can be written again.
        if (refusal is not { IsUnwritable: true })
        {
            SaveHealth.Report(null);
        }
    }

    private static bool MustWait(Job job, Exception error) =>
        error is CloudException { IsTransient: true } transient
        && (job.Kind != JobKind.Question || transient.Error == CloudError.Offline);

    private void Stall(CloudException error)
    {
        if (error.Error == CloudError.Offline)
        {
            isLinkInDoubt = true;
            Reachability.Report(isOnline: false);
        }

        if (error.IsUnwritable)
        {
            SaveHealth.Report(error.Error);
        }

        RefuseQuestions(error);
    }

    private void RefuseQuestions(CloudException error)
    {
        foreach (var question in jobs.RemoveAll(job => job.Kind == JobKind.Question))
        {
            Refuse(question, new CloudException(error.Error, error.Message, error));
        }
    }

    private void Refuse(Job job, Exception error)
    {
        int writes = job.Kind == JobKind.Write ? 1 : 0;
        Interlocked.Add(ref unreportedRefusals, writes);
        Post(() =>
        {
            Interlocked.Add(ref unreportedRefusals, -writes);
            job.Fail(error);
        });
    }

    private void Abandon(Job job) => Refuse(job, new CloudException(CloudError.Closed, "The connection is closed."));
}
