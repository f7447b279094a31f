/*
 * Supplies two cards, the first with 500 sapphires, and the tab to open at the end.
 * TutorialOverlay pays as the tutorial begins, so the first card's button only announces the sum
 * and goes on.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Marks the end of the first land.</summary>
public sealed class UIViewTutorialContentsModel() : TutorialOverlay(TutorialKind.Contents)
{
    protected override TutorialStep[] Steps =>
    [
        new(Icons.TabContents, UIViewTutorialContentsText0, UIViewTutorialContentsText1, UIViewTutorialContentsText2)
        {
            Reward = (CurrencyDataType.Sapphire, 500),
        },
        new(Icons.Flag, UIViewTutorialFirstStartText9, UIViewTutorialContentsText3) { Button = ButtonConfirm },
    ];

    /// <summary>
    /// Hide asks for this however a shown tutorial ends, so quitting or disabling it midway opens
    /// the tab too.
    /// </summary>
    protected override (Bindable<bool> Tab, Bindable<bool> Hint)? OpenedTab(UIMainViewPropertyContext display) =>
        (display.ContentsActive, display.ContentsTutorialActive);
}
