namespace Kelvanto.Game;

/// <summary>A handful of item stones.</summary>
public sealed class ItemStonePrefab : Drop
{
    private ulong amount;

    public ItemStonePrefab()
        : base(size: 66, restSeconds: 0.4f)
    {
        Icon = SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.ItemStone);
        Destination = new Vector2(910, 65);
    }

    public void SetAmount(ulong stones) => amount = stones;

    protected override void Credit() => MonsterDropItemManager.CreditItemStones(amount, "GetFromKillMonster");
}
