namespace Kelvanto.Tests.Field;

public sealed class CrowdTests
{
    private static readonly IReadOnlyDictionary<FriendsType, float> Reach = FriendsConstants.Grade6AttackRange;

    [Fact]
    public void Every_companion_has_a_place_of_its_own_behind_the_runners()
    {
        var chargers = System.Enum.GetValues<FriendsType>().Where(type => !Reach.ContainsKey(type)).ToArray();
        var places = chargers.Select(FriendPlaces.Of).ToArray();

        Assert.Equal(48, places.Distinct().Count());
        Assert.All(places, place => Assert.InRange(place.Along, -4, 0));
        Assert.All(places, place => Assert.InRange(place.Row, 0, FieldLayer.CrowdRows - 1));
    }

    [Fact]
    public void Champions_stand_in_reach_and_apart_with_neighbours_in_other_rows()
    {
        var stands = Reach.Keys.OrderBy(FriendPlaces.StandOf).ToArray();

        Assert.All(stands, champion => Assert.True(FriendPlaces.StandOf(champion) >= Reach[champion]));
        foreach (var (near, far) in stands.Zip(stands.Skip(1)))
        {
            Assert.True(FriendPlaces.StandOf(far) - FriendPlaces.StandOf(near) > 0.69f, $"{near} crowds {far}");
            Assert.NotEqual(FriendPlaces.Of(near).Row, FriendPlaces.Of(far).Row);
        }
    }

    [Fact]
    public void Every_champion_attacks_from_its_stand_behind_the_monster()
    {
        using var game = Play.AsNewGuest();
        game.Meet(Reach.Keys);
        game.RestartAt(1001);
        HashSet<FriendsType> attacked = [];

        game.WaitUntil(
            () =>
            {
                attacked.UnionWith(game.OnField<FriendGrade6Prefab>()
                    .Where(champion => champion.attacking)
                    .Select(champion => champion.data.type));
                return attacked.Count == Reach.Count;
            },
            timeout: 30);

        Assert.All(game.OnField<FriendGrade6Prefab>(), champion => Assert.True(champion.Layer < FieldLayer.Monsters));
    }
}
