/*
 * Shows one chat player's card above a note on muting and two buttons. Picture, name, rank and
 * trophy are all mapped from the model's messageInfo, so SetMessage changes them without a new
 * layout. Back only closes the card, while the other button has the model mute the player and then
 * hide.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The player's picture, name and place, and the button that mutes them.</summary>
internal sealed class PopupChatUserInfoView(PopupChatUserInfoModel model) : Dialog(model, PopupChatUserInfoTitle)
{
    /// <summary>
    /// Trophy is null outside places 1 to 3, yet the icon needs a sprite, so Sprite.None fills in
    /// while ShownWhen hides it: rank 2 shows trophy index 1, and rank 4 shows only its text.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Large,
            Row(Space.Large,
                    IconTile(model.Icon, Theme.Sky, Sizes.LargeTile).Named("Icon"),
                    Column(Space.Small,
                            Literal(model.messageInfo.Map(message => message.Name), TextStyle.Heading).Named("Name"),
                            Row(Space.Small,
                                Icon(model.Trophy.Map(trophy => trophy ?? Sprite.None), Sizes.DetailIcon)
                                    .Named("Trophy")
                                    .ShownWhen(model.Trophy.Map(trophy => trophy is not null)),
                                Text(model.RankText, TextStyle.Body).Named("Rank")))
                        .Growing())
                .Skinned(Skin.Card)
                .Padded(Space.Large),
            Paragraph(ChatMuteNote.Text(), TextStyle.Hint).Centered(),
            Buttons(
                TextButton(ButtonBack.Text(), Tone.Quiet, Close).Named("Back"),
                TextButton(ButtonBan.Text(), Tone.Danger, model.ClickBanUser).Named("Mute")));
}
