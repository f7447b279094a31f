using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Backend;

/// <summary>
/// One player on two computers: the game that signed in last plays the account, and the one before stops, saying
/// why. Each case ends with the first game started again, which takes the account back, and with the other killed,
/// so that only what was stored counts.
/// </summary>
public sealed class OneGameAtATimeTests : IDisposable
{
    private const ulong Rubies = 1260;

    private readonly TestService service = new();
    private readonly Play home;
    private Play? away;

    public OneGameAtATimeTests() =>
        home = Play.AsNewGuest(new PlayOptions { Service = service, HoldsField = true });

    private static string Why => UIViewLanguageType.PopupNoticePlayedElsewhereText.Text();

    public void Dispose()
    {
        home.Dispose();
        away?.Dispose();
        service.Dispose();
    }

    [Fact]
    public void Swords_bought_here_and_companions_there_from_one_balance_leave_only_what_was_stored()
    {
        home.RestartAt(200);
        home.SetBalance(CurrencyDataType.Ruby, Rubies);
        home.Managers.currencyManager.Save();

        // The swords are bought just before the other computer signs in, so that their save comes too late.
        Assert.NotNull(home.Managers.playerManager.Draws.Items.Buy(ItemType.Sword, 10));
        var other = TakeOver();
        Assert.Equal(Rubies, other.Balance(CurrencyDataType.Ruby));
        Assert.NotNull(other.Managers.playerManager.Draws.Companions.Buy(10));
        SaveNow(home);
        other.Wait(ProgressionSteps.SaveDelay);

        var (swords, companions) = BothBack(other, Swords, Companions);

        Assert.Equal((0ul, 0ul, 10ul), (home.Balance(CurrencyDataType.Ruby), swords, companions));
    }

    [Fact]
    public void Welcome_mails_claimed_on_both_computers_pay_each_mail_once()
    {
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
            game => game.Managers.playerManager.playerData.postBoxList.Count);

        Assert.Equal((mails.Sum(mail => (long)mail.Amount), 0), ((long)rubies, left));
    }

    [Fact]
    public void Distance_path_steps_claimed_on_both_computers_pay_each_step_once()
    {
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

    /// <summary>Sends at once what the game holds back, as its timed save would had its play not been stopped.</summary>
    private static void SaveNow(Play game)
    {
        game.Get<FirestoreBatchController>().Commit();
        game.Step();
    }

    /// <summary>Starts the other computer's game, and waits for this one to be told and to stop.</summary>
    private Play TakeOver()
    {
        away = home.OnAnotherComputer(PlayOptions.HeldField);
        home.WaitUntil(() => home.Notices().Contains(Why));
        Assert.Equal(0, home.World.Time.Scale);
        return away;
    }

    /// <summary>
    /// Kills the other game and starts this one again, which takes the account back, and reads the same figures in
    /// each: the one here as this game loaded them, and the one there from what it had stored.
    /// </summary>
    private (T1, T2) BothBack<T1, T2>(Play other, Func<Play, T1> first, Func<Play, T2> second)
    {
        var stored = (first(other), second(other));
        home.Restart();
        other.WaitUntil(() => other.Notices().Contains(Why));
        Assert.Empty(home.Notices());
        Assert.Equal(stored, (first(home), second(home)));
        return stored;
    }
}
