/*
 * Covers the rewards for distance reached, which are claimed step by step in a normal and a
 * premium lane. A lane's progress is a count of claimed steps, so a claim must match the next
 * step's amount and that step must be reached. Tests claim through the popup's buttons, through
 * its model or straight through RewardDistancePath, then compare the counts with the ruby balance.
 * Kills, restarts and refused writes check that count and rubies are stored together or not at
 * all.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class DistancePathPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private FirestoreDistancePath Claimed => game.Database.distancePath;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Both_lanes_of_the_first_step_are_claimed_at_100_m_and_stay_claimed_after_a_restart()
    {
        game.RestartAt(100);
        game.Open("Main.DistancePath");
        Assert.Equal("Locked", StateOf("Step1/Normal"));

        game.Screen.Press("Step0/Normal/Button");
        game.Screen.Press("Step0/Premium/Button");
        game.Restart();

        Assert.Equal((1ul, 1ul), (Claimed.NormalReward, Claimed.PremiumReward));
        // 100 rubies from the normal lane and 1,000 from the premium one.
        Assert.Equal(1100ul, game.Balance(CurrencyDataType.Ruby));
        game.Open("Main.DistancePath");
        Assert.True(game.Screen.IsShown("Step0/Normal/Rewarded") && game.Screen.IsShown("Step0/Premium/Rewarded"));
    }

    [Fact]
    public void A_save_from_before_the_premium_count_reads_none_claimed_and_counts_on_from_there()
    {
        // The stored map is written with NormalReward alone, so PremiumReward is absent, not zero.
        // The distance of 1,000 makes the first premium step claimable afterwards.
        game.Restart(() =>
        {
            game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.Distance), 1000ul);
            game.Operator.Update(
                game.UserPath,
                nameof(FirestoreUserFormat.DistancePath),
                new Dictionary<string, object> { [nameof(FirestoreDistancePath.NormalReward)] = 3ul });
        });
        Assert.Equal((3ul, 0ul), (Claimed.NormalReward, Claimed.PremiumReward));

        Assert.True(game.Database.RewardDistancePath(1000, premium: true));
        game.Restart();

        Assert.Equal((3ul, 1ul), (Claimed.NormalReward, Claimed.PremiumReward));
        // Reads the document itself, to show that the new count was written beside the old 3
        // without losing it.
        var stored = game.Operator.Get<FirestoreUserFormat>(game.UserPath)!.DistancePath;
        Assert.Equal((3ul, 1ul), (stored.NormalReward, stored.PremiumReward));
    }

    [Fact]
    public void A_lane_shows_its_claimed_steps_its_next_one_and_locks_the_rest_even_when_reached()
    {
        game.RestartAt(1000);
        for (var step = 0; step < 3; step++)
        {
            Assert.True(game.Database.RewardDistancePath(DistancePathSteps.Reward(step, premium: false), false));
        }

        game.Open("Main.DistancePath");

        // Three claims make step 3 the next one; the steps after it stay locked until their turn,
        // whatever the distance.
        Assert.Equal(
            ["Claimed", "Claimed", "Claimed", "Next", "Locked", "Locked"],
            Enumerable.Range(0, 6).Select(step => StateOf($"Step{step}/Normal")));
        Assert.Equal(["Next", "Locked"], Enumerable.Range(0, 2).Select(step => StateOf($"Step{step}/Premium")));
        Assert.Equal("1,000", game.Screen.TextOf("Step4/Normal/Button"));
        Assert.Equal("10,000", game.Screen.TextOf("Step4/Premium/Button"));
        Assert.Equal("308,000 rubies in all", game.Screen.TextOf("Total"));
    }

    /// <summary>
    /// The refused cases are 99, one metre short, and the two where a lane is asked for the other
    /// lane's first amount. At 250 the normal lane still pays just its next step, 100.
    /// </summary>
    [Theory]
    [InlineData(99, 100, false, 0)]
    [InlineData(100, 1000, false, 0)]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 1000, true, 1000)]
    [InlineData(250, 100, false, 100)]
    public void A_claim_pays_only_the_lanes_next_step_once_it_is_reached(
        ulong distance, ulong amount, bool premium, ulong paid)
    {
        game.RestartAt(distance);

        Assert.Equal(paid > 0, game.Database.RewardDistancePath(amount, premium));
        Assert.Equal(paid, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(paid > 0 ? 1ul : 0ul, premium ? Claimed.PremiumReward : Claimed.NormalReward);
    }

    [Fact]
    public void Presses_faster_than_the_rows_are_drawn_again_pay_one_step_each()
    {
        game.RestartAt(150);
        game.Open("Main.DistancePath");
        var path = game.World.Popups.All.OfType<PopupDistancePathModel>().Single();
        // The row is kept from before the first claim, so the second click carries an outdated
        // step, as a fast second press would.
        var first = path.Steps[0];

        path.ClickReward(first, premium: false);
        path.ClickReward(first, premium: false);
        game.Database.RewardDistancePath(100, premium: false);
        game.Restart();

        // Three attempts, two by the model and one by the database, leave one step and one
        // payment.
        Assert.Equal((1ul, 100ul), (Claimed.NormalReward, game.Balance(CurrencyDataType.Ruby)));
    }

    [Fact]
    public void A_claim_and_its_rubies_are_stored_together_whatever_the_kill()
    {
        game.RestartAt(100);
        game.Database.RewardDistancePath(100, premium: false);
        // No frame runs between claim and kill, so the claim must already be stored by then.
        game.KillAndRestart();

        Assert.Equal((1ul, 100ul), (Claimed.NormalReward, game.Balance(CurrencyDataType.Ruby)));
    }

    [Fact]
    public void A_claim_whose_rubies_the_service_refuses_is_not_stored_without_them()
    {
        game.RestartAt(100);
        // Just the currency document refuses writes. The claim must fail with it, or the player
        // would have a claimed step and no rubies.
        game.Faults.RefuseWrites(nameof(FirestoreUserDocType.Currency));
        game.Database.RewardDistancePath(100, premium: false);
        game.Step();
        // The fault is lifted before the restart, so the final claim is tried against a working
        // store.
        game.Faults.Clear();
        game.KillAndRestart();

        Assert.Equal((0ul, 0ul), (Claimed.NormalReward, game.Balance(CurrencyDataType.Ruby)));
        Assert.True(game.Database.RewardDistancePath(100, premium: false));
    }

    private bool IsOpen(string lane) =>
        game.Screen.Find($"{lane}/Button") is Button { IsEnabled: true } && !game.Screen.IsShown($"{lane}/Lock");

    /// <summary>
    /// The order decides the answer: a claimed step counts as claimed before its lock or button is
    /// looked at. The question mark matches no expected state, so a lane that fits none of the
    /// three fails its test.
    /// </summary>
    private string StateOf(string lane) =>
        game.Screen.IsShown($"{lane}/Rewarded") ? "Claimed"
        : game.Screen.IsShown($"{lane}/Lock") ? "Locked"
        : IsOpen(lane) ? "Next"
        : "?";
}
