namespace Kelvanto.Track;

/// <summary>
/// The race's skill buttons, one for each skill of the contents skill slots, and the timer icons of the skills that
/// run. They read the race's own timers, so nothing here starts or saves a skill of the main scene.
/// </summary>
public sealed class TrackSkillBar : Component
{
    private const double FirstRefresh = 0.1;
    private const double RefreshSeconds = 0.2;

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

    protected override void OnStarted() => Every(FirstRefresh, RefreshSeconds, RefreshSkillIcon);

    private static UIMainViewSkillButtonContext NewButton(SkillType type)
    {
        var button = new UIMainViewSkillButtonContext(type);
        button.SkillActive.Set(true);
        return button;
    }

    // A skill whose time is up gives way to its cool-down, and a button whose cool-down is over is ready again.
    private void RefreshSkillIcon()
    {
        foreach (var button in SkillButtonItem)
        {
            var type = button.skillType;
            if (usingSkillIcon.TryGetValue(type, out var icon))
            {
                var secondsLeft = race.SkillDurationLeft(type);
                icon.UpdateTime(secondsLeft, Skills.GetDuration(type));
                if (secondsLeft == 0)
                {
                    usingSkillIcon.Remove(type);
                    SkillIconItem.Remove(icon);
                    button.SkillStart.Set(false);
                    button.CooltimeStart.Set(true);
                }
            }

            if (button.CooltimeStart.Value)
            {
                button.UpdateCoolTime(race.SkillCoolTimeLeft(type));
            }
        }
    }
}
