using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Raises the multiplier of soul gear at its top level, for soul stones: 100 at the first, 500 at the fifth.</summary>
public sealed class PopupContentsItemEnhance : Popup
{
    private static readonly ulong[] EnhancePrice = [100, 200, 300, 400, 500];

    private ContentsItemEnum itemEnum;

    public ulong Price { get; private set; }

    public ulong NextMultiplier { get; private set; }

    public bool IsEpicSoulStone => itemEnum == ContentsItemEnum.Ring0;

    public bool CanPay => PalaceCellarManager.Data.GetItemLevelUpStone(itemEnum) >= Price;

    public void Initialization(ContentsItemEnum item)
    {
        itemEnum = item;
        var step = (int)Math.Clamp(ContentsController.Instance.Item[item].MultiplierLevel, 1, (ulong)EnhancePrice.Length);
        Price = EnhancePrice[step - 1];
        NextMultiplier = GameContents.ItemMultiplier[step];
    }

    public void ClickEnhance()
    {
        if (ContentsController.Instance.EnhanceItem(itemEnum, Price))
        {
            GameEventManager.Instance.SendEvent(GameEventType.ContentsItemEnhance);
            Hide();
        }
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupContentsItemEnhanceTitle,
        Column(Space.Large,
            Card(
                Icon(SpritesController.Instance.soulStone[IsEpicSoulStone ? 1 : 0], 150).At(Align.Center, Align.Start),
                Paragraph(PopupContentsItemEnhanceText.Text(), TextStyle.Body).Centered(),
                Text(PopupContentsInfoPalaceCellarText11.Text(NextMultiplier), TextStyle.Heading).Centered().Named("Next")),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Hide).Named("Back"),
                PictureButton(SpritesController.Instance.soulStone[IsEpicSoulStone ? 1 : 0], $"{Price}", Tone.Buy, ClickEnhance)
                    .EnabledWhen(CanPay)
                    .Named("Enhance"))));
}
