/*
 * Asks whether to buy a refill of race tries for rubies and leaves the payment to TrackRaces.
 * ClickPurchase guards against repeated presses with isBought and the popup's state, and the
 * purchase button is disabled through the same bindable.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// Sells the day's one refill of the race tries. A showing charges once, however often it is pressed, and not while
/// it goes away.
/// </summary>
public sealed class PopupPurchaseContentsTryCount : Popup
{
    /// <summary>
    /// Set only after a successful purchase and never reset here, so this instance can buy once.
    /// </summary>
    private readonly Bindable<bool> isBought = new(false);

    public void ClickPurchase()
    {
        // The state check also refuses presses while the popup is still appearing or already
        // hiding.
        if (isBought.Value || State != PopupState.Shown)
        {
            return;
        }

        // When the purchase is refused the popup stays open with its button enabled, so the player
        // can try again or go back.
        if (TrackRaces.Instance.BuyRefill())
        {
            isBought.Set(true);
            Hide();
        }
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupPurchaseContentsTryCountTitle,
        Column(Space.Large,
            MessageCard(
                Icons.Retry,
                Paragraph(
                    $"{PopupPurchaseContentsTryCountText1.Text()}\n{PopupPurchaseContentsTryCountText2.Text()}",
                    TextStyle.Body)),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Hide).Named("Back"),
                PictureButton(
                        SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                        Figure(TrackRaces.RefillPrice),
                        Tone.Buy,
                        ClickPurchase)
                    .EnabledWhen(isBought.Map(bought => !bought))
                    .Named("Purchase"))));
}
