/*
 * Follows companions from being found to being levelled, stored, searched for and collected, all
 * through the FriendsManager of a guest game. The tests on storing change something, end the game
 * abruptly and then read the state again from the restarted game. The others compare search
 * results, lists and buffs before and after a companion is added or the distance changes.
 */
namespace Kelvanto.Tests.Progression;

public sealed class FriendsManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private FriendsManager Friends => game.Managers.friendsManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_search_a_level_and_their_price_survive_a_crash()
    {
        game.Buy(CurrencyDataType.Ruby, 600, outOf: 1000);
        Friends.FindFriends([new(FriendsType.Broccoli, 4), new(FriendsType.Slime, 1)]);
        // The level takes 3 of the 4 copies found, and the one left over is too few for the next,
        // so the second call returns false and changes nothing.
        Assert.True(Friends.LevelUp(FriendsType.Broccoli));
        Assert.False(Friends.LevelUp(FriendsType.Broccoli));
        Friends.RollAbility(FriendsType.Broccoli);
        // The roll is random, so its outcome is noted before the crash to have something to
        // compare with.
        var abilities = Friends.GetFriendData(FriendsType.Broccoli).GetOwnedAbilities();

        game.WaitForSaveAndCrash();

        var broccoli = Friends.GetFriendData(FriendsType.Broccoli);
        Assert.Equal(400ul, game.Balance(CurrencyDataType.Ruby));
        // Broccoli was found first, but the list is ordered by kind and not by time of finding.
        Assert.Equal([FriendsType.Slime, FriendsType.Broccoli], Friends.GetOpenedFriendsList());
        Assert.Equal((2ul, 1ul), (broccoli.level.Value, broccoli.exp.Value));
        Assert.Equal(abilities, broccoli.GetOwnedAbilities());
    }

    [Fact]
    public void A_gold_power_up_and_its_price_survive_a_crash()
    {
        game.Buy(CurrencyDataType.Gold, 5, outOf: 8);
        game.Managers.playerManager.PowerUps.Companions.LevelUp(FriendsGoldPowerUpType.BerserkerDamageLevel, 1);

        game.WaitForSaveAndCrash();

        // Buy has already taken the price, and the level-up itself takes no gold: 8 - 5 = 3.
        Assert.Equal(3, game.Managers.currencyManager.GetGold());
        Assert.Equal(2ul, Friends.goldPowerUpLevelData.GetLevel(FriendsGoldPowerUpType.BerserkerDamageLevel));
    }

    [Fact]
    public void A_known_kind_found_again_is_never_reset()
    {
        Friends.FindFriends([new(FriendsType.Slime, 3)]);
        // Adding a kind that is already owned must leave its record alone; a fresh one would be
        // stored in its place and lose the 3 copies.
        Friends.AddNewFriend(FriendsType.Slime);

        Friends.WriteBatches();
        game.KillAndRestart();

        Assert.Equal(3ul, Friends.GetFriendData(FriendsType.Slime).exp.Value);
    }

    [Fact]
    public void Searches_offer_what_is_in_reach_and_can_still_grow()
    {
        float[] onlyGrade1 = [1, 0, 0, 0, 0, 0];
        game.RestartWithFriend(FriendsType.Slime, level: 150);
        // Slime is the only grade 1 kind in reach at the start, and at level 150 it can grow no
        // further, so nothing is left to offer.
        Assert.Empty(Friends.SearchFriends(onlyGrade1));

        game.JumpTo(150);
        Assert.Equal([FriendsType.GreenOnion, FriendsType.Chicken], Friends.SearchFriends(onlyGrade1));

        // The last chance in the table stays at zero until a companion such as SkullFlame is
        // owned.
        Assert.Equal(0, Friends.GetDrawTable()[^1]);
        Friends.AddNewFriend(FriendsType.SkullFlame);
        Assert.Equal(0.002f, Friends.GetDrawTable()[^1]);
    }

    [Fact]
    public void Closed_kinds_in_reach_are_listed_by_kind_and_the_rest_by_distance()
    {
        game.JumpTo(150);
        Friends.AddNewFriend(FriendsType.Slime);

        // The numbers rise as far as 600. Then 410, 305 and 201 follow in falling order, since
        // distance and not kind sorts the kinds out of reach. Slime is missing because it is
        // owned.
        Assert.Equal(
            [101, 102, 200, 300, 400, 506, 600, 410, 305, 201],
            Friends.GetClosedFriendsList().Take(10).Select(type => (int)type));
    }

    [Fact]
    public void A_collection_pays_its_bonus_once_when_complete()
    {
        game.StartPlay();
        foreach (var type in Friends.GetCollectionList(FriendsCollectionType.Collection00).friendsList)
        {
            // Checked before each addition, so a bonus paid while even one companion is missing
            // would show.
            Assert.Equal(0ul, game.Buff(BuffDataType.EarningGold));
            Friends.AddNewFriend(type);
        }

        // More copies after completion must not pay again, or the buff would read 100.
        Friends.FindFriends([new(FriendsType.Slime, 1), new(FriendsType.Pig, 1)]);
        Assert.Equal(50ul, game.Buff(BuffDataType.EarningGold));
    }
}
