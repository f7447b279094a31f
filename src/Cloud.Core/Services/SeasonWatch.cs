namespace Blipdash.Cloud.Core;

/// <summary>Checks the race season at start-up and each minute after, one check at a time.</summary>
internal sealed class SeasonWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    private readonly TrackSeasons seasons;
    private readonly Action<Exception> report;
    private readonly Lock gate = new();
    private readonly ITimer timer;
    private Task checking = Task.CompletedTask;
    private bool isRunning;
    private bool isDue;
    private bool isStopped;

    public SeasonWatch(TrackSeasons seasons, TimeProvider clock, Action<Exception> report)
    {
        this.seasons = seasons;
        this.report = report;
        timer = clock.CreateTimer(_ => Check(), null, TimeSpan.Zero, Interval);
    }

    /// <summary>
    /// Ends when no check is running or due: a minute that struck while a check was running is checked before it
    /// ends, so whoever moves the clock and then waits here sees the season as of the moment it moved to.
    /// </summary>
    public Task Checking
    {
        get
        {
            lock (gate)
            {
                return checking;
            }
        }
    }

    /// <summary>Checks now, beside whatever check the minute has begun; the season's writes keep the two apart.</summary>
    public Task CheckNowAsync() => seasons.CheckAsync();

    /// <summary>Lets a check that has begun finish, so that no write is cut off as the database closes.</summary>
    public void Dispose()
    {
        timer.Dispose();
        lock (gate)
        {
            isStopped = true;
        }

        checking.Wait(StopTimeout);
    }

    // A minute that strikes during a check is not dropped: the running check goes round once more for it.
    private void Check()
    {
        lock (gate)
        {
            if (isStopped)
            {
                return;
            }

            if (isRunning)
            {
                isDue = true;
                return;
            }

            isRunning = true;
            checking = Task.Run(CheckWhileDueAsync);
        }
    }

    // A failed check is told and tried again a minute later: a season that is not paid in full stays marked.
    private async Task CheckWhileDueAsync()
    {
        while (true)
        {
            try
            {
                await seasons.CheckAsync();
            }
            catch (Exception error)
            {
                report(error);
            }

            lock (gate)
            {
                if (!isDue || isStopped)
                {
                    isRunning = false;
                    return;
                }

                isDue = false;
            }
        }
    }
}
