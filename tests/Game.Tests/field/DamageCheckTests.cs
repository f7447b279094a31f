/*
 * Checks the damage check from its start on the leaderboard to its result, its stored record and
 * its refusal near fever time. The helper CheckFromTheDamageTab plays a whole check through the
 * screen, while the theories call SettleDamageCheck and IsReadyDPSCheck directly with prepared
 * values. A record lives in two places, the game's averageDPS and the stored user document, and a
 * new one reaches the document only once the shared batch has been sent.
 */
using System.Globalization;

namespace Kelvanto.Tests.Field;

public sealed class DamageCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no record or clock setting carries over
    /// from one case to the next.
    /// </summary>
    private readonly Play game = Play.AsNewGuest(seed: 3);

    private static GameController Field => GameController.Instance;

    private bool IsUnlocked => game.Database.stageChangeLock == GameLockType.None;

    /// <summary>
    /// Read from the stored document and not from averageDPS, so it shows what was sent and not
    /// what the game holds in memory.
    /// </summary>
    private string StoredRecord => game.Operator.Get<FirestoreUserFormat>(game.UserPath)!.AverageDPS;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_check_from_the_damage_tab_ends_in_its_result_and_puts_the_player_on_the_board()
    {
        game.Raise(GoldPowerUpType.AttackLevel, 300);
        var finish = CheckFromTheDamageTab();

        Assert.Equal("FINISH", finish);
        Assert.True(game.Screen.IsShown("Main.DPSResult/NewRecord"));
        var record = game.Database.averageDPS;
        Assert.True(record > 0);
        Assert.Equal(Util.GetDPSTextFormat(record), game.Screen.TextOf("Main.DPSResult/DamagePerSecond"));
        game.Screen.Press("Main.DPSResult/Confirm");

        // The board sends the shared batch, with the record, before its refresh reads the boards.
        game.Database.today += TimeSpan.FromMinutes(10);
        game.Open("Main.Leaderboard");
        game.Screen.Press("Refresh");
        game.Screen.Press("TabDPS");
        game.Wait(0.5);
        Assert.Equal(record.ToString(CultureInfo.InvariantCulture), StoredRecord);
        Assert.Equal(record, game.Database.dpsLeaderboardList.Single(row => row.UUID == game.Id).AverageDPS);
        game.CloseAllPopups();

        // A record a thousand times higher cannot be beaten by the second check. Only the value in
        // memory is raised, so finding the old record in the document afterwards shows that the
        // lost check wrote nothing.
        game.Database.averageDPS = record * 1000;
        CheckFromTheDamageTab();

        Assert.False(game.Screen.IsShown("Main.DPSResult/NewRecord"));
        game.CloseAllPopups();
        // The lock and the hold on runners both have to end before the field counts as restored.
        // Only then is the line of monsters compared with a fresh one.
        game.WaitUntil(() => IsUnlocked && !game.Database.stopCharacterMove);
        Assert.Equal(record.ToString(CultureInfo.InvariantCulture), StoredRecord);
        Assert.Equal(GameConstants.INITIALIZE_MONSTER_COUNT, Field.normalEnemyList.Count);
        Assert.All(Field.normalEnemyList, monster => Assert.StartsWith(
            "monsters/Forest/", monster.currentMonster.Variant.Art, StringComparison.Ordinal));
    }

    /// <summary>
    /// The damage is spread over 15 and the fraction is dropped: 1500 gives 100, and 1514 gives
    /// 100.93, which also becomes 100. Against a record of 99 that is a new one, against 100 it is
    /// a tie and does not count, and zero damage does not beat a record of zero.
    /// </summary>
    [Theory]
    [InlineData(1500, 99, true, 100)]
    [InlineData(1500, 100, false, 100)]
    [InlineData(1514, 0, true, 100)]
    [InlineData(0, 0, false, 0)]
    public void Only_a_strictly_higher_damage_per_second_is_a_record(
        int total, int record, bool isRecord, int perSecond)
    {
        game.Database.totalDPSCheckDamage = total;
        game.Database.averageDPS = record;

        var result = game.Database.SettleDamageCheck();
        game.Wait(0.1);
        // Settling only adds the record to the shared batch. Without this commit the document
        // could still hold its old value when it is read below.
        FirestoreBatchController.Instance.Commit();
        game.Wait(0.1);

        Assert.Equal(new DamageCheckResult(total, perSecond, isRecord), result);
        Assert.Equal(isRecord ? $"{perSecond}" : "", StoredRecord);
        Assert.Equal(isRecord ? perSecond : record, game.Database.averageDPS);
    }

    /// <summary>
    /// On a weekend 11:56 and 11:58 are refused while 11:55 is still allowed, and the same 11:58 on
    /// a Tuesday is allowed too.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Saturday, 11, 58, true)]
    [InlineData(DayOfWeek.Sunday, 11, 56, true)]
    [InlineData(DayOfWeek.Saturday, 11, 55, false)]
    [InlineData(DayOfWeek.Tuesday, 11, 58, false)]
    public void The_check_waits_out_the_minutes_before_fever_time(DayOfWeek day, int hour, int minute, bool isRefused)
    {
        var today = game.Database.today.Date;
        // Adding 7 before the remainder keeps the step between 0 and 6 days forward. From Tuesday
        // (2) to Saturday (6) it is 4, and from Saturday (6) to Sunday (0) it is 1.
        game.Database.today = today.AddDays(((int)day - (int)today.DayOfWeek + 7) % 7).AddHours(hour).AddMinutes(minute);

        Assert.Equal(!isRefused, PopupLeaderboardModel.IsReadyDPSCheck());
        // Compared in both directions: a refusal has to show this warning, and an allowed check
        // must not.
        Assert.Equal(isRefused, game.Toast() == UIViewLanguageType.UIViewAnimationWarnFinishFeverTimeText.Text());
    }

    /// <summary>Starts a check from the board, taps through its seconds, and gives the banner that ended it.</summary>
    private string CheckFromTheDamageTab()
    {
        game.Open("Main.Leaderboard");
        game.Screen.Press("TabDPS");
        game.Screen.Press("DPSCheckStart");
        game.Wait(0.5);
        Assert.False(game.Managers.popupManager.IsOpen<PopupLeaderboardModel>());
        game.WaitUntil(() => Field.bossMonster is not null);
        var banner = "";
        game.TapFieldUntil(
            () =>
            {
                // Once seen, the banner is kept, because its text may have left the screen by the
                // time the result popup ends the loop.
                banner = game.Screen.Texts.Contains("FINISH") ? "FINISH" : banner;
                return game.Managers.popupManager.IsOpen<PopupDPSResultModel>();
            },
            timeout: 40);
        game.Wait(0.5);
        return banner;
    }
}
