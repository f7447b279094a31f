/*
 * Exercises relics from drawing to the top level: experience comes in by AddExp, LevelUp spends it
 * on attempts that may fail, and RefundMaxLevel turns the surplus into Ruby. Other tests check
 * which relics can be drawn and how a stored relic of an unknown type is treated. Draws and
 * attempts are random, so the assertions use ranges, sets and sums that hold for differing
 * outcomes.
 */
namespace Kelvanto.Tests.Progression;

public sealed class RelicsControllerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private RelicsController Relics => game.Get<RelicsController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_draw_its_attempts_and_its_price_survive_a_crash()
    {
        game.Buy(CurrencyDataType.Ruby, 700, outOf: 1000);
        Relics.AddExp([RelicsType.RelicsBoots, RelicsType.RelicsBoots]);
        Assert.True(Relics.LevelUp(RelicsType.RelicsBoots));
        // The amulet has been given no experience, so there is nothing to pay for an attempt.
        Assert.False(Relics.LevelUp(RelicsType.RelicsAmulet));

        game.WaitForSaveAndCrash();

        var boots = Relics.itemData[RelicsType.RelicsBoots];
        Assert.Equal(300ul, game.Balance(CurrencyDataType.Ruby));
        // Two boots were added and one was spent on the level, which leaves level 1 and experience
        // 1.
        Assert.Equal((1ul, 1ul), (boots.level.Value, boots.exp.Value));
    }

    [Fact]
    public void Failures_cost_experience_and_what_is_left_at_the_top_is_refunded()
    {
        var amulet = Relics.itemData[RelicsType.RelicsAmulet];
        amulet.level.Value = 45;
        amulet.exp.Value = 200;
        game.StartPlay();

        var attempts = 0ul;
        // The bound equals the 200 experience given, so the loop ends even if the top is never
        // reached, and 200 - attempts below cannot wrap around.
        for (; !amulet.IsMaxLevel() && attempts < 200; attempts++)
        {
            Relics.LevelUp(RelicsType.RelicsAmulet);
        }

        Relics.RefundMaxLevel(RelicsType.RelicsAmulet);

        Assert.InRange(attempts, 10ul, 150ul);
        Assert.Equal(500ul, game.Buff(BuffDataType.EarningGold));
        // An attempt costs one experience whether it succeeds or not, and each one left is worth
        // 700 Ruby. After 60 attempts, 140 are left and 98,000 Ruby is refunded.
        Assert.Equal(((200 - attempts) * 700, 0ul), (game.Balance(CurrencyDataType.Ruby), amulet.exp.Value));
    }

    [Fact]
    public void Only_relics_that_are_of_use_are_drawn_and_callers_can_ask_first()
    {
        RelicsType[] openToAll =
            [RelicsType.RelicsSword1, RelicsType.RelicsSword2, RelicsType.RelicsAmulet, RelicsType.RelicsBoots];
        Assert.Equal(openToAll, Drawable());

        Array.ForEach(openToAll, type => Relics.itemData[type].level.Value = RelicsConstants.MAX_LEVEL);
        // Nothing can be drawn although not every relic is at its top: the rest wait for a
        // companion. The two questions therefore have different answers.
        Assert.Equal((false, false), (Relics.CanDrawRelic(), Relics.IsAllMaxLevel()));

        game.Managers.friendsManager.AddNewFriend(FriendsType.Slime);
        Assert.Equal([RelicsType.RelicsAxe1, RelicsType.RelicsAxe2, RelicsType.RelicsRing], Drawable());

        game.Managers.friendsManager.AddNewFriend(FriendsType.Dwarf);
        Assert.Contains(RelicsType.RelicsDevilRing, Drawable());
    }

    [Fact]
    public void An_unknown_relic_in_the_document_is_skipped()
    {
        var unknown = new FirestoreRelics { Type = 99, Level = 7 };

        game.Restart(() => game.Operator.Update(game.InfoPath(FirestoreUserDocType.Relics), "RelicsHat", unknown));

        // The eight known relics keep their starting levels, and the level 7 of the unknown one
        // shows up nowhere.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0], Relics.itemData.Values.Select(relic => (int)relic.level.Value));
    }

    /// <summary>
    /// Samples 80 random draws and sorts the distinct ones in enum order, so expected lists must be
    /// in that order too. A relic that is rarely drawn could be missed by chance.
    /// </summary>
    private List<RelicsType> Drawable() =>
        [.. Enumerable.Range(0, 80).Select(_ => Relics.GetRandomRelic()).Distinct().Order()];
}
