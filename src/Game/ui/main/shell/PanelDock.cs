namespace Kelvanto.MainScene;

/// <summary>Holds the bottom panels, keeps at most one open, and slides it in and out.</summary>
public sealed class PanelDock : Canvas, ISingleton
{
    public const float DefaultHeight = 860;
    public const float ExpandedHeight = 1580;

    private const float SlideSeconds = 0.2f;

    private readonly Dictionary<BottomPanel, PanelShell> views = [];
    private readonly Bindable<BottomPanel?> openPanel = new(null);
    private readonly Bindable<float> coveredHeight = new(0);
    private readonly Animator slide;
    private PanelShell? viewInSight;

    public PanelDock(params BottomPanel[] panels)
        : base(CanvasOrder.Panels)
    {
        slide = new Animator(this, Timeline.Real);
        AddRange(panels);
    }

    public static PanelDock Instance => World.Current.Get<PanelDock>();

    public Source<BottomPanel?> OpenPanel => openPanel;

    /// <summary>How much of the screen's bottom is covered at this moment of the slide.</summary>
    public Source<float> CoveredHeight => coveredHeight;

    public void Close()
    {
        if (openPanel.Value is not { } panel)
        {
            return;
        }

        panel.Leave();
        TakePresses(views[panel], false);
        openPanel.Set(null);
        slide.Play(SlideTo(0).Call(() => views[panel].SetActive(false)));
    }

    internal void Open(BottomPanel panel)
    {
        if (openPanel.Value == panel)
        {
            return;
        }

        Close();
        viewInSight?.SetActive(false);
        panel.Enter();
        viewInSight = views[panel];
        TakePresses(viewInSight, true);
        viewInSight.SetActive(true);
        Cover(coveredHeight.Value);
        openPanel.Set(panel);
        slide.Play(SlideTo(DefaultHeight));
    }

    protected override void OnCreated()
    {
        foreach (var panel in Children.ToArray().OfType<BottomPanel>())
        {
            views[panel] = Add(panel.CreateView().At(Align.Stretch, Align.End).With(view => view.SetActive(false)));
            Bind(panel.isExpand, isExpanded => Resize(panel, isExpanded));
        }
    }

    protected override bool OnBack()
    {
        var wasOpen = openPanel.Value is not null;
        Close();
        return wasOpen;
    }

    private void Resize(BottomPanel panel, bool isExpanded)
    {
        if (openPanel.Value == panel)
        {
            slide.Play(SlideTo(isExpanded ? ExpandedHeight : DefaultHeight));
        }
    }

    // A panel sliding away lets a press through to the buttons that come to light, such as the one to open it again.
    private static void TakePresses(PanelShell view, bool isTaking)
    {
        view.IsInteractive = isTaking;
        view.BlocksInput = isTaking;
    }

    private Clip SlideTo(float height) =>
        new Clip().Change(coveredHeight.Value, height, SlideSeconds, Cover, Ease.OutCubic);

    // Above its usual height a panel stretches; below it, it keeps its shape and sinks out of the screen.
    private void Cover(float height)
    {
        viewInSight!.Height = Math.Max(height, DefaultHeight);
        viewInSight.Offset = new Vector2(0, Math.Max(DefaultHeight - height, 0));
        coveredHeight.Set(height);
    }
}
