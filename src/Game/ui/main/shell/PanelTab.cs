namespace Kelvanto.MainScene;

/// <summary>One page of a panel and the button that leads to it, which is named "Tab" and the tab's name.</summary>
internal sealed record PanelTab(string Name, UIViewLanguageType Caption, Sprite Picture, Scroller Page)
{
    public Source<bool> HasDot { get; init; } = false;
}
