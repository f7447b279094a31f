namespace Blipdash.Engine.UI;

/// <summary>Dims the screen behind a popup's view, and brings the view in and out.</summary>
internal sealed class PopupCanvas : Canvas
{
    private const float EnterSeconds = 0.22f;
    private const float LeaveSeconds = 0.15f;

    /// <summary>How long a player may take to stop a press that they had aimed at a popup that the game took away.</summary>
    private const float ReactionSeconds = 0.35f;

    private readonly Popup popup;
    private readonly Widget view;
    private readonly Animator animator;

    public PopupCanvas(Popup popup, Widget view)
        : base(PopupLayer.Order)
    {
        this.popup = popup;
        this.view = view;
        animator = new Animator(this, Timeline.Real);
        Skin = new Skin(Theme.Scrim);
        BlocksInput = true;
        Add(view);
    }

    public void Leave(Action gone)
    {
        if (!World.Input.IsDelivering)
        {
            World.Ui.HoldPresses(LeaveSeconds + ReactionSeconds);
        }

        IsInteractive = false;
        animator.Play(new Clip()
            .Scale(view, view.Scale.X, 0.85f, LeaveSeconds, Ease.InQuad)
            .Together().Fade(this, Alpha, 0, LeaveSeconds)
            .Call(gone));
    }

    protected internal override void OnPointerUp(bool isClick)
    {
        // The second half of the double click that opened the popup must not close it again.
        if (isClick && !animator.IsPlaying)
        {
            Dismiss();
        }
    }

    protected internal override bool OnBack()
    {
        if (popup.State == PopupState.Shown)
        {
            popup.OnBack();
        }

        return true;
    }

    protected override void OnEnabled() => animator.Play(new Clip()
        .Scale(view, 0.8f, 1, EnterSeconds, Ease.OutBack)
        .Together().Fade(this, 0, 1, EnterSeconds / 2));

    private void Dismiss()
    {
        if (popup.IsDismissible)
        {
            popup.Hide();
        }
    }
}
