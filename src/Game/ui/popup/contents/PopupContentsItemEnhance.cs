/*
 * Offers one enhancement of a piece of soul gear and shows its price and the multiplier it leads
 * to. Initialization must run before the view is built, because CreateView reads the price, the
 * multiplier and whether the player can pay as plain values that do not follow later changes. A
 * press leaves the decision to ContentsController, and only a success sends the event and closes
 * the popup.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Raises the multiplier of soul gear at its top level, for soul stones: 100 at the first, 500 at the fifth.</summary>
public sealed class PopupContentsItemEnhance : Popup
{
    private ContentsItemEnum itemEnum;

    public ulong Price { get; private set; }

    public ulong NextMultiplier { get; private set; }

    /// <summary>
    /// Ring0 alone is paid in the second kind of soul stone; this picks index 1 of the stone
    /// pictures for it, and index 0 for other gear.
    /// </summary>
    public bool IsEpicSoulStone => itemEnum == ContentsItemEnum.Ring0;

    public bool CanPay => PalaceCellarManager.Data.GetItemLevelUpStone(itemEnum) >= Price;

    public void Initialization(ContentsItemEnum item)
    {
        itemEnum = item;
        var gear = ContentsController.Instance.Item[item];
        Price = ContentsController.EnhancePrice(gear);
        // The current level serves as the index of the next multiplier. The clamp raises level 0
        // to index 1 and holds a topped-out level at the last index, MaxEnhanceMultiplier - 1, so
        // that it stays in range.
        NextMultiplier = GameContents.ItemMultiplier[(int)Math.Clamp(gear.MultiplierLevel, 1, GameContents.MaxEnhanceMultiplier - 1)];
    }

    public void ClickEnhance()
    {
        // A refusal leaves the popup open and sends no event.
        if (ContentsController.Instance.EnhanceItem(itemEnum))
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
