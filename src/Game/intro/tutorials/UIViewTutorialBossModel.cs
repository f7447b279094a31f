/*
 * Shows two cards that pay nothing, and switches automatic retry on as the first appears.
 * TutorialController asks for it after a win or a loss at the first boss distance, and whichever
 * comes first uses up the shared key. No tab opens as it closes.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Explains boss fights after the first, won or lost, and brings out the automatic-try switch.</summary>
public sealed class UIViewTutorialBossModel() : TutorialOverlay(TutorialKind.Boss)
{
    protected override TutorialStep[] Steps =>
    [
        new(
            Icons.Boss,
            UIViewTutorialBossTitle,
            UIViewTutorialBossText1,
            UIViewTutorialBossText2,
            UIViewTutorialBossText3),
        new(Icons.Auto, UIViewTutorialBossTitle, UIViewTutorialBossText4, UIViewTutorialBossText5)
        {
            Button = ButtonConfirm,
        },
    ];

    protected override void OnStepShown()
    {
        // OnStepShown runs for both cards; the check ties the switch to the first, so going on
        // does not set it again.
        if (Step == 0)
        {
            ModelController.Instance.mainViewModel.propertyContext.BossAutoRetryButtonActive.Set(true);
            gameManager.SetAutoBossRetry(true);
        }
    }
}
