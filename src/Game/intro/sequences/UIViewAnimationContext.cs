namespace Kelvanto.Intro;

/// <summary>
/// A cut-in. The context says what happens at each of its moments; its view's clip says when they come. Starting one
/// that is playing starts it afresh.
/// </summary>
public abstract class UIViewAnimationContext : FieldManagerClass
{
    private readonly Animator animator;
    private Canvas? screen;

    protected UIViewAnimationContext(Timeline timeline = Timeline.Scaled) => animator = new Animator(this, timeline);

    public bool ContentsActive => screen is not null;

    protected static GameDatabase Database => GameDatabase.Instance;

    protected static GameController Field => GameController.Instance;

    protected virtual int Order => CanvasOrder.Sequences;

    /// <summary>Lets a view that holds play its closing part.</summary>
    public void TriggerFinish() => animator.Release();

    protected static string NameOfTheme(int index) => (UIViewLanguageType.TileMapStageForest + index).Text();

    /// <summary>Shows a view, and plays its part of the clip between the start and finish events.</summary>
    protected void Start(ISequenceView view)
    {
        Close();
        screen = Add(new Canvas(Order, view.Root));
        animator.Play(view.Animate(new Clip().Call(StartAnimation)).Call(Close).Call(FinishAnimation));
    }

    protected void Close()
    {
        screen?.Destroy();
        screen = null;
    }

    protected virtual void StartAnimation()
    {
    }

    protected virtual void FinishAnimation()
    {
    }
}
