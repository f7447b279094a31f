/*
 * Builds a guide with one tab and one page for each entry of a fixed table. CreateView walks Guide
 * twice, once for the tabs and once for the bodies, and the entry's position links the two. A tab
 * press sets page, which both switches the body and changes the tone of the tabs.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A page for each of the dungeons, chosen by its tab.</summary>
public sealed class PopupContentsInformationModel : Popup
{
    /// <summary>
    /// Order matters: the first entry is the page shown at the start, and an entry's index is its
    /// page number. A new entry gains its tab and page with no other change. Name only goes into
    /// the tab's widget name, as in InfoDelve.
    /// </summary>
    private static readonly (string Name, Sprite Picture, UIViewLanguageType Title, UIViewLanguageType[] Lines)[] Guide =
    [
        ("Delve", Icons.Boss, UIMainViewDelveDistanceText,
            [PopupContentsInfoDelveText1, PopupContentsInfoDelveText2, PopupContentsInfoDelveText3]),
        ("Explore", Icons.Timer, PopupDelveDungeonTitle,
            [PopupDelveDungeonText1, PopupDelveDungeonText2, PopupDelveDungeonText3]),
        ("Cellar", Icons.GoldKey, PopupPalaceCellarTitle,
            [
                PopupContentsInfoPalaceCellarText1, PopupContentsInfoPalaceCellarText2,
                PopupContentsInfoPalaceCellarText3, PopupContentsInfoPalaceCellarText4,
            ]),
        ("SoulGear", Icons.TabItems, UIViewContentItemTitle,
            [PopupContentsInfoPalaceCellarText8, PopupContentsInfoPalaceCellarText9, PopupContentsInfoPalaceCellarText10]),
        ("BossHunt", Icons.Flag, UIViewContentMapDungeonTitle,
            [PopupContentsInfoBossHuntText1, PopupContentsInfoBossHuntText2]),
    ];

    /// <summary>
    /// Nothing here sets it back to 0, so the chosen page lasts as long as this instance does.
    /// </summary>
    private readonly Bindable<int> page = new(0);

    public Source<int> Page => page;

    public void ClickContents(int index) => page.Set(index);

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupContentsInfoTitle,
        Column(Space.Large,
            Row(Space.Small, [.. Guide.Select(Tab)]),
            Pages(page, [.. Guide.Select((shown, index) => (index, Body(shown.Title, shown.Lines)))]).Tall(520)));

    /// <summary>
    /// The title is spread into the same list as its lines, so a page may have any number of them:
    /// the boss hunt has two, the cellar four.
    /// </summary>
    private static Widget Body(UIViewLanguageType title, UIViewLanguageType[] lines) =>
        Card([
            Text(title.Text(), TextStyle.Heading).Centered(),
            .. lines.Select(line => (Widget)Paragraph(line.Text(), TextStyle.Body)),
        ]);

    private Widget Tab((string Name, Sprite Picture, UIViewLanguageType Title, UIViewLanguageType[] Lines) shown, int index) =>
        IconButton(shown.Picture, page.Map(open => SelectionTone(open == index)), () => ClickContents(index), 120)
            .Named($"Info{shown.Name}")
            .Growing();
}
