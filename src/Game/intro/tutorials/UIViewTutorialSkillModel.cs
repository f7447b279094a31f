/*
 * Supplies two cards, the first with 2000 rubies, which TutorialOverlay pays as the tutorial
 * begins and announces on the button press. Closing opens the skill tab with its hint.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Introduces skills.</summary>
public sealed class UIViewTutorialSkillModel() : TutorialOverlay(TutorialKind.Skill)
{
    /// <summary>
    /// A step's first text is its heading, so on the second card Text5 stands above Text4 and
    /// Text3.
    /// </summary>
    protected override TutorialStep[] Steps =>
    [
        new(Icons.TabSkill, UIViewTutorialSkillText0, UIViewTutorialSkillText1, UIViewTutorialSkillText2)
        {
            Reward = (CurrencyDataType.Ruby, 2000),
        },
        new(Icons.Timer, UIViewTutorialSkillText5, UIViewTutorialSkillText4, UIViewTutorialSkillText3)
        {
            Button = ButtonConfirm,
        },
    ];

    protected override (Bindable<bool> Tab, Bindable<bool> Hint)? OpenedTab(UIMainViewPropertyContext display) =>
        (display.SkillActive, display.SkillTutorialActive);
}
