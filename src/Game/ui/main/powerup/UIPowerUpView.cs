/*
 * Builds the power-up panel's three tabs from the model's item lists, plus a tool button that
 * steps the level-up unit shared by all rows. Gold and ruby tabs use the same plain row, while the
 * costume tab has rows of its own.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The gold power-ups, the ruby power-ups and the costumes.</summary>
internal sealed class UIPowerUpView(UIPowerUpViewModel model) : PanelShell(model, Icons.TabPowerUp, PowerUp)
{
    protected override Widget[] BuildTools() =>
        [TextButton(model.levelUpUnit.Text, Tone.Switch, model.ClickLevelUpUnit).Named("Unit").Sized(190, ToolSize)];

    protected override PanelTab[] BuildTabs()
    {
        var sprites = SpritesController.Instance;
        return
        [
            new("Gold", Gold, sprites.GetCurrencyIcon(CurrencyDataType.Gold), PowerUps(model.GoldItems)),
            new("Ruby", Ruby, sprites.GetCurrencyIcon(CurrencyDataType.Ruby), PowerUps(model.RubyItems)),
            new("Costume", MediumButtonCostume, sprites.GetCostumePowerUpLevelIcon(CostumeType.Tyrano), Costumes()),
        ];
    }

    private static Scroller PowerUps(IEnumerable<LevelUpItem> items) =>
        ListOf(Section(items, () => new LevelUpRow<LevelUpItem>()));

    /// <summary>
    /// The switch and the note are sections of one element each, which lets them scroll in the same
    /// list as the costumes.
    /// </summary>
    private Scroller Costumes() =>
        ListOf(
            Section([model], () => new RandomCostumeRow()),
            Section(model.Costumes, () => new CostumeRow()),
            Section([CostumeEquipDescribe], () => new NoteRow()));
}
