namespace Kelvanto.MainScene;

/// <summary>
/// The frame of every bottom panel: a title and its buttons, the chosen page, and the tabs below, which a panel of one
/// page goes without.
/// </summary>
internal abstract class PanelShell(BottomPanel panel, Sprite picture, UIViewLanguageType title) : View
{
    protected const float ToolSize = 84;

    private const float TabHeight = 92;

    protected static readonly Insets PagePadding = new(Space.Medium, Space.None, Space.Medium, Space.Small);

    /// <summary>Puts the frame's outline and lower corners outside the screen.</summary>
    private static readonly Insets Overhang = new(-Theme.Line, 0, -Theme.Line, -Space.Huge);

    private static readonly Skin TabStrip = new(Theme.Ink);

    /// <summary>A page of rows: each section's items in turn, each kind by its own row.</summary>
    protected static Scroller ListOf(params ListSection[] sections) => ListSection.ListOf(sections).Padded(PagePadding);

    /// <summary>Whether each tab shows its picture beside its caption; long captions need the room.</summary>
    protected virtual bool TabsShowPictures => true;

    protected abstract PanelTab[] BuildTabs();

    /// <summary>The panel's own buttons, beside those that expand and close it.</summary>
    protected virtual Widget[] BuildTools() => [];

    protected sealed override Widget Build()
    {
        var tabs = BuildTabs();
        panel.TabChosen += () => Array.ForEach(tabs, tab => tab.ShowPageStart());
        Name = panel.Name;
        BlocksInput = true;
        return Layers(
            Layers().Skinned(Skin.Panel).With(frame => frame.Margin = Overhang),
            Column(Space.None,
                Header(),
                Pages(panel.SelectedContextType, [.. tabs.Select((tab, index) => (index, (Widget)tab.Page))]).Growing(),
                BuildFooter(tabs).Skinned(TabStrip).Padded(Space.Medium, Space.Small)));
    }

    /// <summary>What stands below the page: the tabs, unless the panel has something else to put there.</summary>
    protected virtual Widget BuildFooter(PanelTab[] tabs) =>
        Row(Space.Medium, [.. tabs.Select(TabButton)]).ShownWhen(tabs.Length > 1);

    private Flow Header() =>
        Row(Space.Small,
            [
                Icon(picture, ToolSize),
                Text(title.Text(), TextStyle.Title).Named("Title").Growing(),
                .. BuildTools(),
                IconButton(
                        panel.isExpand.Map(SpritesController.Instance.GetExpandIcon),
                        Tone.Quiet,
                        panel.ClickPanelExpand,
                        ToolSize)
                    .Named("Expand"),
                IconButton(Icons.Close, Tone.Danger, panel.Close, ToolSize).Named("Close"),
            ])
            .Padded(new Insets(Space.Medium, Space.Medium, Space.Medium, Space.Small));

    private Widget TabButton(PanelTab tab, int index)
    {
        var tone = panel.SelectedContextType.Is(index).Map(SelectionTone);
        var button = TabsShowPictures
            ? PictureButton(tab.Picture, tab.Caption.Text(), tone, () => panel.ClickSubContext(index))
            : TextButton(tab.Caption.Text(), tone, () => panel.ClickSubContext(index));
        return button
            .Tall(TabHeight)
            .Dotted(tab.HasDot)
            .Named($"Tab{tab.Name}")
            .Growing();
    }
}
