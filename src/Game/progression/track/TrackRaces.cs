using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>
/// The race's rules, each one call: the ways in (free with a try left, for rubies once the tries and the day's refill
/// are spent), the refill itself, the set-up that uses the try, the loadout's re-roll, and the finish, which pays what
/// the race earned at its time-out. Each prices itself and stores what it paid in the same write as the payment. It
/// also owns the race's stored records, and fills the day's tries once at midnight, running or not.
/// </summary>
public sealed class TrackRaces : ManagerClass, ISavedFeature, ISingleton
{
    public const ulong PaidEntryPrice = 300;
    public const ulong RefillPrice = 500;

    /// <summary>The price of the loadout's first re-roll; each one after it costs twice the one before.</summary>
    public const ulong FirstRerollPrice = 100;

    private const string PaidEntryReason = "Track Content Retry {0}";
    private const string RefundReason = "Track Content Retry Refund";
    private const string RefillReason = "PopupPurchaseContentsTryCount";
    private const string RerollReason = "TrackRetryRoll";
    private const string ItemStoneReason = "TrackRewardItemStone";

    // Past this many doublings the price would no longer fit, and no balance could pay it anyway.
    private const int MostRerollDoublings = 56;

    /// <summary>The stored rubies of a paid entry that has not reached its race.</summary>
    public static readonly InfoName EntryDocument = new("TrackEntry");

    private readonly Checkout checkout;
    private readonly TrackRecords records;
    private readonly Bindable<DateTime> seasonClock = new(default);
    private readonly Bindable<(bool IsClosed, ulong Season)> seasonTurn = new(default);
    private Dictionary<string, FirestoreTrackRecord> storedRecords = [];
    private FirestoreTrackEntry storedEntry = new();
    private TrackResultWrite? resultWrite;
    private bool isEntering;
    private bool isInPlay;

    public TrackRaces(Checkout checkout, TrackRecords records)
    {
        this.checkout = Add(checkout);
        this.records = records;
    }

    public static TrackRaces Instance => World.Current.Get<TrackRaces>();

    /// <summary>What the loadout's next re-roll costs in the race being set up.</summary>
    public ulong NextRerollPrice => RerollPrice(RerollsPaid);

    public ulong RerollsPaid { get; private set; }

    /// <summary>The game's time, second by second, by which the season's countdown runs.</summary>
    public Source<DateTime> SeasonClock => seasonClock;

    /// <summary>Changes as the season's closing hour begins and ends, and as a new season begins.</summary>
    public Source<(bool IsClosed, ulong Season)> SeasonTurn => seasonTurn;

    private static GameDatabase Database => GameDatabase.Instance;

    private PlayerData Player => playerManager.playerData;

    private DocumentRef EntryDocumentRef => firestore.InfoDocument(EntryDocument);

    // Made at the first result: the races' records outlive every scene, and come into being before the store does.
    private TrackResultWrite ResultWrite =>
        resultWrite ??= new(firestore, Database, playerManager, new TrackBoardLoads(firestore, Database));

    public static ulong RerollPrice(ulong rerollsPaid) =>
        FirstRerollPrice << (int)Math.Min(rerollsPaid, MostRerollDoublings);

    /// <summary>
    /// Leaves the main scene for a race on the course, free; the race's set-up takes the try. The main scene's music
    /// fades. It is refused, as <see cref="MayEnter"/> says.
    /// </summary>
    public bool Enter(TrackContentType course)
    {
        if (!MayEnter())
        {
            return false;
        }

        records.EntryRubies = 0;
        LeaveFor(course);
        SoundController.Instance.StopBGM(instant: false);
        return true;
    }

    /// <summary>
    /// Enters a race for rubies, which are taken only once nothing else stands in the way. They are stored in one
    /// write with a note that they are owed back until the race is set up, so a game that ends on the way in gives
    /// them back at its next start.
    /// </summary>
    public bool EnterPaid(TrackContentType course)
    {
        var reason = string.Format(CultureInfo.InvariantCulture, PaidEntryReason, course);
        if (!MayEnter() || !checkout.TryPay(CurrencyDataType.Ruby, PaidEntryPrice, reason))
        {
            return false;
        }

        records.EntryRubies = PaidEntryPrice;
        SaveEntryWithBalances();
        LeaveFor(course);
        return true;
    }

    /// <summary>
    /// Whether a race may begin now: not while something holds the stage (whose toast says so), not while the field
    /// is out of play, not while an entry already leaves for its race, and not in the hour between two seasons.
    /// </summary>
    public bool MayEnter()
    {
        if (isEntering || Database.IsLockChangeStage() || !Database.Play.Mode.MayOpenRun)
        {
            return false;
        }

        return IsSeasonOpen();
    }

    /// <summary>Whether a race, first or again, may begin now; in the closing hour a toast says not.</summary>
    public bool IsSeasonOpen()
    {
        if (TrackSeason.IsClosed(Database.today))
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.TrackClosedHourText.Text());
            return false;
        }

        return true;
    }

    /// <summary>
    /// Buys back the day's tries, once a day, stored at once with the rubies that paid. Short of rubies, the toast says
    /// so and nothing changes.
    /// </summary>
    public bool BuyRefill()
    {
        if (!Player.ShowContentsRetryButton() || !checkout.TryPay(CurrencyDataType.Ruby, RefillPrice, RefillReason))
        {
            return false;
        }

        var refill = Player.PurchaseContentsRetryCount();
        currencyManager.SaveWith(
            nameof(FirestoreUserFormat.TrackTryCount),
            batch => batch.Update(firestore.UserDocument, refill));
        gameEventManager.SendEvent(GameEventType.PurchaseContentsRetryCount);
        return true;
    }

    /// <summary>
    /// Reads the player's entry on the course's board of the season in force, which the race goes on from and later
    /// writes to, and only then uses one of the day's tries, which settles a paid entry; both are stored at once. No
    /// entry means the season starts from 0. When the read fails, nothing is used: a notice says so, a paid entry is
    /// given back, and the player goes back to the main scene.
    /// </summary>
    public async Task<bool> SetUp(TrackContentType course)
    {
        var season = Database.trackSeasonInfo.SeasonNo;
        var id = firestore.uuid;
        FirestoreTrackUserInfo? entry;
        try
        {
            entry = (await firestore.SeasonEntry(course, season, id).GetAsync()).ConvertTo<FirestoreTrackUserInfo>();
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Track season entry {course}", failure);
            GiveBackEntry();
            World.Current.Get<INotices>().PopupNoticeAlarm(
                UIViewLanguageType.TrackSeasonReadFailedText.Text(),
                () => SceneTravel.LoadScene(nameof(SceneIndex.Main)));
            return false;
        }

        records.RaceSeasonNo = season;
        Database.trackSeasonBestDistance[course] = entry is not null && entry.UUID == id ? entry.Distance : 0;
        RerollsPaid = 0;
        Player.SpendTrackTry();
        if (records.EntryRubies > 0)
        {
            records.EntryRubies = 0;
            FirestoreBatchController.Instance.AddSetBatch(EntryDocumentRef, new FirestoreTrackEntry());
        }

        // The try goes out now, or a game that ends during the race would have it back.
        FirestoreBatchController.Instance.Commit();
        return true;
    }

    /// <summary>
    /// Pays for another roll of the race's loadout at the price it has come to, stored at once. Short of rubies, it
    /// takes nothing.
    /// </summary>
    public bool Reroll()
    {
        var price = NextRerollPrice;
        if (!checkout.Covers(CurrencyDataType.Ruby, price)
            || !currencyManager.MinusCurrency(CurrencyDataType.Ruby, price, RerollReason))
        {
            return false;
        }

        RerollsPaid++;
        currencyManager.Save();
        return true;
    }

    /// <summary>
    /// The race's time-out: what it earned is paid, forgotten and stored in one write, before anything shows it, and
    /// the result goes to the boards. The result that this gives back only shows; one that nothing shows is paid all
    /// the same. With the link down the balances wait in the write pipe, which stores them when it is back.
    /// </summary>
    public TrackRaceResult Finish(TrackResult result)
    {
        var gold = records.EarnedGold;
        var itemStones = records.EarnedItemStone.Value;
        if (gold > 0)
        {
            currencyManager.AddGold(gold);
        }

        if (itemStones > 0)
        {
            currencyManager.PlusCurrency(CurrencyDataType.ItemStone, itemStones, ItemStoneReason);
        }

        records.StartRace();
        currencyManager.Save();
        var finished = new TrackRaceResult(result.Course, result.Distance, gold, itemStones);
        finished.Written = Record(result, finished);
        return finished;
    }

    public async Task Load(PlayerDocuments documents)
    {
        storedRecords = await documents.InfoOr(
            FirestoreUserDocType.TrackRecord, new Dictionary<string, FirestoreTrackRecord>());
        storedEntry = await documents.InfoOr(EntryDocument, new FirestoreTrackEntry());
    }

    /// <summary>Takes the records over, and gives back a paid entry that never reached its race.</summary>
    public void TakeOver()
    {
        records.Load(storedRecords);
        records.EntryRubies = storedEntry.Rubies;
        isInPlay = true;
        GiveBackEntry();
    }

    /// <summary>The race's records go out with the shared batch and the balances, so nothing waits here.</summary>
    public void WriteBatches()
    {
    }

    /// <summary>A new player's race documents are made as they are first read.</summary>
    public void AddFirstDocuments(FirstDocuments documents)
    {
    }

    protected override void OnStarted()
    {
        Own(Database.Today.Subscribe(_ => RefillOnNewDay())!);
        Database.actionPerSeconds += CountSeason;
    }

    protected override void OnDestroyed() => Database.actionPerSeconds -= CountSeason;

    private async Task<TrackResultOutcome> Record(TrackResult result, TrackRaceResult finished)
    {
        var outcome = await ResultWrite.Write(result);
        finished.Answer(outcome);
        return outcome;
    }

    private void CountSeason()
    {
        seasonClock.Set(Database.today);
        seasonTurn.Set((Database.IsEndTrackSeason(), Database.trackSeasonInfo.SeasonNo));
    }

    // The date changes at sign-in too, before the tries are taken over; the sign-in's own check covers that day.
    private void RefillOnNewDay()
    {
        if (isInPlay)
        {
            Player.RefillTrackTriesOnNewDay();
        }
    }

    /// <summary>A paid entry whose race could not begin gives back its rubies, stored at once.</summary>
    private void GiveBackEntry()
    {
        if (records.EntryRubies == 0)
        {
            return;
        }

        currencyManager.PlusCurrency(CurrencyDataType.Ruby, records.EntryRubies, RefundReason);
        records.EntryRubies = 0;
        SaveEntryWithBalances();
    }

    private void SaveEntryWithBalances() => currencyManager.SaveWith(
        EntryDocument,
        batch => batch.Set(EntryDocumentRef, new FirestoreTrackEntry { Rubies = records.EntryRubies }));

    // One press, one entry: until the main scene has gone, another entry is refused.
    private void LeaveFor(TrackContentType course)
    {
        isEntering = true;
        World.Scenes.Unloading += Arrived;
        Database.trackContentType = course;
        FirebaseController.Instance.firestoreListener.StopListen(FirestoreListenType.Postbox);
        SceneTravel.LoadScene(nameof(SceneIndex.Track));

        void Arrived()
        {
            isEntering = false;
            World.Scenes.Unloading -= Arrived;
        }
    }
}
