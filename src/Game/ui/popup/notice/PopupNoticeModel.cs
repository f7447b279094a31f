/*
 * Holds the state and the button actions of a notice popup. A caller sets the kind and an optional
 * callback through Init and the words through SetMessage, and CreateView hands the model to the
 * view, whose buttons call the Click methods. The kind is a plain property read while the view is
 * built, so Init must run before that, whereas the message is bindable.
 */
namespace Kelvanto.Popups;

/// <summary>Tells the player that the game can't go on, or something that must be said at once.</summary>
public sealed class PopupNoticeModel : Popup
{
    private Action? confirmButtonAction;

    public PopupNoticeType NoticeType { get; private set; }

    public Bindable<string> MessageText { get; } = new("");

    public override bool IsNotice => true;

    /// <summary>
    /// The type patterns group together, so a callback makes even EmptyAds undismissible.
    /// </summary>
    public override bool IsDismissible =>
        confirmButtonAction is null
        && NoticeType is PopupNoticeType.EmptyAds or PopupNoticeType.NoticeAlarm or PopupNoticeType.AbilitySSS;

    public void Init(PopupNoticeType type, Action? onConfirm = null)
    {
        NoticeType = type;
        confirmButtonAction = onConfirm;
    }

    public void SetMessage(string text) => MessageText.Set(text);

    public void ClickConfirm()
    {
        // Hidden first, so the callback runs after this notice's own Hide call.
        Hide();
        confirmButtonAction?.Invoke();
    }

    public void ClickQuit() => World.RequestQuit();

    public void ClickStore()
    {
        StorePage.Open();
        World.RequestQuit();
    }

    /// <summary>Backs out of a guest sign-up, taking the terms beneath this notice along.</summary>
    public void ClickCloseGuestSignUp()
    {
        foreach (var popup in World.Popups.All)
        {
            popup.Hide();
        }

        FirebaseController.Instance.authStatus = FirebaseAuthStatus.Cancel;
    }

    protected override Widget CreateView() => new PopupNoticeView(this);

    protected override void OnBack()
    {
        if (NoticeType == PopupNoticeType.GuestSignUp)
        {
            ClickCloseGuestSignUp();
        }
        else
        {
            base.OnBack();
        }
    }
}
