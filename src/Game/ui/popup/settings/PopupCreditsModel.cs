/*
 * Stacks the logo, the localised credits text and a literal line of the technologies used, which
 * stays the same in every language.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Who made the game, and with what.</summary>
public sealed class PopupCreditsModel : Popup
{
    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupSettingCreditsTitle,
        Column(Space.Medium,
            Logo().Tall(340),
            Card(Paragraph(PopupCreditsText.Text(), TextStyle.Body).Centered()),
            Literal(".NET · MonoGame · SDL · Skia · SQLite", TextStyle.Hint, wraps: true).Centered()));
}
