/*
 * Shows a land's bosses, the next boss's rewards and a start button that hands over to the model's
 * ClickStart. That call does nothing while the stage is locked, leaving this popup open; otherwise
 * it begins the change of map and hides it.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The land and its bosses, the next one's rewards, and the way to the fight.</summary>
internal sealed class PopupMapDungeonView(PopupMapDungeonModel model) : Dialog(model, UIViewContentMapDungeonTitle)
{
    protected override float FrameWidth => Broad;

    /// <summary>
    /// The land and the reward amounts are plain values read once here, not bound sources, so the
    /// model's Init has to run before this.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.Large,
            Text(PopupMapDungeonModel.LandName(model.stage), TextStyle.Title).Centered().Named("Land"),
            new LandBosses(model.stage, GameDatabase.Instance.mapDungeonCompleted, 300),
            Text(UIViewContentMapDungeonBossSpawnText.Text(), TextStyle.Light).Centered(),
            Row(Space.Huge,
                    Amount(Currency(CurrencyDataType.Ruby), $"+{model.rubyRewardAmount}", TextStyle.Title).Named("Ruby"),
                    Amount(Currency(CurrencyDataType.Sapphire), $"+{model.sapphireRewardAmount}", TextStyle.Title)
                        .Named("Sapphire"))
                .Centered(),
            Buttons(PictureButton(Icons.Boss, ButtonStart.Text(), Tone.Danger, model.ClickStart).Named("Start")));

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);
}
