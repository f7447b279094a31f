namespace Kelvanto.Game;

/// <summary>A dungeon's chest. It is only announced: the dungeon keeps the count.</summary>
public sealed class ChestPrefab : Drop
{
    public ChestPrefab()
        : base(size: 100, restSeconds: 0.6f) => Icon = SpritesController.Instance.contentsChestIcon[0];

    protected override void Credit() => FieldGains.ShowChest();
}
