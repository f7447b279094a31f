namespace Kelvanto.Intro;

/// <summary>Explains something that the player has just reached, and pays for it once, however it is hidden.</summary>
public abstract class RubyTutorialPopup : Popup
{
    public const ulong RUBY_REWARD = 3000;

    public override bool IsDismissible => false;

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
        var wallet = ManagerController.Instance.currencyManager;
        wallet.Award(CurrencyDataType.Ruby, RUBY_REWARD, GetType().Name);
        wallet.Save();
    }
}
