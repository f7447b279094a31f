/*
 * Supplies two cards, a gift of 2000 rubies and the Slime companion. TutorialOverlay hands both
 * over in Show, before the first card, so the second card only presents a companion already given.
 * Closing opens the friends tab with its hint.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Introduces companions, and gives the first.</summary>
public sealed class UIViewTutorialFriendsModel() : TutorialOverlay(TutorialKind.Friends)
{
    protected override TutorialStep[] Steps =>
    [
        new(Icons.Friends, UIViewTutorialFriendsText0, UIViewTutorialFriendsText1, UIViewTutorialFriendsText2)
        {
            Reward = (CurrencyDataType.Ruby, 2000),
        },
        new(new Sprite($"friends/{FriendsType.Slime}"), UIViewTutorialFriendsText3, UIViewTutorialFriendsText4)
        {
            Button = ButtonConfirm,
        },
    ];

    /// <summary>
    /// Makes the first card's button play a sound in place of the currency toast.
    /// </summary>
    protected override bool AnnouncesReward => false;

    protected override FriendsType? Companion => FriendsType.Slime;

    protected override (Bindable<bool> Tab, Bindable<bool> Hint)? OpenedTab(UIMainViewPropertyContext display) =>
        (display.FriendsActive, display.FriendsTutorialActive);
}
