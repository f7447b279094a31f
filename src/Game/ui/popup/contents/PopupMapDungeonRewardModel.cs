namespace Kelvanto.Popups;

/// <summary>
/// A map-dungeon boss won, and paid as it fell: this shows what it paid, and its button takes the field back to the
/// player's own land. Only its button closes it.
/// </summary>
public sealed class PopupMapDungeonRewardModel : Popup
{
    public override bool IsDismissible => false;

    public ulong Ruby { get; private set; }

    public ulong Sapphire { get; private set; }

    /// <summary>The map of the player's own land, to go back to.</summary>
    public int stageIndex { get; private set; }

    public void Init(BossHuntWin won, int ownLand)
    {
        stageIndex = ownLand;
        (Ruby, Sapphire) = (won.Ruby, won.Sapphire);
        var popups = PopupManager.Instance;
        popups.PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, Ruby);
        popups.PopupMiddleCurrencyNotification(CurrencyDataType.Sapphire, Sapphire);
    }

    public void ClickReward()
    {
        ManagerController.Instance.uiViewAnimationManager.StartChangeStageTileMapAnimation(
            stageIndex,
            UIViewLanguageType.UIViewAnimationMoveDistanceTitle.Text(),
            beforeFinishAnimAction: null,
            () => GameDatabase.Instance.StopCharacterMove(false));
        Hide();
    }

    protected override Widget CreateView() => Dialog.Of(
        this,
        UIViewLanguageType.UIViewContentMapDungeonTitle,
        Column(Space.Large,
            Showcase(Icons.Boss, raysScale: 1.5f, height: 300),
            Row(Space.Huge,
                    Amount(Currency(CurrencyDataType.Ruby), $"+{Ruby}", TextStyle.Title).Named("Ruby"),
                    Amount(Currency(CurrencyDataType.Sapphire), $"+{Sapphire}", TextStyle.Title).Named("Sapphire"))
                .Centered(),
            Buttons(TextButton(UIViewLanguageType.ButtonConfirm.Text(), Tone.Buy, ClickReward).Named("Confirm"))));

    private static Sprite Currency(CurrencyDataType type) => SpritesController.Instance.GetCurrencyIcon(type);
}
