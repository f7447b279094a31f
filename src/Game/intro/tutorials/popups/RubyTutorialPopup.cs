namespace Kelvanto.Intro;

/// <summary>
/// Explains something that the player has just reached, and pays for it once. The rubies are paid and stored with the
/// record that it was shown before it opens, so a game that ends on it keeps both; its button only shows them.
/// </summary>
public abstract class RubyTutorialPopup : Popup
{
    public const ulong RUBY_REWARD = 3000;

    private bool isPaid;

    public override bool IsDismissible => false;

    /// <summary>Pays and shows it, unless <paramref name="flag"/> says that it was shown already.</summary>
    public static void ShowOnce<TPopup>(string flag)
        where TPopup : RubyTutorialPopup
    {
        var world = World.Current;
        (CurrencyDataType, ulong)[] reward = [(CurrencyDataType.Ruby, RUBY_REWARD)];
        if (!world.Get<ShownOnceRewards>().MarkShownAndPay(flag, typeof(TPopup).Name, reward, companion: null))
        {
            return;
        }

        if (world.Get<PopupManager>().Open<TPopup>() is { } popup)
        {
            popup.isPaid = true;
            popup.Show();
        }
    }

    public void ClickReward() => Hide();

    protected Dialog Present(UIViewLanguageType title, Sprite picture, params string[] lines) => Dialog.Of(
        this,
        title,
        Column(Space.Medium,
            Showcase(picture, height: 320),
            Card([.. lines.Select(line => Paragraph(line, TextStyle.Body))]),
            PictureButton(
                SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Ruby),
                Gain(RUBY_REWARD),
                Tone.Buy,
                ClickReward)
                .Named("Receive")));

    protected override void OnHidden()
    {
        if (isPaid)
        {
            ManagerController.Instance.popupManager.PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, RUBY_REWARD);
        }
    }
}
