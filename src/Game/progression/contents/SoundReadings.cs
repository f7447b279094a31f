namespace Kelvanto.Manager;

/// <summary>
/// How the dungeons read stored numbers that a damaged or edited save may hold: each is read as the nearest sound
/// value, and said once in the log, so that one bad field neither ends the game nor bars its load.
/// </summary>
public static class SoundReadings
{
    /// <summary>The cellar's levels, 500 m to 10,000 m.</summary>
    public const ulong CellarLevels = (GameContents.PalaceCellarMaxDistanceIndex + 1) * 5;

    /// <summary>Every boss of the hunt, land by land.</summary>
    public static int HuntBosses => MonsterConstants.MapDungeonBossRubyReward.Count * BossHunt.BossesInLand;

    /// <summary>The bosses of the hunt beaten, between none and all of them.</summary>
    public static int HuntedBosses(int stored) => Logged("MapDungeonCompleted", stored, Math.Clamp(stored, 0, HuntBosses));

    /// <summary>The levels cleared and the path's rows claimed go no further than the cellar's levels.</summary>
    public static FirestorePalaceCellarContents Bounded(FirestorePalaceCellarContents record)
    {
        record.Completed = Logged(nameof(record.Completed), record.Completed, Math.Min(record.Completed, CellarLevels));
        record.NormalReward =
            Logged(nameof(record.NormalReward), record.NormalReward, Math.Min(record.NormalReward, CellarLevels));
        return record;
    }

    /// <summary>
    /// The cellar's record, read field by field when a field does not fit: a date that is not one is the date of a
    /// new record, so that the day's tries are filled up, and a number that is not one is none.
    /// </summary>
    public static FirestorePalaceCellarContents Cellar(DocumentSnapshot stored) =>
        new(GameContents.PalaceCellarDailyTryCount)
        {
            Date = Field(stored, nameof(FirestorePalaceCellarContents.Date), FirebaseConstants.NeverDate),
            TryRemainCount = Field(stored, nameof(FirestorePalaceCellarContents.TryRemainCount), 0ul),
            Completed = Field(stored, nameof(FirestorePalaceCellarContents.Completed), 0ul),
            SoulStone = Field(stored, nameof(FirestorePalaceCellarContents.SoulStone), 0ul),
            EpicSoulStone = Field(stored, nameof(FirestorePalaceCellarContents.EpicSoulStone), 0ul),
            NormalReward = Field(stored, nameof(FirestorePalaceCellarContents.NormalReward), 0ul),
        };

    /// <summary>The delve explore's tries, read field by field when a field does not fit.</summary>
    public static FirestoreDailyContents Delve(DocumentSnapshot stored) => new(GameContents.DelveDailyTryCount)
    {
        Date = Field(stored, nameof(FirestoreDailyContents.Date), FirebaseConstants.NeverDate),
        TryRemainCount = Field(stored, nameof(FirestoreDailyContents.TryRemainCount), 0ul),
    };

    private static T Field<T>(DocumentSnapshot stored, string field, T sound)
    {
        try
        {
            return stored.TryGetValue<T>(field, out var value) ? value : sound;
        }
        catch (CloudException error) when (error.Error == CloudError.Invalid)
        {
            LogController.LogFailure($"Read {stored.Reference}: {field} is taken as {sound}", error);
            return sound;
        }
    }

    private static T Logged<T>(string field, T stored, T sound)
        where T : IEquatable<T>
    {
        if (!stored.Equals(sound))
        {
            LogController.Log(GameLogType.InGame, $"[Contents] Stored {field} {stored} is read as {sound}");
        }

        return sound;
    }
}
