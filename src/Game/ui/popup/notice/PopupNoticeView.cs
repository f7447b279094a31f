/*
 * Builds the notice's dialog from the model: a card with picture and bound message, and under it a
 * row of buttons. Both the picture and the buttons are chosen by switching on NoticeType, and each
 * button calls straight back into the model. A new kind compiles without a case here and falls to
 * the Info picture and a lone Confirm button.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A picture, the message and the buttons that suit the kind of notice.</summary>
internal sealed class PopupNoticeView(PopupNoticeModel model) : Dialog(model, PopupNoticeTitle)
{
    private Sprite Picture => model.NoticeType switch
    {
        PopupNoticeType.VersionUpdate => Icons.Notice,
        PopupNoticeType.ServerDown or PopupNoticeType.DamagedSave or PopupNoticeType.DamagedFile
            or PopupNoticeType.SaveTrouble or PopupNoticeType.PlayedElsewhere => Icons.Warning,
        PopupNoticeType.GuestSignUp => Icons.Guest,
        PopupNoticeType.NetworkWarning => Icons.Offline,
        PopupNoticeType.EmptyAds => Icons.Ad,
        PopupNoticeType.AbilitySSS => Icons.Star,
        _ => Icons.Info,
    };

    // The message can hold the operator's words or an error's, so it is literal.
    protected override Widget Build() =>
        Column(Space.Large,
            MessageCard(Picture, Literal(model.MessageText, TextStyle.Body, wraps: true)),
            Buttons(Choices()));

    /// <summary>
    /// The guarded VersionUpdate arm must stay above the general one: with a store page the player
    /// gets Quit and Store, without one the guard fails and Quit alone remains. Rebuild and NewGame
    /// both run ClickConfirm, so what they do is the callback given to Init, and with a null
    /// callback they merely hide the notice.
    /// </summary>
    private Button[] Choices() => model.NoticeType switch
    {
        PopupNoticeType.VersionUpdate when StorePage.Exists =>
            [Quit(), TextButton(ButtonUpdate.Text(), Tone.Buy, model.ClickStore).Named("Store")],
        PopupNoticeType.VersionUpdate or PopupNoticeType.ServerDown or PopupNoticeType.NetworkWarning
            or PopupNoticeType.SaveTrouble or PopupNoticeType.PlayedElsewhere => [Quit()],
        PopupNoticeType.DamagedSave =>
            [Quit(), TextButton(ButtonRebuild.Text(), Tone.Buy, model.ClickConfirm).Named("Rebuild")],
        PopupNoticeType.DamagedFile =>
            [Quit(), TextButton(ButtonNewGame.Text(), Tone.Buy, model.ClickConfirm).Named("NewGame")],
        PopupNoticeType.GuestSignUp =>
            [TextButton(ButtonBack.Text(), Tone.Quiet, model.ClickCloseGuestSignUp).Named("Back"), Confirm()],
        _ => [Confirm()],
    };

    private Button Quit() => TextButton(ButtonQuit.Text(), Tone.Danger, model.ClickQuit).Named("Quit");

    private Button Confirm() => TextButton(ButtonConfirm.Text(), Tone.Buy, model.ClickConfirm).Named("Confirm");
}
