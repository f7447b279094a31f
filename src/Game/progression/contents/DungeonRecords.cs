namespace Kelvanto.Manager;

/// <summary>
/// The dungeons' records while the game runs: the delve's daily tries and the palace cellar's record.
/// Each sign-in hands over what it read once; after that these are the only copies that play changes, whatever
/// scene comes and goes, so that a scene started again never finds an older record.
/// </summary>
public sealed class DungeonRecords : ISavedFeature
{
    private readonly Bindable<int> triesVersion = new(0);
    private FirestoreDailyContents storedDelve = new();
    private FirestorePalaceCellarContents storedPalaceCellar = new();

    /// <summary>The delve explore tries of the day.</summary>
    public FirestoreDailyContents Delve { get; private set; } = new(GameContents.DelveDailyTryCount);

    public PalaceCellarData PalaceCellar { get; private set; } = new(new FirestorePalaceCellarContents());

    /// <summary>
    /// Changes whenever a dungeon's tries of the day are spent or filled up, for the screens that show them.
    /// </summary>
    public Source<int> TriesVersion => triesVersion;

    public async Task Load(PlayerDocuments documents)
    {
        var delve = new FirestoreDailyContents(GameContents.DelveDailyTryCount);
        storedDelve = await documents.InfoOr(
            FirestoreUserDocType.DelveDungeon, delve, nameof(delve.Date), SoundReadings.Delve);
        var cellar = new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount);
        storedPalaceCellar = SoundReadings.Bounded(await documents.InfoOr(
            FirestoreUserDocType.PalaceCellarDungeon, cellar, nameof(cellar.Date), SoundReadings.Cellar));
    }

    /// <summary>Tells the screens that a dungeon's tries of the day have changed.</summary>
    public void TriesChanged() => triesVersion.Set(triesVersion.Value + 1);

    /// <summary>Takes over the records of the sign-in.</summary>
    public void TakeOver()
    {
        Delve = storedDelve;
        PalaceCellar = new PalaceCellarData(storedPalaceCellar);
    }

    /// <summary>Every change is queued on the shared batch as it is made, so nothing waits here.</summary>
    public void WriteBatches()
    {
    }

    public void AddFirstDocuments(FirstDocuments documents)
    {
        documents.Add(FirestoreUserDocType.DelveDungeon, new FirestoreDailyContents(GameContents.DelveDailyTryCount));
        documents.Add(
            FirestoreUserDocType.PalaceCellarDungeon,
            new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount));
    }
}
