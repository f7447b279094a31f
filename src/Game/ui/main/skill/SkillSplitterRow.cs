namespace Kelvanto.MainScene;

/// <summary>The line between the skills bought with one currency and those bought with the next.</summary>
internal sealed class SkillSplitterRow : BoundRow<CurrencyDataType>
{
    private const float LineThickness = 4;

    protected override Widget Build() =>
        Row(Space.Medium,
                Line(),
                Icon(Item.Map(SpritesController.Instance.GetCurrencyIcon), Sizes.SwitchIcon),
                Line())
            .Named("Splitter")
            .Centered()
            .Tall(SkillHeaderRow.RowHeight);

    private static Widget Line() =>
        Layers().Skinned(new Skin(Theme.Lilac, Skin.Round)).Tall(LineThickness).Growing();
}
