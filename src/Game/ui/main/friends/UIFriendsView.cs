/*
 * Fills the panel's shell with four tabs and the tools that go with two of them. The content is
 * bound to the model's lists, so the model refills Sections and Crews and the view needs no
 * refresh of its own. Taps go straight to the model's click methods.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The companions' grid, their power-ups, the crews and the search.</summary>
internal sealed class UIFriendsView(UIFriendsViewModel model) : PanelShell(model, Icons.TabFriends, Friends)
{
    /// <summary>
    /// These are positions in the list from BuildTabs, compared with SelectedContextType to show a
    /// tool. Moving a tab there without changing them would put the tools over the wrong page.
    /// </summary>
    private const int GridTab = 0;
    private const int PowerUpTab = 1;

    protected override bool TabsShowPictures => false;

    protected override Widget[] BuildTools() =>
    [
        TextButton(PopupSearchFriendstitle.Text(), Tone.Switch, model.ClickOpenSearch)
            .Named("OpenSearch")
            .Sized(300, ToolSize)
            .ShownWhen(model.SelectedContextType.Is(GridTab)),
        TextButton(model.levelUpUnit.Text, Tone.Switch, model.ClickLevelUpUnit)
            .Named("Unit")
            .Sized(190, ToolSize)
            .ShownWhen(model.SelectedContextType.Is(PowerUpTab)),
    ];

    protected override PanelTab[] BuildTabs() =>
    [
        new("Grid", MediumButtonFriends, Icons.Friends, Grid()),
        new("PowerUp", PowerUp, Icons.TabPowerUp, ListOf(Section(model.PowerUps, () => new LevelUpRow<LevelUpItem>()))),
        new("Crews", MediumButtonFriendsCrew, Icons.Star, Crews()),
        new("Search", PopupSearchFriendstitle, Icons.Question, SearchArea()),
    ];

    /// <summary>
    /// The grid makes cell views through the factory and fills them from Sections; the column count
    /// is the model's, and a tapped cell comes back to ClickFriend with its record.
    /// </summary>
    private Scroller Grid() =>
        new RecyclingGrid<FriendCell>(
                model.Sections, UIFriendsViewModel.Columns, () => new FriendCellView(model.ClickFriend))
            .Named("Friends")
            .Padded(PagePadding);

    private Scroller SearchArea() => Scroll(new FriendsSearchArea(model.Search)).Padded(PagePadding);

    private Scroller Crews() =>
        new RecyclingList<CrewItem>(model.Crews).Template(() => new CrewRow()).Named("Crews").Padded(PagePadding);
}
