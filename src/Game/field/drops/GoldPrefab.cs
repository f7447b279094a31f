/*
 * Pays its gold as the drop settles: the thrower sets the amount once the coin is out, and the
 * base class calls Credit a single time, on arrival or when disabled early.
 */
namespace Kelvanto.Game;

/// <summary>A coin.</summary>
public sealed class GoldPrefab : Drop
{
    private ulong goldAmount;

    public GoldPrefab()
        : base(size: 62, restSeconds: 0.3f)
    {
        Icon = SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Gold);
    }

    public void SetAmount(ulong amount) => goldAmount = amount;

    protected override void OnPickedUp() => SoundController.Instance.PlayEffect(AudioEffectType.GetGoldItemStone);

    protected override void Credit() => FieldGains.CreditGold(goldAmount);

    protected override Vector2 TargetAmong(DropTargets targets) => targets.Gold;
}
