/*
 * Shows three hints after a defeat, with a toggle that stops them from coming back. The toggle
 * writes the preference that TutorialController.ShowAfterDefeat reads before it opens the popup.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Advice after a lost fight, until the player has had enough of it.</summary>
public sealed class PopupBossFailTutorial : Popup
{
    public const string ShowKey = "BossFailTutorial";

    private readonly Bindable<bool> isSilenced = new(false);

    public void ClickNotShow(bool enable)
    {
        isSilenced.Set(enable);
        // Stored the other way round: silencing writes false under ShowKey, and switching the
        // toggle back writes true, so the advice returns.
        World.Preferences.SetBool(ShowKey, !enable);
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupBossFailTutorialTitle,
        Column(Space.Medium,
            Card(
                Hint(Icons.TabPowerUp, PopupBossFailTutorialText0),
                Hint(Icons.Ad, PopupBossFailTutorialText1),
                Hint(Icons.Retry, PopupBossFailTutorialText2)),
            Row(Space.Medium,
                Text(PopupBossFailTutorialText3.Text(), TextStyle.Light).RightAligned().Growing(),
                new Toggle(isSilenced, ClickNotShow).Named("NotShow")),
            TextButton(ButtonConfirm.Text(), Tone.Buy, Hide).Named("Confirm")));
}
