namespace Kelvanto.FB;

/// <summary>Keeps the counters that all players add to.</summary>
public sealed class GameLogController : Component, ISingleton
{
    public static GameLogController Instance => World.Current.Get<GameLogController>();

    /// <summary>Counts one more player who has found this item.</summary>
    public void OpenNewItem(ItemType type, int index)
    {
        if (type is ItemType.Sword or ItemType.Axe or ItemType.Ring)
        {
            FirebaseController.Instance.firestore.IncreaseGameLogField($"OpenedItem{type}", $"{type}_{index}", 1);
        }
        else
        {
            World.DebugLog("Field is Null !!!");
        }
    }
}
