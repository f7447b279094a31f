using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// What companions are, shown over the first companion's info. It pays its sapphires once, as it is closed.
/// </summary>
public sealed class PopupFriendsPopupTutorialModel : Popup
{
    public const ulong REWARD = 500;

    private static readonly UIViewLanguageType[] Lines =
    [
        PopupFriendsPopupTutorialText1, PopupFriendsPopupTutorialText2, PopupFriendsPopupTutorialText3,
        PopupFriendsPopupTutorialText4, PopupFriendsPopupTutorialText5, PopupFriendsPopupTutorialText6,
        PopupFriendsPopupTutorialText7, PopupFriendsPopupTutorialText8,
    ];

    public string rewardText => Gain(REWARD);

    public override bool IsDismissible => false;

    public void ClickAbilityInfo()
    {
        if (PopupManager.Instance.Open<PopupFriendsAbilityModel>() is { } table)
        {
            table.ShowAll();
            table.Show();
        }
    }

    public void ClickClose() => Hide();

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupFriendsPopupTutorialTitle,
        Column(Space.Medium,
            Card([.. Lines.Select(line => Paragraph(line.Text(), TextStyle.Body))]),
            Buttons(
                IconButton(Icons.Question, Tone.Switch, ClickAbilityInfo).Named("AbilityInfo"),
                PictureButton(
                        SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Sapphire),
                        rewardText,
                        Tone.Buy,
                        ClickClose)
                    .Named("Receive"))));

    // Marked shown only now, with the sapphires in the same write: a game that ends while it is up brings it again.
    protected override void OnHidden()
    {
        (CurrencyDataType, ulong)[] reward = [(CurrencyDataType.Sapphire, REWARD)];
        var shownOnce = World.Current.Get<ShownOnceRewards>();
        if (shownOnce.MarkShownAndPay(UIFriendsViewModel.PopupTutorialKey, GetType().Name, reward, companion: null))
        {
            PopupManager.Instance.PopupMiddleCurrencyNotification(CurrencyDataType.Sapphire, REWARD);
        }
    }
}
