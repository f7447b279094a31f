namespace Kelvanto.MainScene;

/// <summary>The switch that dresses each runner in any costume that is owned.</summary>
internal sealed class RandomCostumeRow : BoundRow<UIPowerUpViewModel>
{
    protected override Widget Build() =>
        Row(Space.Small,
                Icon(Icons.Refresh, Sizes.SwitchIcon),
                Text(UIViewLanguageType.CostumeRandomEquip.Text(), TextStyle.Strong).Growing(),
                new Toggle(Item.Value.RandomCostumeToggle, Item.Value.ToggleRandomCostume).Named("RandomToggle"))
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.None)
            .Tall(Sizes.LineRow);
}
