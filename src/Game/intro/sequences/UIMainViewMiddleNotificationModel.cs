namespace Kelvanto.Intro;

/// <summary>
/// The banner by which a dungeon announces its steps. A new showing drops the callbacks of the last, so a dungeon
/// never starts one while another stands.
/// </summary>
public sealed class UIMainViewMiddleNotificationModel : UIViewAnimationContext
{
    public const string BossTitle = "BOSS";
    public const string ClearTitle = "CLEAR";
    public const string FinishTitle = "FINISH";
    public const string FailTitle = "Fail...";
    public const string MoveTitle = "Move";

    private Action? afterAnimAction;

    /// <summary>Whether a banner stands now.</summary>
    public bool IsShowing => ContentsActive;

    /// <summary>Announces the start of a run.</summary>
    public void Initialize(Action? before, Action? after) =>
        Initialize(UIViewLanguageType.UIViewTutorialFirstStartText10.Text(), before, after, overlay: false);

    /// <summary>With the overlay, the banner covers the screen while <paramref name="before"/> runs.</summary>
    public void Initialize(string text, Action? before, Action? after, bool overlay)
    {
        afterAnimAction = after;
        Start(overlay
            ? new CurtainView(text, () => before?.Invoke())
            : new BannerView(text, ColorOf(text)) { Middle = before, HasRays = text is ClearTitle or FinishTitle });
    }

    protected override void FinishAnimation() => afterAnimAction?.Invoke();

    private static Color ColorOf(string text) => text switch
    {
        BossTitle or FailTitle => Theme.Red,
        ClearTitle or FinishTitle => Theme.Gold,
        _ => Theme.White,
    };
}
