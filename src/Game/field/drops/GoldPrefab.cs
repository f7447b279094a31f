namespace Kelvanto.Game;

/// <summary>A coin.</summary>
public sealed class GoldPrefab : Drop
{
    private ulong goldAmount;

    public GoldPrefab()
        : base(size: 62, restSeconds: 0.3f)
    {
        Icon = SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Gold);
        Destination = new Vector2(335, 65);
    }

    public void SetAmount(ulong amount) => goldAmount = amount;

    protected override void OnPickedUp() => SoundController.Instance.PlayEffect(AudioEffectType.GetGoldItemStone);

    protected override void Credit() => MonsterDropItemManager.CreditGold(goldAmount);
}
