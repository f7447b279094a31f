/*
 * Keeps the two input texts and the result text that the popup's view binds to, and acts on them
 * only when a click method runs, so typing alone converts nothing and sends no coupon.
 */
namespace Kelvanto.Popups;

/// <summary>Explains the unit letters, and takes coupons.</summary>
public sealed class PopupGameInformationModel : Popup
{
    public Bindable<string> inputToConvertNumberText { get; } = new("");

    public Bindable<string> convertNumberText { get; } = new(
        UIViewLanguageType.PopupGameInformationExample.Text($"1.02{RichText.Colored(Theme.Amber, "k")} -> 1,020"));

    public Bindable<string> couponInputText { get; } = new("");

    public void ClickConvertUnitToNumber() =>
        convertNumberText.Set(UnitConverter.Convert(inputToConvertNumberText.Value));

    public void ClickCoupon()
    {
        GameDatabase.Instance.couponManager.SendCouponReward(couponInputText.Value);
        // The call's outcome isn't read here, so the field empties whether or not the code was
        // accepted.
        couponInputText.Set("");
    }

    protected override Widget CreateView() => new PopupGameInformationView(this);
}
