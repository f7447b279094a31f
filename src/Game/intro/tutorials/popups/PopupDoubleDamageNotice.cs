/*
 * Fills the shared reward popup with the text for one attack level, which SetLevel prepares and
 * CreateView reads.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>For an attack level at which damage doubles.</summary>
public sealed class PopupDoubleDamageNotice : RubyTutorialPopup
{
    private string levelText = "";

    /// <summary>
    /// The text is a plain string, not a bindable one, so it must be set before CreateView runs; a
    /// later call does not change a built card.
    /// </summary>
    public void SetLevel(ulong level) => levelText = DoubleDamageLevel.Text(level);

    protected override Widget CreateView() => Present(
        PopupDoubleDamageNoticeTitle,
        SpritesController.Instance.GetGoldPowerUpLevelIcon(GoldPowerUpType.AttackLevel),
        levelText,
        PopupDoubleDamageNoticeText0.Text());
}
