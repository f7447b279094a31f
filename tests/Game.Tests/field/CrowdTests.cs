/*
 * Checks where companions and champions stand beside the road, and how their layers relate to
 * runners and monsters. Types with an entry in Reach appear as FriendGrade6Prefab champions and
 * are judged by their live Stand, while the others are judged by the place that FriendPlaces gives
 * them. The first test reads that placement alone; the rest start a game of their own, meet the
 * types they need and restart at a distance before they look at the field.
 */
namespace Kelvanto.Tests.Field;

public sealed class CrowdTests
{
    /// <summary>
    /// The keys split FriendsType in two, since a type without a reach counts as a charger. The
    /// value is the lowest Stand that a champion may take.
    /// </summary>
    private static readonly IReadOnlyDictionary<FriendsType, float> Reach = FriendsConstants.Grade6AttackRange;

    [Fact]
    public void Every_companion_has_a_place_of_its_own_behind_the_runners()
    {
        var chargers = System.Enum.GetValues<FriendsType>().Where(type => !Reach.ContainsKey(type)).ToArray();
        var places = chargers.Select(FriendPlaces.Of).ToArray();

        // The number is fixed, so a new type outside Reach that gets a free place of its own
        // changes it as well.
        Assert.Equal(48, places.Distinct().Count());
        Assert.All(places, place => Assert.InRange(place.Along, -4, 0));
        Assert.All(places, place => Assert.InRange(place.Row, 0, FieldLayer.CrowdRows - 1));
    }

    [Fact]
    public void Champions_stand_apart_with_neighbours_in_other_rows_and_one_alone_stands_at_its_reach()
    {
        using var game = Play.AsNewGuest();
        game.Meet(FriendsType.SkeletonDragon);
        game.RestartAt(1001);
        // Single also fails when a second champion is on the field, so the exact reach is asked of
        // a champion with no neighbour to avoid.
        Assert.Equal(Reach[FriendsType.SkeletonDragon], Champions(game).Single().Stand);

        game.Meet(Reach.Keys);
        game.Step();
        var stands = Champions(game).OrderBy(champion => champion.Stand).ToArray();

        Assert.Equal(Reach.Count, stands.Length);
        Assert.All(stands, champion => Assert.True(champion.Stand >= Reach[champion.data.type]));
        // Zipping the sorted array with itself shifted by one gives the neighbouring pairs, so
        // four stands make three pairs. Because the order is by Stand, a gap between neighbours is
        // a gap between any two.
        foreach (var (near, far) in stands.Zip(stands.Skip(1)))
        {
            Assert.True(far.Stand - near.Stand > 0.69f, $"{near.data.type} crowds {far.data.type}");
            Assert.NotEqual(FriendPlaces.Of(near.data.type).Row, FriendPlaces.Of(far.data.type).Row);
        }
    }

    [Fact]
    public void Every_champion_attacks_from_its_stand_behind_the_monster()
    {
        using var game = Play.AsNewGuest();
        game.Meet(Reach.Keys);
        game.RestartAt(1001);
        // Champions need not strike in the same frame, so their types are gathered over many
        // frames and the set drops repeats.
        HashSet<FriendsType> attacked = [];

        game.WaitUntil(
            () =>
            {
                attacked.UnionWith(Champions(game)
                    .Where(champion => champion.attacking)
                    .Select(champion => champion.data.type));
                return attacked.Count == Reach.Count;
            },
            timeout: 30);

        Assert.All(Champions(game), champion => Assert.True(champion.Layer < FieldLayer.Monsters));
    }

    [Fact]
    public void A_runner_stands_in_front_of_the_farthest_row_and_behind_the_nearer_ones()
    {
        using var game = Play.AsNewGuest();
        game.Meet(System.Enum.GetValues<FriendsType>());
        game.RestartAt(1001);
        game.TapFieldUntil(() => game.OnField<Character>().Any(runner => runner.IsActive));
        var runner = game.OnField<Character>().First(runner => runner.IsActive);
        var companions = game.OnField<FriendPrefab>().Where(friend => friend.IsActive)
            .Select(friend => (friend.Layer, FriendPlaces.Of(friend.data.type).Row))
            .Concat(Champions(game).Select(champion => (champion.Layer, FriendPlaces.Of(champion.data.type).Row)))
            .ToArray();

        Assert.Equal(FieldLayer.CrowdRows, companions.Select(companion => companion.Row).Distinct().Count());
        // Row 0 has to give false on both sides, so its layer may not exceed the runner's, and any
        // higher row has to exceed it. The row count above makes sure that both cases occur.
        Assert.All(companions, companion => Assert.Equal(companion.Row > 0, companion.Layer > runner.Layer));
        Assert.All(companions, companion => Assert.True(companion.Layer < FieldLayer.Monsters));
    }

    private static FriendGrade6Prefab[] Champions(Play game) => [.. game.OnField<FriendGrade6Prefab>()];
}
