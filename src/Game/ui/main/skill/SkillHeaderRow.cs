namespace Kelvanto.MainScene;

/// <summary>What skills are for, and the switch that has them used as soon as they are ready.</summary>
internal sealed class SkillHeaderRow : BoundRow<UISkillViewModel>
{
    public const float RowHeight = 100;

    protected override Widget Build() =>
        Row(Space.Small,
                Icon(Icons.Info, Sizes.NoteIcon),
                Text(UIViewLanguageType.UISkillViewDescribe.Text(), TextStyle.Hint).Growing(),
                Text(UIViewLanguageType.UISkillViewAutoText.Text(), TextStyle.Strong),
                new Toggle(Item.Value.AutoUseSkill, Item.Value.ToggleAutoUseSkill).Named("AutoToggle"))
            .Named("SkillHeader")
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.None)
            .Tall(RowHeight);
}
