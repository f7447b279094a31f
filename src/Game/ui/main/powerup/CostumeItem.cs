namespace Kelvanto.MainScene;

/// <summary>A costume, which its first level makes the player's own.</summary>
public sealed class CostumeItem(CostumeType type, LevelUpUnit unit) : LevelUpItem(unit)
{
    private readonly Bindable<bool> isWorn = new(false);

    public override string Name => type.ToString();

    public override string Title => CostumeLevel.GetTitleLanguage(type);

    public string Ability => CostumeLevel.GetAbilityLanguage(type);

    public override Sprite Picture => SpritesController.Instance.GetCostumePowerUpLevelIcon(type);

    public override ulong MaxLevel => CostumeLevel.MaxLevel[type];

    public override CurrencyDataType Currency => CurrencyDataType.Sapphire;

    public Source<bool> IsWorn => isWorn;

    protected override ulong Level => Player.GetPowerUpLevel(type);

    protected override string Reason => "CostumePowerUpLevelUp";

    public void ClickEquip() => Player.SetCostume(type);

    public override void UpdateData()
    {
        base.UpdateData();
        isWorn.Set(Player.costumeLevelData.selectedCostume == type);
    }

    protected override BigInteger GetLevelUpPrice(ulong level) => CostumeLevel.GetLevelUpPrice(type, level);

    protected override string GetValueString(ulong level) => CostumeLevel.GetValueString(type, level);

    protected override void LevelUp(ulong step) => Player.PowerLevelUp(type, step);
}
