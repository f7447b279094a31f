using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// Sells a new name. It stays open until the service has answered, so that nothing can spend the price.
/// </summary>
public sealed class PopupChangeNameModel : NamePopup
{
    public void ClickChangeName() => Submit(ChangeName);

    protected override Widget CreateView() => new NameDialog(this, PopupChangeNameTitle, PopupChangeNameDescribe)
    {
        Back = TextButton(ButtonBack.Text(), Tone.Quiet, GoBack).Named("Back"),
        ConfirmCaption = Row(Space.Medium,
                Text(ButtonChange.Text(), TextStyle.Strong),
                Amount(
                    SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                    $"{PlayerManager.ChangeNamePrice}",
                    TextStyle.Strong))
            .Centered(),
        Confirm = ClickChangeName,
    };

    protected override void GoBack() => Hide();

    private async Task ChangeName(string name)
    {
        if (await ManagerController.Instance.playerManager.ChangeName(name))
        {
            Hide();
        }
    }
}
