namespace Kelvanto.Manager;

/// <summary>The field as summoning sees it: told which companion appears where, it puts the unit there.</summary>
public interface IFriendsField
{
    /// <summary>Where a companion appears: a place of its own, behind the runners' spawn.</summary>
    Vector2 SpawnPointOf(FriendsType type);

    /// <summary>The farthest that the teleport skill can carry a spawn.</summary>
    Vector2 FarthestSpawnPoint { get; }

    void ShowSummonEffect(Vector2 position);

    /// <summary>Places a companion of grade 1 to 5; false when no unit was to be had.</summary>
    bool PlaceFriend(FriendData friend, Vector2 position);

    /// <summary>Places a grade 6 companion, which stays for the rest of the play.</summary>
    void PlaceGrade6Friend(FriendData friend, Vector2 position);
}
