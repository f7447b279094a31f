/*
 * Shows a dungeon's line of text as a curtain or a passing banner, and runs the caller's two
 * actions around it: the first in the middle of the view's clip, the second from FinishAnimation,
 * once the base class has closed the view.
 */
namespace Kelvanto.Intro;

/// <summary>The banner by which a dungeon announces its steps, drawn in the middle of the display.</summary>
public sealed class UIMainViewMiddleNotificationModel : UIViewAnimationContext, IDungeonBanner
{
    private Action? afterAnimAction;

    public bool IsShowing => ContentsActive;

    public void Initialize(Action? before, Action? after) =>
        Initialize(UIViewLanguageType.UIViewTutorialFirstStartText10.Text(), before, after, overlay: false);

    public void Initialize(string text, Action? before, Action? after, bool overlay)
    {
        afterAnimAction = after;
        Start(overlay
            ? new CurtainView(text, () => before?.Invoke())
            : new BannerView(text, ColorOf(text)) { Middle = before, HasRays = IsGoodNews(text) });
    }

    protected override void FinishAnimation() => afterAnimAction?.Invoke();

    private static bool IsGoodNews(string text) => text == IDungeonBanner.ClearTitle || text == IDungeonBanner.FinishTitle;

    /// <summary>
    /// The text itself picks the colour: it must equal one of IDungeonBanner's titles to be red or
    /// gold, and other text is white.
    /// </summary>
    private static Color ColorOf(string text)
    {
        if (text == IDungeonBanner.BossTitle || text == IDungeonBanner.FailTitle)
        {
            return Theme.Red;
        }

        return IsGoodNews(text) ? Theme.Gold : Theme.White;
    }
}
