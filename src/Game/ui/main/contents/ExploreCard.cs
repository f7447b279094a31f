using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The delve explore card's item, kept apart from the delve's so that each kind has its row.</summary>
internal sealed record ExploreEntry(UIContentsViewModel Panel);

/// <summary>Delve explore: the day's tries, what a run is, and the way to its entry.</summary>
internal sealed class ExploreCard : BoundRow<ExploreEntry>
{
    protected override Widget Build() =>
        Row(Space.Medium,
                IconTile(SpritesController.Instance.contentsChestIcon[0], Theme.PanelDark, Sizes.LargeTile),
                Column(Space.Tiny,
                        Row(Space.Small,
                            Text(PopupDelveDungeonTitle.Text(), TextStyle.Heading).Growing(),
                            Icon(Icons.Timer, Sizes.DetailIcon),
                            Text(Item.Follow(entry => entry.Panel.ExploreTryText), TextStyle.Strong).Named("ExploreTries")),
                        Paragraph(PopupDelveDungeonText2.Text(), TextStyle.Detail))
                    .Growing(),
                TextButton(ContentsEnterButton.Text(), Tone.Buy, () => Item.Value.Panel.ClickDelveExplorePopup())
                    .Named("EnterExplore")
                    .Sized(Sizes.RowButtonWidth, Sizes.RowButtonHeight))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.TallestRow);
}
