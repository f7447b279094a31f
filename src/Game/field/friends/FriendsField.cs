/*
 * Positions come in as view coordinates and are turned into field points before the pools create
 * anything there.
 */
namespace Kelvanto.Game;

/// <summary>Puts companions on the field. Their places are given from the left edge of the view.</summary>
internal sealed class FriendsField : IFriendsField
{
    public Vector2 SpawnPointOf(FriendsType type) => FieldLayout.RunnerSpawn + new Vector2(FriendPlaces.Of(type).Along, 0);

    public Vector2 FarthestSpawnPoint => FieldLayout.RunnerSpawnLimit;

    public void ShowSummonEffect(Vector2 position) =>
        ObjectPoolingManager.Instance.CreateObject(ObjectPoolingPrefabName.SummonEffect, ToField(position));

    public bool PlaceFriend(FriendData friend, Vector2 position)
    {
        var unit = ObjectPoolingManager.Instance.CreateFriendObject(friend.grade, ToField(position));
        unit?.Initialize(friend);
        // False when the pool gave no unit, so the caller knows that nobody was placed.
        return unit is not null;
    }

    public void PlaceGrade6Friend(FriendData friend, Vector2 position)
    {
        var pools = ManagerController.Instance.objectPoolManager;
        pools.SummonGrade6Friends(friend, ToField(position));
        // Done after the summon, so that the newcomer counts: reaches of 1 and 1.2 become stands
        // of 1 and 1.7, and a newcomer with a short reach can push the others back.
        FriendPlaces.SpreadStands(pools.Children.ToArray().OfType<FriendGrade6Prefab>());
    }

    private static Point ToField(Vector2 position) => GameController.Instance.anchors.ToField(position);
}
