/*
 * Shows the skill bar's state as timer icons over a row of buttons, and sends taps back to
 * ClickUseSkill. All the buttons share one size, which is worked out again whenever a skill
 * appears or disappears. The static members take their data as arguments, so they also serve
 * callers that have no SkillBar.
 */
namespace Kelvanto.MainScene;

/// <summary>The running skills' timers above a row of buttons, on the ground below the fight.</summary>
internal sealed class SkillBarView(SkillBar bar) : View
{
    // Wide enough for "24:57" at the smallest text size, so that neighbours' times never touch.
    private const float TimerSize = 84;
    private const float FewButtonsSize = 104;
    private const float ManyButtonsSize = 82;
    /// <summary>
    /// The most buttons that keep the large size: nine are 104 wide, and a tenth brings all of them
    /// down to 82.
    /// </summary>
    private const int FewButtons = 9;

    /// <summary>
    /// Shared by all the buttons, so one change resizes the whole row.
    /// </summary>
    private readonly Bindable<float> buttonSize = new(FewButtonsSize);

    public static Widget TimerIcons(BindableList<UIMainViewSkillIconContext> icons) =>
        new Repeater<UIMainViewSkillIconContext>(icons, TimerIcon, isRow: true, Space.Small);

    protected override Widget Build() =>
        Column(Space.Tiny,
                TimerIcons(bar.SkillIconItem).Named("Timers"),
                Row(Space.Tiny, [.. bar.SkillButtonItem.Select(SkillButton)]))
            .Padded(Space.Small, Space.None);

    private static Widget TimerIcon(UIMainViewSkillIconContext icon) =>
        Layers(
                IconTile(icon.IconSprite, icon.Color, TimerSize),
                new RadialFill(icon.TimerValue) { Radius = 16 }.Padded(Theme.Line),
                Text(icon.TimerText, TextStyle.Tiny).Centered().Skinned(Skin.Pill).At(Align.Stretch, Align.End))
            .Sized(TimerSize, TimerSize)
            .PoppingIn();

    /// <summary>
    /// The negative side insets let the text reach a little past the button's edges.
    /// </summary>
    private static Label Countdown(Source<string> text) =>
        Text(text, TextStyle.Tiny).Centered().Inset(left: -Space.Tiny, right: -Space.Tiny);

    /// <summary>A skill's button: lit while it runs, grey with its countdown while it cools down.</summary>
    public static Widget SkillButton(UIMainViewSkillButtonContext skill, Action click)
    {
        var ready = SpritesController.Instance.GetSkillIcon(skill.skillType);
        // Copies the sprite with a grey look and leaves the ready one unchanged, since the image
        // switches between the two.
        var cooling = ready with { Look = Look.Grey };
        // The button is disabled only during the cool-down. While the skill runs it still takes
        // taps, but ClickUseSkill ignores them because IsReady is false.
        return Layers(
                new Button(
                        skill.SkillStart.Map(isRunning => isRunning ? Tone.Selected : Tone.Switch),
                        click,
                        new Image(skill.CooltimeStart.Map(isCooling => isCooling ? cooling : ready)))
                    .Padded(new Insets(Space.Small, Space.Small, Space.Small, Space.Medium))
                    .EnabledWhen(skill.CooltimeStart.Is(false)),
                Countdown(skill.TimerText).ShownWhen(skill.CooltimeStart))
            .Named($"Skill{skill.skillType}")
            .ShownWhen(skill.SkillActive);
    }

    private Widget SkillButton(UIMainViewSkillButtonContext skill)
    {
        // A change in one skill affects the size of every button, so each button watches its own
        // flag and has the whole row counted again.
        Bind(skill.SkillActive, _ => FitButtons());
        return SkillButton(skill, () => bar.ClickUseSkill(skill))
            .Bound(buttonSize, (button, size) => button.Sized(size, size));
    }

    private void FitButtons()
    {
        var shown = bar.SkillButtonItem.Count(skill => skill.SkillActive.Value);
        buttonSize.Set(shown > FewButtons ? ManyButtonsSize : FewButtonsSize);
    }
}
