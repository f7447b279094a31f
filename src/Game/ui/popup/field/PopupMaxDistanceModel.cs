/*
 * Shows a fixed message with a flag and one button that hides it; it holds no state and needs no
 * set-up first.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Tells the player that the road ends here.</summary>
public sealed class PopupMaxDistanceModel : Popup
{
    protected override Widget CreateView() =>
        Dialog.Of(this, PopupGameMaxDistanceTitle, Column(Space.Large,
            MessageCard(Icons.Flag, Paragraph(PopupGameMaxDistanceText0.Text(), TextStyle.Body)),
            TextButton(ButtonConfirm.Text(), Tone.Buy, Hide).Named("Confirm")));
}
