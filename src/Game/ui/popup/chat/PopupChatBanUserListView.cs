/*
 * Lists the muted players and lets each be unmuted from their own row. The well makes its rows
 * through the factory and fills them from the model's Slots. A press hands the row's slot back to
 * the model, which lifts the mute and removes the slot, so the view never edits the list itself.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The muted players' names, each beside the button that unmutes them.</summary>
internal sealed class PopupChatBanUserListView(PopupChatBanUserListModel model) : Dialog(model, PopupChatBanUserTitle)
{
    protected override float FrameWidth => Broad;

    protected override float? FrameHeight => 1000;

    protected override Widget Build() =>
        ListWell(model.Slots, () => new MutedPlayerRow(model), Icons.Mute, ChatMutedNobody).Named("Muted");
}

/// <summary>One muted player, drawn as they wrote their name.</summary>
internal sealed class MutedPlayerRow(PopupChatBanUserListModel model) : BoundRow<PopupChatBanUserSlot>
{
    /// <summary>
    /// Item.Value is read at the press, not while the row is built, so a row since bound to another
    /// player unmutes the one it shows now.
    /// </summary>
    protected override Widget Build() =>
        Row(Space.Medium,
                Literal(Item.Map(slot => slot.nameText), TextStyle.Heading).Named("Name").Growing(),
                TextButton(ButtonUnmute.Text(), Tone.Switch, () => model.ClickRemoveBanUser(Item.Value))
                    .Named("Unmute")
                    .Sized(Sizes.RowButtonWidth, Sizes.InlineButtonHeight))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.ShortRow);
}
