namespace Blipdash.Cloud.Core;

/// <summary>
/// Closes each race season at the first Monday 01:00 UTC after it began, and mails its prizes. Every service on a
/// database runs one: whichever comes first rolls the season over, and any of them finishes paying what another began.
/// </summary>
internal sealed class TrackSeasons
{
    public const string StatePath = "$Service/TrackSeason";
    public const string GameInfoPath = "LeaderboardTrack/GameInfo";

    private const string RewardsPath = "Database/Track/Reward";
    private const long RubyMail = 1;
    private const long ItemStoneMail = 3;
    private const long MailTitle = 900;
    private const long MailHours = 168;

    private static readonly IndexedField TrackPoints = IndexedField.Named("TrackPoint");

    private readonly IDocumentStore store;
    private readonly TimeProvider clock;

    public TrackSeasons(IDocumentStore store, TimeProvider clock)
    {
        this.store = store;
        this.clock = clock;
    }

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>The first Monday 01:00 UTC after a moment: a season ends there.</summary>
    public static DateTime EndAfter(DateTime now)
    {
        var end = now.Date.AddDays((DayOfWeek.Monday - now.DayOfWeek + 7) % 7).AddHours(1);
        return end > now ? end : end.AddDays(7);
    }

    public static string PointBoard(long season) => $"LeaderboardTrack/Point/Season{season}";

    public static string LedgerOf(long season, string player) => $"{StatePath}/Season{season}/{player}";

    /// <summary>
    /// Rolls the season over if its end has passed, and pays any season that is not paid in full. It ends only when
    /// the season that closed is paid, whichever service rolled it, so that nobody who waits on it sees half a payout.
    /// </summary>
    public async Task CheckAsync()
    {
        var state = await StateAsync();
        if (state.Paying is { } unpaid)
        {
            await PayAsync(unpaid);
        }

        if (Now >= state.EndsAt)
        {
            await RollAsync();
        }

        if ((await StateAsync()).Paying is { } closed)
        {
            await PayAsync(closed);
        }
    }

    private async Task<SeasonState> StateAsync()
    {
        if (await store.GetAsync(StatePath) is { } json)
        {
            var state = SeasonState.From(DocumentJson.Parse(json));
            return IsSound(state) ? state : await CorrectEndAsync();
        }

        // The first start on a database: the season that the shared documents name runs to the next Monday.
        await store.WriteAsync([StatePath, GameInfoPath], changes =>
        {
            changes[StatePath] ??= new SeasonState(SeasonOf(changes[GameInfoPath]), EndAfter(Now), null).ToFields();
        });
        return await StateAsync();
    }

    // A season never runs longer than a week. An end beyond that was set by a clock that ran ahead and was put right
    // since; the season would be held for as long as the clock had been ahead, so it ends on the next Monday instead.
    private bool IsSound(SeasonState state) => state.EndsAt <= Now.AddDays(7);

    private async Task<SeasonState> CorrectEndAsync()
    {
        await store.WriteAsync([StatePath], changes =>
        {
            var state = SeasonState.From(changes[StatePath]!);
            if (!IsSound(state))
            {
                changes[StatePath] = (state with { EndsAt = EndAfter(Now) }).ToFields();
            }
        });
        return SeasonState.From(DocumentJson.Parse((await store.GetAsync(StatePath))!));
    }

    /// <summary>Starts the next season unless another service did so first, and marks the closed one as owing its prizes.</summary>
    private Task RollAsync() => store.WriteAsync([StatePath, GameInfoPath], changes =>
    {
        var state = SeasonState.From(changes[StatePath]!);
        if (Now < state.EndsAt || state.Paying is not null)
        {
            return;
        }

        // The roll and the season that the games read change together; after a long stop it rolls once.
        changes[StatePath] = new SeasonState(state.SeasonNo + 1, EndAfter(Now), state.SeasonNo).ToFields();
        changes[GameInfoPath] = new Fields(changes[GameInfoPath] ?? []) { ["SeasonNo"] = state.SeasonNo + 1 };
    });

    private async Task PayAsync(long season)
    {
        var bands = PrizeBands.From(await store.QueryAsync(new Selection(RewardsPath)));
        var entries = await store.QueryAsync(new Selection(PointBoard(season)) { DescendingBy = TrackPoints.Name });

        // A season without a metre pays nobody.
        foreach (var (player, _, rank) in DenseRanks.Of(entries, TrackPoints).TakeWhile(entry => entry.Score > 0))
        {
            if (bands.For(rank) is { } prize)
            {
                await MailAsync(season, player, rank, prize);
            }
        }

        await store.WriteAsync([StatePath], changes =>
        {
            var state = SeasonState.From(changes[StatePath]!);
            if (state.Paying == season)
            {
                changes[StatePath] = (state with { Paying = null }).ToFields();
            }
        });
    }

    // The ledger entry makes the mails once, whichever service gets there and however often it tries.
    private Task MailAsync(long season, string player, int rank, Prize prize)
    {
        string ledger = LedgerOf(season, player);
        string user = DocumentPath.OfUser(player);
        string ruby = $"{user}/Postbox/TrackSeason{season}-{RubyMail}";
        string stones = $"{user}/Postbox/TrackSeason{season}-{ItemStoneMail}";
        return store.WriteAsync([ledger, user, ruby, stones], changes =>
        {
            if (changes[ledger] is not null)
            {
                return;
            }

            var now = Now;
            changes[ledger] = new Fields { ["Rank"] = (long)rank, ["Date"] = now };
            if (changes[user] is null)
            {
                return;
            }

            changes[ruby] = Mail(RubyMail, prize.Ruby, now);
            changes[stones] = Mail(ItemStoneMail, prize.ItemStone, now);
        });
    }

    private static Fields Mail(long type, long amount, DateTime now) => new()
    {
        ["Created"] = now,
        ["Expired"] = MailHours,
        ["Type"] = type,
        ["Amount"] = amount,
        ["Title"] = MailTitle,
    };

    private static long SeasonOf(Fields? gameInfo) => gameInfo?.GetValueOrDefault("SeasonNo") as long? ?? 1;

    /// <summary>The service's own record: the running season, its end, and a closed season still being paid.</summary>
    private sealed record SeasonState(long SeasonNo, DateTime EndsAt, long? Paying)
    {
        public static SeasonState From(Fields fields) => new(
            fields["SeasonNo"] as long? ?? 1,
            fields["EndsAt"] as DateTime? ?? DateTime.MinValue,
            fields.GetValueOrDefault("Paying") as long?);

        public Fields ToFields() => new() { ["SeasonNo"] = SeasonNo, ["EndsAt"] = EndsAt, ["Paying"] = Paying };
    }
}
