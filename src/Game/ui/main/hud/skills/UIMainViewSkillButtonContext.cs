namespace Kelvanto.MainScene;

/// <summary>The button of one active skill: ready, running or cooling down.</summary>
public sealed class UIMainViewSkillButtonContext(SkillType type)
{
    public SkillType skillType => type;

    /// <summary>Whether the skill is learnt and unlocked.</summary>
    public Bindable<bool> SkillActive { get; } = new(false);

    public Bindable<bool> SkillStart { get; } = new(false);

    public Bindable<bool> CooltimeStart { get; } = new(false);

    public Bindable<string> TimerText { get; } = new("");

    public bool IsReady => SkillActive.Value && !SkillStart.Value && !CooltimeStart.Value;

    public void UpdateCoolTime(int secondsLeft)
    {
        CooltimeStart.Set(secondsLeft > 0);
        TimerText.Set(UIMainViewSkillIconContext.TextOf(secondsLeft));
    }
}
