/*
 * Shows one currency reward as a picture of a pile with its amount below. RewardCurrency must come
 * before the view is created, since the picture, the caption and the size of the rays are all
 * worked out from its two values.
 */
namespace Kelvanto.Popups;

/// <summary>A pile of a currency, with rays that grow with the amount.</summary>
public sealed class PopupRewardCurrencyModel : RewardPopup
{
    private const float CaptionDelay = 0.5f;
    private const float PlainParticleScale = 2;

    private CurrencyDataType currencyType;
    private ulong amount;

    /// <summary>
    /// Picks a row of the scale table by currency and amount, then takes its X. Item stones double
    /// their index, so index 3 reads row 6; a currency without a case reads row 0.
    /// </summary>
    public float ParticleScale => ShopConstants.CurrencyParticleScale[currencyType switch
    {
        CurrencyDataType.Ruby => ShopConstants.GetRubyScaleIndex(amount),
        CurrencyDataType.Sapphire => ShopConstants.GetSapphireScaleIndex(amount),
        CurrencyDataType.ItemStone => 2 * ShopConstants.GetItemStoneScaleIndex(amount),
        _ => 0,
    }].X;

    public void RewardCurrency(CurrencyDataType type, ulong value) => (currencyType, amount) = (type, value);

    public void ClickClose()
    {
        PopupManager.Instance.PopupMiddleCurrencyNotification(currencyType, amount);
        Hide();
    }

    protected override Widget CreateView()
    {
        var icon = SpritesController.Instance.GetCurrencyIcon(currencyType);
        var pile = SpritesController.Instance.GetCurrencyAmountIcon(currencyType, amount);
        // A currency with no pile picture for this amount falls back to its plain icon. Dividing
        // by 2 turns the particle scale into a scale for the rays: 3 becomes 1.5.
        return Present(
            UIViewLanguageType.ButtonReward,
            Showcase(pile.IsNone ? icon : pile, ParticleScale / PlainParticleScale),
            Amount(icon, Gain(amount), TextStyle.Display).PoppingIn(CaptionDelay),
            ClickClose);
    }
}
