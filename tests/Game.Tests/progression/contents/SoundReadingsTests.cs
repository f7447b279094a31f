/*
 * Puts unusable values straight into the stored records during a restart and checks what the game
 * makes of them on loading. Each case looks at the value in play and at the log, which must name
 * what was corrected.
 */
namespace Kelvanto.Tests.Progression.Contents;

/// <summary>A damaged or edited save's numbers are read as the nearest sound ones, and the game plays on.</summary>
public sealed class SoundReadingsTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 6);

    private static PalaceCellarData Cellar => PalaceCellarManager.Data;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cellar_record_whose_date_is_no_date_loads_with_its_stones_and_the_days_tries()
    {
        var record = game.InfoPath(FirestoreUserDocType.PalaceCellarDungeon);
        game.Restart(() =>
        {
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.Date), "yesterday");
            // One try is stored, but without a readable date it cannot be tied to today, so the
            // full daily count is expected.
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.TryRemainCount), 1);
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.SoulStone), 321);
            // Far more levels than exist; the reading stops at SoundReadings.CellarLevels.
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.Completed), 1_000_000);
        });
        game.Wait(1.5);

        Assert.Equal(
            (321ul, GameContents.PalaceCellarDailyTryCount, SoundReadings.CellarLevels),
            (Cellar.SoulStone, Cellar.TryRemainCount, Cellar.Completed));
        // Exactly one line may name both the field and its record, so a repeated warning fails
        // too.
        Assert.Single(game.GameLog.Split('\n'), line => line.Contains("Date") && line.Contains(record));
        game.Restart();
        Assert.Equal(GameContents.PalaceCellarDailyTryCount, Cellar.TryRemainCount);
    }

    /// <summary>
    /// A negative count becomes 0 and two billion becomes 100, the two ends of the range.
    /// </summary>
    [Theory]
    [InlineData(-10, 0)]
    [InlineData(2_000_000_000, 100)]
    public void A_hunt_count_out_of_range_is_read_as_the_nearest_and_the_panel_opens(int stored, int read)
    {
        game.Restart(() => game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.MapDungeonCompleted), stored));

        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabBossHunt");

        Assert.Equal((read, read), (game.Database.mapDungeonCompleted, SoundReadings.HuntedBosses(stored)));
        Assert.Contains($"Stored MapDungeonCompleted {stored} is read as {read}", game.GameLog);
    }
}
