namespace Kelvanto.MainScene;

/// <summary>The banner by which a dungeon announces its steps. A new showing drops the callbacks of the last.</summary>
public sealed class UIMainViewMiddleNotificationModel : UIViewAnimationContext
{
    private Action? afterAnimAction;

    /// <summary>Announces the start of a run.</summary>
    public void Initialize(Action? before, Action? after) =>
        Initialize(UIViewLanguageType.UIViewTutorialFirstStartText10.Text(), before, after, overlay: false);

    /// <summary>With the overlay, the banner covers the screen while <paramref name="before"/> runs.</summary>
    public void Initialize(string text, Action? before, Action? after, bool overlay)
    {
        afterAnimAction = after;
        Start(overlay
            ? new CurtainView(text, () => before?.Invoke())
            : new BannerView(text, Theme.White) { Middle = before });
    }

    protected override void FinishAnimation() => afterAnimAction?.Invoke();
}
