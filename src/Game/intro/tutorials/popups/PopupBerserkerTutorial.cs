/*
 * Fills the shared reward popup with a title, a picture and three paragraphs, joining texts 1 with
 * 2 and 3 with 4; the base class handles the payment and the button.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Shown when the critical chance reaches its peak.</summary>
public sealed class PopupBerserkerTutorial : RubyTutorialPopup
{
    protected override Widget CreateView() => Present(
        PopupBerserkerTutorialTitle,
        SpritesController.Instance.GetGoldPowerUpLevelIcon(GoldPowerUpType.BerserkerCriticalChanceLevel),
        $"{PopupBerserkerTutorialText1.Text()} {PopupBerserkerTutorialText2.Text()}",
        $"{PopupBerserkerTutorialText3.Text()} {PopupBerserkerTutorialText4.Text()}",
        PopupBerserkerTutorialText5.Text());
}
