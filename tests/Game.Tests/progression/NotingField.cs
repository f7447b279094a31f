/*
 * Answers the placement calls for companions with fixed spawn points and records them, so a test
 * can read who was placed where.
 */
namespace Kelvanto.Tests.Progression;

/// <summary>A field that only notes whom it was asked to place.</summary>
internal sealed class NotingField : IFriendsField
{
    public Vector2 SpawnPointOf(FriendsType type) => new(-3, 1);

    public Vector2 FarthestSpawnPoint => new(0, 1.5f);

    public List<(FriendsType Type, Vector2 Position)> Placed { get; } = [];

    public int Effects { get; private set; }

    public void ShowSummonEffect(Vector2 position) => Effects++;

    /// <summary>
    /// The answer is true for each friend, so a caller's path for a refused placement is not
    /// reached through this field.
    /// </summary>
    public bool PlaceFriend(FriendData friend, Vector2 position)
    {
        Placed.Add((friend.type, position));
        return true;
    }

    public void PlaceGrade6Friend(FriendData friend, Vector2 position) => Placed.Add((friend.type, position));
}
