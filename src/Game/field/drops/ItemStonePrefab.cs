/*
 * Pays item stones at the end of the flight that the base class runs; SetAmount has to follow each
 * throw, since nothing here resets the amount of the last one.
 */
namespace Kelvanto.Game;

/// <summary>A handful of item stones.</summary>
public sealed class ItemStonePrefab : Drop
{
    private ulong amount;

    public ItemStonePrefab()
        : base(size: 66, restSeconds: 0.4f)
    {
        Icon = SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone);
    }

    public void SetAmount(ulong stones) => amount = stones;

    protected override void Credit() => FieldGains.CreditItemStones(amount, "GetFromKillMonster");

    protected override Vector2 TargetAmong(DropTargets targets) => targets.ItemStones;
}
