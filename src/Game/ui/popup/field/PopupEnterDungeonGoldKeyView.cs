/*
 * Shows what an entry costs beside the gold keys the player owns, with buttons to go back or
 * start. Both counts become text once, during Build, so SetEntry must have run by then. Start
 * calls the model's ClickStart, which hides the popup only if the entry goes ahead; Back closes it
 * without running the entry.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The keys that the entry takes beside those the player has.</summary>
internal sealed class PopupEnterDungeonGoldKeyView(PopupEnterDungeonGoldKey model)
    : Dialog(model, PopupEnterDungeonGoldKeyTitle)
{
    protected override Widget Build() =>
        Column(Space.Large,
            Card(
                Icon(Icons.GoldKey, 150),
                Paragraph(PopupEnterDungeonGoldKeyText.Text(), TextStyle.Body).Centered(),
                Keys(PopupEnterDungeonGoldKeyPrice, $"{model.GoldKeyPrice}", "Price"),
                Keys(PopupEnterDungeonGoldKeyOwned, PopupEnterDungeonGoldKey.KeysText(GameDatabase.Instance.GoldKey),
                    "Owned")),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Close).Named("Back"),
                PictureButton(Icons.GoldKey, ButtonStart.Text(), Tone.Buy, model.ClickStart).Named("Start")));

    /// <summary>
    /// The name goes to the count alone, not to the row.
    /// </summary>
    private static Flow Keys(UIViewLanguageType title, string count, string name) =>
        Row(Space.Medium,
                Text(title.Text(), TextStyle.Body).Growing(),
                Amount(Icons.GoldKey, count, TextStyle.Heading).Named(name))
            .Tall(Sizes.LineRow);
}
