using System.Text;

namespace Kelvanto.MainScene;

/// <summary>A skill's row: its level, its value before and after the step, its times, and its price.</summary>
public sealed class SkillItem(SkillShop shop, SkillType skill, LevelUpUnit unit) : LevelUpItem(unit)
{
    private const string SizeTag = "<size=";
    private const string UnitSize = "<size=80%>";

    private readonly Bindable<(int Duration, int Cooltime)> times = new((0, 0));

    public SkillType Skill => skill;

    public override string Name => skill.ToString();

    public override string Title => LanguageController.Instance.GetSkillTitleLanguage(skill);

    public string Describe => LanguageController.Instance.GetSkillDescribeLanguage(skill);

    public override Sprite Picture => SpritesController.Instance.GetSkillIcon(skill);

    public override Color Color => SkillConstants.IsTimed(skill) ? Theme.Sky : Theme.Salmon;

    public override ulong MaxLevel => SkillConstants.MaxLevel[skill];

    public override CurrencyDataType Currency => SkillShop.CurrencyOf(skill);

    public override string LockedText => LanguageController.Instance.GetSkillLockLanguage(skill);

    public bool IsTimed => SkillConstants.IsTimed(skill);

    /// <summary>How long the skill runs and rests, in whole seconds, after the two shared values.</summary>
    public Source<(int Duration, int Cooltime)> Times => times;

    protected override ulong Level => Skills.GetLevel(skill);

    protected override bool IsLocked => Skills.IsLock(skill);

    private static SkillManager Skills => ManagerController.Instance.skillManager;

    public override void UpdateData()
    {
        base.UpdateData();
        times.Set((Skills.GetDuration(skill), Skills.GetCooltime(skill)));
    }

    protected override string GetValueString(ulong level) =>
        ScaledUnits(SkillConstants.GetValueText(skill, $"{SkillConstants.GetValue(skill, level)}"));

    protected override BigInteger GetNextLevelPrice(ulong level, ulong step) =>
        SkillShop.GetNextLevelPrice(skill, level, step);

    protected override bool Covers(BigInteger price) => shop.Covers(skill, (ulong)price);

    protected override bool Buy(ulong levels) => shop.Buy(skill, levels);

    // The table sizes a value's unit for a larger figure than a row's; here it is four fifths of the figure.
    private static string ScaledUnits(string text)
    {
        var scaled = new StringBuilder();
        var rest = text.AsSpan();
        while (rest.IndexOf(SizeTag, StringComparison.Ordinal) is >= 0 and var start)
        {
            var length = rest[start..].IndexOf('>') + 1;
            if (length == 0)
            {
                break;
            }

            scaled.Append(rest[..start]).Append(UnitSize);
            rest = rest[(start + length)..];
        }

        return scaled.Append(rest).ToString();
    }
}
