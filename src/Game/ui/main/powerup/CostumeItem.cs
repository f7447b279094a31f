/*
 * Adds wearing to the level-up model of PowerUpItem: ClickEquip asks the player to change costume,
 * and UpdateData publishes whether this one is worn.
 */
namespace Kelvanto.MainScene;

/// <summary>A costume, which its first level makes the player's own.</summary>
public sealed class CostumeItem(CostumePowerUps family, CostumeType type, LevelUpUnit unit)
    : PowerUpItem<CostumeType>(family, type, unit)
{
    private readonly Bindable<bool> isWorn = new(false);

    public override string Title => CostumeLevel.GetTitleLanguage(Kind);

    public string Ability => CostumeLevel.GetAbilityLanguage(Kind);

    public override Sprite Picture => SpritesController.Instance.GetCostumePowerUpLevelIcon(Kind);

    public Source<bool> IsWorn => isWorn;

    public void ClickEquip() => Player.SetCostume(Kind);

    public override void UpdateData()
    {
        base.UpdateData();
        // ClickEquip does not touch isWorn. The mark moves when the panel refreshes its items, as
        // it does on ChangeCostume.
        isWorn.Set(Player.costumeLevelData.selectedCostume == Kind);
    }

    protected override string GetValueString(ulong level) => CostumeLevel.GetValueString(Kind, level);
}
