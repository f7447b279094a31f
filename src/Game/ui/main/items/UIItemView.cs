using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The swords, the axes and the rings, each over its draw area, and the relics over theirs.</summary>
internal sealed class UIItemView(UIItemViewModel model) : PanelShell(model, Icons.TabItems, Item)
{
    // The picture of each kind's tab: one of its middle grade.
    private const int TabPictureIndex = 12;

    protected override PanelTab[] BuildTabs() =>
    [
        Kind(ItemType.Sword, MediumButtonItemSword),
        Kind(ItemType.Axe, MediumButtonItemAxe),
        Kind(ItemType.Ring, MediumButtonItemRing),
        new("Relics", MediumButtonItemRelics, SpritesController.Instance.relicsIcon[0], Relics()),
    ];

    private PanelTab Kind(ItemType kind, UIViewLanguageType caption)
    {
        var draw = model.Draw(kind);
        var page = ListOf(
            Section([draw], () => new ItemDrawCard(model)),
            Section(model.Grid(kind), () => new ItemGradeRow()));
        return new PanelTab(draw.Name, caption, SpritesController.Instance.GetOpenedItemIcon(kind, TabPictureIndex), page)
        {
            HasDot = draw.HasReward,
        };
    }

    private Scroller Relics() =>
        ListOf(Section([model], () => new RelicDrawCard()), Section(model.Relics, () => new RelicRow()));
}
