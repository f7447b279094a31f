using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// The end of a hidden run: epic soul stones by the bars destroyed, twice over for a kill, and a gold key. A moment
/// after it opens, a boss still standing leaves. The run was paid as it ended; only its button closes this, and a game
/// that ends with it open leaves the run, already paid.
/// </summary>
public sealed class PopupPalaceCellarHiddenDungeonResult : Popup
{
    private const double BossLeaveDelay = 1;

    private bool isLeft;

    public override bool IsDismissible => false;

    public BigInteger EpicSoulStones { get; private set; }

    public bool ClearBoss { get; private set; }

    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    public void Initialization(CellarResult paid)
    {
        ClearBoss = paid.Run.Clear;
        EpicSoulStones = paid.EpicSoulStones;
        After(BossLeaveDelay, SendBossAway);
    }

    public void ClickFinish()
    {
        Leave();
        Hide();
    }

    protected override void OnHidden() => Leave();

    protected override Widget CreateView() => Dialog.Of(
        this,
        UIMainViewHiddenPalaceCellarsText,
        Column(Space.Large,
            Showcase(SpritesController.Instance.soulStone[1], raysScale: 1.5f, height: 320),
            Text(PopupPalaceCellarHiddenClear.Text(), TextStyle.Title.In(Theme.Gold)).Centered().Named("Clear")
                .ShownWhen(ClearBoss),
            Paragraph(PopupPalaceCellarHiddenText.Text(), TextStyle.Light).Centered(),
            Row(Space.Huge,
                    Amount(SpritesController.Instance.soulStone[1], $"+{EpicSoulStones}", TextStyle.Title)
                        .Named("EpicSoulStones"),
                    Amount(Icons.GoldKey, "+1", TextStyle.Title))
                .Centered(),
            Buttons(TextButton(ButtonConfirm.Text(), Tone.Buy, ClickFinish).Named("Finish"))));

    // A boss that the runners killed is back in its pool already; only one still standing is sent off.
    private static void SendBossAway()
    {
        if (GameController.Instance.bossMonster is { isBoss: true, currentMonster.isDead: false } boss
            && boss.contentsType == GameContentsEnum.HiddenPalaceCellar)
        {
            boss.HideBossMonster();
        }
    }

    private void Leave()
    {
        if (isLeft)
        {
            return;
        }

        isLeft = true;
        SendBossAway();
        Cellar.QuitGame(force: false);
    }
}
