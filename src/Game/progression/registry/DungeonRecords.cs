namespace Kelvanto.Manager;

/// <summary>The daily tries and rewards of the delve and the palace cellar.</summary>
public sealed class DungeonRecords : ISavedFeature
{
    public FirestoreDailyContents storedDelve { get; private set; } = new();

    public FirestorePalaceCellarContents storedPalaceCellar { get; private set; } = new();

    public async Task Load(PlayerDocuments documents)
    {
        var delve = new FirestoreDailyContents(GameContents.DelveDailyTryCount);
        storedDelve = await documents.InfoOr(FirestoreUserDocType.DelveDungeon, delve, nameof(delve.Date));
        var cellar = new FirestorePalaceCellarContents(GameContents.PalaceCellarDailyTryCount);
        storedPalaceCellar =
            await documents.InfoOr(FirestoreUserDocType.PalaceCellarDungeon, cellar, nameof(cellar.Date));
    }

    /// <summary>The records stay here until a dungeon asks for them.</summary>
    public void TakeOver()
    {
    }

    /// <summary>Nothing here changes in play, so nothing waits to be stored.</summary>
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
