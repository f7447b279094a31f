namespace Kelvanto.Data;

/// <summary>
/// The track race beside the field: the kind chosen, the season and its rewards, the player's records and points,
/// the season's and all time's boards, and what the race being run has earned.
/// </summary>
public sealed class TrackRecords
{
    internal TrackStandings Season { get; } = new();

    internal TrackStandings AllTime { get; } = new();

    public TrackContentType ContentType { get; set; }

    public FirestoreTrackInfo SeasonInfo { get; set; } = new();

    /// <summary>The season that the race being run belongs to, taken when its entry was read.</summary>
    public ulong RaceSeasonNo { get; set; }

    /// <summary>The rubies paid for the race being entered, owed back if it cannot begin.</summary>
    public ulong EntryRubies { get; set; }

    public List<FirestoreTrackReward> Rewards { get; set; } = [];

    public Dictionary<TrackContentType, FirestoreTrackRecord> Records { get; private set; } = [];

    public ulong MyPoint { get; set; }

    public ulong MyAllTimeBestPoint { get; set; }

    public BigInteger EarnedGold { get; set; }

    public GameData EarnedItemStone { get; private set; } = new(0);

    public ulong TotalPoint => Records.Values.Aggregate(0ul, (sum, record) => sum + record.Point);

    public void Load(IReadOnlyDictionary<string, FirestoreTrackRecord> stored) =>
        Records = StoredNames.ParseKeys<TrackContentType, FirestoreTrackRecord>(stored);

    /// <summary>
    /// A new season starts from nothing: the season's bests, boards and points are the last season's no more.
    /// </summary>
    public void BeginSeason(FirestoreTrackInfo info)
    {
        SeasonInfo = info;
        Season.Clear();
        MyPoint = 0;
    }

    /// <summary>A race begins with nothing earned.</summary>
    public void StartRace()
    {
        EarnedGold = 0;
        EarnedItemStone = new GameData(0);
    }
}
