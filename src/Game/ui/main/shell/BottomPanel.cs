namespace Kelvanto.MainScene;

/// <summary>
/// The model of a panel that slides up from the bottom of the main scene. It is enabled while the panel is open, so a
/// panel refreshes and subscribes in <c>OnEnabled</c>, and costs nothing while it is closed.
/// </summary>
public abstract class BottomPanel : ManagerClass, ISingleton
{
    private readonly Bindable<bool> expanded = new(false);
    private readonly Bindable<int> selectedTab = new(0);

    protected BottomPanel(string name)
    {
        Name = name;
        SetActive(false);
    }

    /// <summary>Raised when a tab is chosen, even the one in view, and each time that the panel opens.</summary>
    public event Action? TabChosen;

    public Source<bool> isExpand => expanded;

    public Source<int> SelectedContextType => selectedTab;

    /// <summary>Opens the panel at its usual height and on its first tab, in place of any other.</summary>
    public void Show() => PanelDock.Instance.Open(this);

    public void Close()
    {
        if (IsActive)
        {
            PanelDock.Instance.Close();
        }
    }

    public void ClickPanelExpand() => expanded.Set(!expanded.Value);

    public void ClickSubContext(int index)
    {
        selectedTab.Set(index);
        TabChosen?.Invoke();
    }

    internal void Enter()
    {
        expanded.Set(false);
        ClickSubContext(0);
        SetActive(true);
    }

    internal void Leave()
    {
        SetActive(false);
        OnClosed();
    }

    internal abstract PanelShell CreateView();

    /// <summary>Where a panel saves. It runs for the close button, the back key, and another panel opening.</summary>
    protected virtual void OnClosed()
    {
    }
}
