/*
 * Shows five hints on racing and then runs the caller's action. It extends Popup directly, so no
 * rubies are paid.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>How to race.</summary>
public sealed class PopupTrackContentTutorial : Popup
{
    /// <summary>
    /// Must be set before the popup hides; null means that nothing follows.
    /// </summary>
    public Action? buttonAction { get; set; }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupTrackTutorialTitle,
        Column(Space.Medium,
            Card(
                Hint(Icons.Flag, PopupTrackTutorialText0),
                Hint(Icons.Hand, PopupTrackTutorialText1),
                Hint(Icons.Friends, PopupTrackTutorialText2),
                Hint(Icons.TabSkill, PopupTrackTutorialText3),
                Hint(Icons.Trophy, PopupTrackTutorialText4)),
            TextButton(ButtonConfirm.Text(), Tone.Buy, Hide).Named("Confirm")));

    /// <summary>
    /// Tied to hiding and not to the button, so the action also runs when the popup is closed in
    /// another way.
    /// </summary>
    protected override void OnHidden() => buttonAction?.Invoke();
}
