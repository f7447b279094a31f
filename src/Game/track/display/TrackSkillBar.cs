namespace Kelvanto.Track;

/// <summary>
/// The race's skill buttons, one for each skill of the contents skill slots, and the timer icons of the skills that
/// run. They follow the race's own timers, so nothing here starts or saves a skill of the main scene.
/// </summary>
public sealed class TrackSkillBar : Component
{
    private readonly TrackGameController race;
    private readonly Dictionary<SkillType, UIMainViewSkillIconContext> usingSkillIcon = [];

    public TrackSkillBar(TrackGameController race)
    {
        this.race = race;
        SkillButtonItem = [.. race.ContentsSkills.Select(NewButton)];
    }

    public IReadOnlyList<UIMainViewSkillButtonContext> SkillButtonItem { get; }

    public BindableList<UIMainViewSkillIconContext> SkillIconItem { get; } = [];

    private SkillManager Skills => World.Get<SkillManager>();

    public void ClickUseSkill(UIMainViewSkillButtonContext button)
    {
        var type = button.skillType;
        if (!button.IsReady || !race.UseSkill(type))
        {
            return;
        }

        var icon = new UIMainViewSkillIconContext(
            SpritesController.Instance.GetSkillOnlyIcon(type), SkillConstants.skillAnimationColor[type]);
        icon.UpdateTime(race.SkillDurationLeft(type), Skills.GetDuration(type));
        usingSkillIcon[type] = icon;
        SkillIconItem.Add(icon);
        button.SkillStart.Set(true);
    }

    protected override void OnCreated()
    {
        foreach (var button in SkillButtonItem)
        {
            var type = button.skillType;
            Own(race.SkillDuration(type).Subscribe(left => OnDurationLeft(button, left))!);
            Own(race.SkillCoolTime(type).Subscribe(button.UpdateCoolTime)!);
        }
    }

    private static UIMainViewSkillButtonContext NewButton(SkillType type)
    {
        var button = new UIMainViewSkillButtonContext(type);
        button.SkillActive.Set(true);
        return button;
    }

    // A skill whose time is up gives way to its cool-down, which the race has started by then.
    private void OnDurationLeft(UIMainViewSkillButtonContext button, int secondsLeft)
    {
        var type = button.skillType;
        if (!usingSkillIcon.TryGetValue(type, out var icon))
        {
            return;
        }

        icon.UpdateTime(secondsLeft, Skills.GetDuration(type));
        if (secondsLeft == 0)
        {
            usingSkillIcon.Remove(type);
            SkillIconItem.Remove(icon);
            button.SkillStart.Set(false);
        }
    }
}
