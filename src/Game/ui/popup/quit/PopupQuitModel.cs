namespace Kelvanto.Popups;

/// <summary>Asks before the game closes.</summary>
public sealed class PopupQuitModel : Popup
{
    /// <summary>Quits as closing the window does: everything pending is saved, and the game waits for it.</summary>
    public void ClickQuit() => World.RequestQuit();

    public void ClickReview() => StorePage.Open();

    protected override Widget CreateView() => new PopupQuitView(this);
}
