/*
 * Drives each skill through ready, running and cooling down, and keeps the icons of running skills
 * and ad buffs. Initialize restores what was under way; after that the RefreshTimerBuff event does
 * the work, reading the remaining seconds from buffManager, which this class never counts itself.
 * Each dictionary finds the icon for a type, while the matching list is what views show, so the
 * two must be changed together.
 */
namespace Kelvanto.MainScene;

/// <summary>The skill buttons and timer icons. Its tick is what ends a skill and starts its cool-down.</summary>
public sealed class SkillBar : ManagerClass
{
    /// <summary>The preference that has skills used as soon as they are ready.</summary>
    public const string AutoUseKey = "AutoUseSkill";

    /// <summary>
    /// Holds an entry just while the skill runs; CheckUsingSkillIcon takes a missing entry to mean
    /// that there is nothing to end.
    /// </summary>
    private readonly Dictionary<SkillType, UIMainViewSkillIconContext> usingSkillIcon = [];
    private readonly Dictionary<TimerBuffType, UIMainViewSkillIconContext> timerBuffIcon = [];

    /// <summary>One for each skill but the two passive ones.</summary>
    public IReadOnlyList<UIMainViewSkillButtonContext> SkillButtonItem { get; } =
    [
        .. System.Enum.GetValues<SkillType>()
            .Where(type => type >= SkillType.GoldBoost)
            .Select(type => new UIMainViewSkillButtonContext(type)),
    ];

    public BindableList<UIMainViewSkillIconContext> SkillIconItem { get; } = [];

    public BindableList<UIMainViewSkillIconContext> AdsBuffIconItem { get; } = [];

    /// <summary>Takes up the skills and buffs that were running when the game closed.</summary>
    public void Initialize()
    {
        // Call this once: a second call while a skill runs would list another icon for it, and as
        // the dictionary tracks the newer one, the older would never be removed.
        skillManager.ResetSkillStatus();
        foreach (var button in SkillButtonItem)
        {
            var type = button.skillType;
            button.SkillActive.Set(skillManager.GetLevel(type) > 0 && !skillManager.IsLock(type));
            // Zero seconds left falls to the other branch, where UpdateCoolTime also clears the
            // cool-down if none remains.
            if (buffManager.GetRemainSkillBuff(type) is > 0 and var secondsLeft)
            {
                StartSkill(button, secondsLeft);
            }
            else
            {
                button.UpdateCoolTime(buffManager.GetRemainSkillCoolTime(type));
            }
        }

        foreach (var ad in AdmobConstants.BuffType.Where(ad => buffManager.IsOnTimerBuff(ad.Value)))
        {
            AddAdsBuffIcon(ad.Key);
        }
    }

    public void ClickUseSkill(UIMainViewSkillButtonContext button)
    {
        // Taps and automatic use both come through here, so a skill that is hidden, running or
        // cooling down is not started again.
        if (button.IsReady)
        {
            StartSkill(button, skillManager.GetDuration(button.skillType));
        }
    }

    public void AddAdsBuffIcon(AdmobType ad)
    {
        var buff = AdmobConstants.BuffType[ad];
        var icon = new UIMainViewSkillIconContext(
            SpritesController.Instance.GetAdsBuffIcon(ad), AdmobConstants.BuffAnimColor[ad]);
        // If the buff already has an icon, the new one is dropped, and the old one picks up the
        // extended time at the next tick.
        if (timerBuffIcon.TryAdd(buff, icon))
        {
            icon.UpdateTime(buffManager.GetRemainTimerBuff(buff), AdmobConstants.AdmobBuffDuration);
            AdsBuffIconItem.Add(icon);
        }
    }

    protected override void OnCreated()
    {
        Own(gameEventManager.Listen(OnTimerBuffsTicked, GameEventType.RefreshTimerBuff));
        Own(gameEventManager.Listen(GameEvents.GetNewSkill, AddNewSkill));
    }

    private void OnTimerBuffsTicked()
    {
        CheckAdsBuffIcon();
        foreach (var button in SkillButtonItem)
        {
            // Ending comes before the cool-down check, so a skill that ends in this tick shows its
            // countdown in the same tick.
            CheckUsingSkillIcon(button);
            CheckSkillCoolTimer(button);
        }
    }

    /// <summary>
    /// A type without a button, such as a passive skill, is ignored.
    /// </summary>
    private void AddNewSkill(SkillType type) =>
        SkillButtonItem.FirstOrDefault(button => button.skillType == type)?.SkillActive.Set(true);

    private void StartSkill(UIMainViewSkillButtonContext button, int seconds)
    {
        var type = button.skillType;
        var icon = new UIMainViewSkillIconContext(
            SpritesController.Instance.GetSkillOnlyIcon(type), SkillConstants.skillAnimationColor[type]);
        // The full duration is passed beside the seconds left so that a resumed skill keeps its
        // place: 12 seconds left of 30 gives 1 - 11/30, about 0.63 passed.
        icon.UpdateTime(seconds, skillManager.GetDuration(type));
        usingSkillIcon[type] = icon;
        SkillIconItem.Add(icon);
        button.SkillStart.Set(true);
        skillManager.UseSkill(type, seconds, setBuff: true);
    }

    private void CheckAdsBuffIcon()
    {
        // Removing entries during the walk relies on modern .NET, where Dictionary.Remove leaves
        // the enumerator valid; adding one here would make it throw.
        foreach (var (buff, icon) in timerBuffIcon)
        {
            var secondsLeft = buffManager.GetRemainTimerBuff(buff);
            icon.UpdateTime(secondsLeft, AdmobConstants.AdmobBuffDuration);
            if (secondsLeft < 1)
            {
                timerBuffIcon.Remove(buff);
                AdsBuffIconItem.Remove(icon);
            }
        }
    }

    private void CheckUsingSkillIcon(UIMainViewSkillButtonContext button)
    {
        var type = button.skillType;
        if (!usingSkillIcon.TryGetValue(type, out var icon))
        {
            return;
        }

        var secondsLeft = buffManager.GetRemainSkillBuff(type);
        icon.UpdateTime(secondsLeft, skillManager.GetDuration(type));
        if (secondsLeft < 1)
        {
            usingSkillIcon.Remove(type);
            SkillIconItem.Remove(icon);
            button.SkillStart.Set(false);
            skillManager.FinishSkill(type);
            buffManager.SetSkillCoolTime(type);
            // Without this flag CheckSkillCoolTimer would skip the button, and its countdown would
            // never begin.
            button.CooltimeStart.Set(true);
        }
    }

    private void CheckSkillCoolTimer(UIMainViewSkillButtonContext button)
    {
        if (button.CooltimeStart.Value)
        {
            button.UpdateCoolTime(buffManager.GetRemainSkillCoolTime(button.skillType));
            // While seconds remain the button is not ready and the call does nothing, so the skill
            // starts in the tick that brings the count to 0.
            if (World.Preferences.GetBool(AutoUseKey))
            {
                ClickUseSkill(button);
            }
        }
    }
}
