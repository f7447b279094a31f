using Blipdash.Cloud.Tests;
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Backend;

/// <summary>
/// One player on two computers: the game that signed in last plays the account, and the one before stops, saying
/// why. Each case ends with the first game quit or killed and started again, which takes the account back and loads
/// only what was stored: just what the other game held.
/// </summary>
public sealed class OneGameAtATimeTests : IDisposable
{
    private const ulong Rubies = 1260;
    private const double Patience = 3600;

    private SharedAccount? shared;
    private Play home = null!;
    private Play? away;

    private static string Why => UIViewLanguageType.PopupNoticePlayedElsewhereText.Text();

    public void Dispose()
    {
        home?.Dispose();
        away?.Dispose();
        shared?.Dispose();
    }

    [Theory, Embedded, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void Swords_bought_here_and_companions_there_from_one_balance_leave_only_what_was_stored(Hosting hosting)
    {
        Start(hosting);
        home.RestartAt(200);
        home.SetBalance(CurrencyDataType.Ruby, Rubies);
        home.Managers.currencyManager.Save();

        // A frame waits until that save is stored, before the other computer can take the account.
        home.Step();

        // The swords' save is refused, so that it comes again only once the other computer has signed in: too late.
        home.Faults.RefuseWrites();
        Assert.NotNull(home.Managers.playerManager.Draws.Items.Buy(ItemType.Sword, 10));
        home.WaitUntil(() => home.GameLog.Contains("Save of ItemManager"));
        home.Faults.Clear();
        var other = TakeOver();
        Assert.Equal(Rubies, other.Balance(CurrencyDataType.Ruby));
        Assert.NotNull(other.Managers.playerManager.Draws.Companions.Buy(10));
        SaveNow(home);
        other.Wait(ProgressionSteps.SaveDelay);

        var (swords, companions) = BothBack(other, Swords, Companions);

        Assert.Equal((0ul, 0ul, 10ul), (home.Balance(CurrencyDataType.Ruby), swords, companions));
    }

    [Theory, Embedded, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void Welcome_mails_claimed_on_both_computers_pay_each_mail_once(Hosting hosting)
    {
        Start(hosting);
        var mails = home.Managers.playerManager.playerData.postBoxList.ToList();
        Assert.Equal(3, mails.Count);
        home.Managers.playerManager.ReceivePostbox(mails[0], 0);
        home.WaitUntil(() => home.Balance(CurrencyDataType.Ruby) == mails[0].Amount);
        home.Wait(ProgressionSteps.SaveDelay);

        var other = TakeOver();
        home.Managers.playerManager.ReceivePostbox(mails[1], 1);
        SaveNow(home);
        other.Managers.playerManager.ReceiveAllPostbox();
        other.WaitUntil(() => other.Managers.playerManager.playerData.postBoxList.Count == 0);
        other.Wait(ProgressionSteps.SaveDelay);

        var (rubies, left) = BothBack(
            other,
            game => game.Balance(CurrencyDataType.Ruby),
            game => game.Managers.playerManager.playerData.postBoxList.Count,
            kills: true);

        Assert.Equal((mails.Aggregate(0ul, (sum, mail) => sum + mail.Amount), 0), (rubies, left));
    }

    [Theory, Embedded, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void Distance_path_steps_claimed_on_both_computers_pay_each_step_once(Hosting hosting)
    {
        Start(hosting);
        home.RestartAt(300);
        Assert.True(home.Database.RewardDistancePath(DistancePathSteps.Reward(0, premium: false), premium: false));
        home.Wait(ProgressionSteps.SaveDelay);

        var other = TakeOver();
        Assert.True(home.Database.RewardDistancePath(DistancePathSteps.Reward(0, premium: true), premium: true));
        Assert.True(other.Database.RewardDistancePath(DistancePathSteps.Reward(1, premium: false), premium: false));
        Assert.True(other.Database.RewardDistancePath(DistancePathSteps.Reward(0, premium: true), premium: true));
        SaveNow(home);
        other.Wait(ProgressionSteps.SaveDelay);

        var (rubies, steps) = BothBack(
            other,
            game => game.Balance(CurrencyDataType.Ruby),
            game => (game.Database.distancePath.NormalReward, game.Database.distancePath.PremiumReward));

        ulong paid = DistancePathSteps.Reward(0, false) + DistancePathSteps.Reward(1, false)
            + DistancePathSteps.Reward(0, true);
        Assert.Equal((paid, (2ul, 1ul)), (rubies, steps));
    }

    private static ulong Swords(Play game) => Enumerable.Range(0, Constants.ITEM_COUNT)
        .Aggregate(0ul, (sum, index) => sum + game.Managers.itemManager.GetData(ItemType.Sword, index).count.Value);

    private static ulong Companions(Play game) =>
        game.Managers.friendsManager.data.data.Values.Aggregate(0ul, (sum, friend) => sum + friend.exp.Value);

    private void Start(Hosting hosting)
    {
        shared = new SharedAccount(hosting);
        home = Play.AsNewGuest(shared.On(0, PlayOptions.HeldField));
    }

    /// <summary>Sends at once what the game holds back, as its timed save would, had its play not stopped.</summary>
    private static void SaveNow(Play game)
    {
        game.Get<FirestoreBatchController>().Commit();
        game.Step();
    }

    /// <summary>Starts the other computer's game, and waits for this one to be told and to stop.</summary>
    private Play TakeOver()
    {
        away = home.OnAnotherComputer(shared!.On(1, PlayOptions.HeldField));

        // Over the network the news comes in its own time, which no number of frames is sure to cover.
        home.WaitUntil(() => home.Notices().Contains(Why), timeout: Patience);
        Assert.Equal(0, home.World.Time.Scale);
        return away;
    }

    /// <summary>
    /// Quits this game, or kills it, and starts it again, which takes the account back; then reads the same figures
    /// in both games: here as this one loaded them, and there as the other held them after its saves.
    /// </summary>
    private (T1, T2) BothBack<T1, T2>(Play other, Func<Play, T1> first, Func<Play, T2> second, bool kills = false)
    {
        var stored = (first(other), second(other));
        if (kills)
        {
            home.KillAndRestart();
        }
        else
        {
            home.Restart();
        }

        other.WaitUntil(() => other.Notices().Contains(Why), timeout: Patience);
        Assert.Empty(home.Notices());
        Assert.Equal(stored, (first(home), second(home)));
        return stored;
    }
}
