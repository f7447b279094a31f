using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The skills: the two values that they all share, then each skill with a button of its own.</summary>
internal sealed class UISkillView(UISkillViewModel model) : PanelShell(model, Icons.TabSkill, Skill)
{
    protected override Widget[] BuildTools() =>
        [TextButton(model.levelUpUnit.Text, Tone.Switch, model.ClickLevelUpUnit).Named("Unit").Sized(190, ToolSize)];

    protected override PanelTab[] BuildTabs() =>
    [
        new("Skills", Skill, Icons.TabSkill,
            ListOf(
                Section([model], () => new SkillHeaderRow()),
                Section(model.SharedItems, () => new SkillRow()),
                Section([CurrencyDataType.Sapphire], () => new SkillSplitterRow()),
                Section(model.TimedItems, () => new SkillRow()))),
    ];
}
