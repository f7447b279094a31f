/*
 * Shows the notes on abilities in a card, then a box for each line in the model's AbilityItem. The
 * notes are fixed, while the lines come from whichever of the model's Init or ShowAll filled the
 * list last.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>How abilities work, over a line for each ability.</summary>
internal sealed class PopupFriendsAbilityView(PopupFriendsAbilityModel model) : Dialog(model, PopupFriendsAbilityTitle)
{
    private static readonly UIViewLanguageType[] Notes =
    [
        PopupFriendsAbilityDescribe1, PopupFriendsAbilityDescribe2,
        PopupFriendsAbilityDescribe3, PopupFriendsAbilityDescribe4,
    ];

    protected override float FrameWidth => Broad;

    protected override Widget Build() =>
        Column(Space.Medium,
            Card([.. Notes.Select(note => Paragraph(note.Text(), TextStyle.Body))]),
            new Repeater<FriendAbilityLine>(model.AbilityItem, Line, isRow: false, Space.Small).Named("Abilities"));

    /// <summary>
    /// The text arrives finished, its values already coloured by grade. The box is named after the
    /// enum value, which stays the same in each language, unlike the title.
    /// </summary>
    private static Widget Line(FriendAbilityLine line) =>
        Column(Space.Tiny,
                Text(line.TitleText, TextStyle.Strong).Named("Title"),
                Paragraph(line.DescribeText, TextStyle.Small).Named("Values"))
            .Named(line.Ability.ToString())
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.Small);
}
