/*
 * Lays out the delve's card on the dungeons tab, bound to the panel's view model. The record text
 * and the button's enabled state follow the model's sources, so they change without the card being
 * built again. A press goes to ClickDelveDungeon, which checks the stage lock and the delve's
 * readiness itself, so an enabled button may still do nothing.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The delve: the deepest depth reached, what the descent is, and the way down.</summary>
internal sealed class DelveCard : BoundRow<UIContentsViewModel>
{
    protected override Widget Build() =>
        Row(Space.Medium,
                IconTile(Icons.Boss, Theme.PanelDark, Sizes.LargeTile),
                Column(Space.Tiny,
                        Text(UIMainViewDelveDistanceText.Text(), TextStyle.Heading),
                        Row(Space.Medium,
                            Text(ContentsDelveRecordTitle.Text(), TextStyle.Detail),
                            Text(Item.Follow(model => model.DelveDistanceText), TextStyle.Strong).Named("DelveRecord")),
                        Paragraph(ContentsDelveText.Text(), TextStyle.Detail))
                    .Growing(),
                TextButton(ContentsEnterButton.Text(), Tone.Buy, () => Item.Value.ClickDelveDungeon())
                    .EnabledWhen(Item.Follow(model => model.DelveButtonActive))
                    .Named("EnterDelve")
                    .Sized(Sizes.RowButtonWidth, Sizes.RowButtonHeight))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.ThreeLineRow);
}
