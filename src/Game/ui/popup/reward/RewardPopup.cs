namespace Kelvanto.Popups;

/// <summary>Shows off a reward that has been paid already.</summary>
public abstract class RewardPopup : Popup
{
    /// <summary>Runs once when the popup hides, whatever hides it.</summary>
    public Action? buttonAction { get; set; }

    public override bool IsDismissible => false;

    protected Dialog Present(UIViewLanguageType title, Widget showcase, Widget caption, Action click) => Dialog.Of(
        this,
        title,
        Column(Space.Large,
            showcase,
            caption.Named("Caption"),
            TextButton(UIViewLanguageType.ButtonConfirm.Text(), Tone.Buy, click).Named("Confirm")));

    protected override void OnHidden() => buttonAction?.Invoke();
}
