namespace Kelvanto.Intro;

/// <summary>
/// The banner by which a dungeon announces its steps. A new showing drops the callbacks of the last, so a dungeon
/// never starts one while another stands.
/// </summary>
public sealed class UIMainViewMiddleNotificationModel : UIViewAnimationContext
{
    public static string BossTitle => UIViewLanguageType.BossBanner.Text();

    public static string ClearTitle => UIViewLanguageType.BannerClear.Text();

    public static string FinishTitle => UIViewLanguageType.BannerFinish.Text();

    public static string FailTitle => UIViewLanguageType.BossFailHeading.Text();

    public static string MoveTitle => UIViewLanguageType.ButtonMove.Text();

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
            : new BannerView(text, ColorOf(text)) { Middle = before, HasRays = IsGoodNews(text) });
    }

    protected override void FinishAnimation() => afterAnimAction?.Invoke();

    private static bool IsGoodNews(string text) => text == ClearTitle || text == FinishTitle;

    private static Color ColorOf(string text)
    {
        if (text == BossTitle || text == FailTitle)
        {
            return Theme.Red;
        }

        return IsGoodNews(text) ? Theme.Gold : Theme.White;
    }
}
