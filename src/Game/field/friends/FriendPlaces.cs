namespace Kelvanto.Game;

/// <summary>
/// Each companion's own place in the crowd that follows the runners: a row in the depth of the road, and a place
/// along it behind the runners' spawn. A whole roster so reads as so many figures rather than one heap. A champion
/// stands back from the enemy by its reach or, where that would crowd the one in front of it, a step further.
/// </summary>
internal static class FriendPlaces
{
    /// <summary>How many places a row has along the road, and the units between them.</summary>
    private const int PlacesAlong = 16;
    private const float PlaceSpacing = 0.2f;

    /// <summary>The least room between two champions' stands, in units.</summary>
    private const float StandGap = 0.7f;

    private static readonly Dictionary<FriendsType, FriendPlace> Places = Arrange();

    public static FriendPlace Of(FriendsType type) => Places[type];

    /// <summary>Spaces out the champions on the field, so that one alone stands where its reach puts it.</summary>
    public static void SpreadStands(IEnumerable<FriendGrade6Prefab> champions)
    {
        var previous = float.NegativeInfinity;
        foreach (var champion in champions.OrderBy(champion => Reach(champion.data.type)))
        {
            previous = champion.Stand = Math.Max(Reach(champion.data.type), previous + StandGap);
        }
    }

    private static Dictionary<FriendsType, FriendPlace> Arrange()
    {
        var chargers = System.Enum.GetValues<FriendsType>()
            .Where(kind => FriendsConstants.Grade[kind] != FriendsGradeType.Grade6)
            .Select((kind, index) => (kind, new FriendPlace(
                index % FieldLayer.CrowdRows,
                -(index / FieldLayer.CrowdRows % PlacesAlong) * PlaceSpacing)));
        var champions = FriendsConstants.Grade6AttackRange
            .OrderBy(champion => champion.Value)
            .Select((champion, index) => (champion.Key, new FriendPlace(index % FieldLayer.CrowdRows, 0)));
        return chargers.Concat(champions).ToDictionary();
    }

    private static float Reach(FriendsType champion) => FriendsConstants.Grade6AttackRange[champion];
}
