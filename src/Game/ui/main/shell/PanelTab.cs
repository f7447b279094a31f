namespace Kelvanto.MainScene;

/// <summary>One page of a panel and the button that leads to it, which is named "Tab" and the tab's name.</summary>
internal sealed record PanelTab(string Name, UIViewLanguageType Caption, Sprite Picture, Scroller Page)
{
    public Source<bool> HasDot { get; init; } = false;

    /// <summary>Whether the page opens at its end, where a list that grows downwards keeps its newest row.</summary>
    public bool OpensAtEnd { get; init; }

    public void ShowPageStart()
    {
        if (OpensAtEnd)
        {
            Page.ScrollToEnd();
        }
        else
        {
            Page.ScrollToStart();
        }
    }
}
