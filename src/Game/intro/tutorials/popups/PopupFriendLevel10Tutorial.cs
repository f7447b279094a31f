/*
 * Fills the shared reward popup with a title, a picture and three paragraphs, while the base class
 * handles the payment and the button.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>For a first companion at level 10.</summary>
public sealed class PopupFriendLevel10Tutorial : RubyTutorialPopup
{
    protected override Widget CreateView() => Present(
        PopupFriendsLevel10TutorialTitle,
        Icons.Friends,
        PopupFriendsLevel10TutorialText0.Text(),
        PopupFriendsLevel10TutorialText1.Text(),
        PopupFriendsLevel10TutorialText2.Text());
}
