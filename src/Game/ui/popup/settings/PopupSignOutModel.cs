/*
 * Asks for confirmation with a warning, then signs out and quits. Back only hides the popup and
 * leaves the session as it was.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Asks before signing out, which also ends the game.</summary>
public sealed class PopupSignOutModel : Popup
{
    /// <summary>
    /// The sign-out comes before the quit request, so that the session has been told to end before
    /// the game starts to close.
    /// </summary>
    public void ClickSignOut()
    {
        FirebaseController.Instance.auth.SignOut();
        World.RequestQuit();
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupSignOutTitle,
        Column(Space.Large,
            MessageCard(
                Icons.Warning, Paragraph($"{PopupSignOutText1.Text()}\n{PopupSignOutText2.Text()}", TextStyle.Body)),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Hide).Named("Back"),
                TextButton(PopupSettingSignOut.Text(), Tone.Danger, ClickSignOut).Named("Confirm"))));
}
