/*
 * Plays errands through the game's screens, with time moving only by the step it is given.
 * RunAnErrand picks one of five with equal chance; purchases and claims first grant what they
 * need, then go through Open and Press to reach their button.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Bench;

/// <summary>A player who taps, buys and claims through the screens, and is slipped the means to keep at it.</summary>
/// <param name="game">A game in the main scene.</param>
/// <param name="random">Chooses the errands.</param>
/// <param name="step">Runs one frame.</param>
internal sealed class Shopper(Play game, Random random, Action step)
{
    /// <summary>
    /// Next(4) gives 0 to 3 and the loop in Buy counts down through zero, so a purchase takes one
    /// to four presses.
    /// </summary>
    private const int MostPresses = 4;
    private const int FramesPerTap = 10;
    private const ulong MonstersForAClaim = 1000;

    private static readonly Vector2 OpenSky = new(560, 600);

    private readonly ScreenDriver screen = new(game.World, step);

    private UIPowerUpViewModel PowerUps => game.Get<UIPowerUpViewModel>();

    public void RunAnErrand()
    {
        Action[] errands =
        [
            () => Buy("Gold", PowerUps.GoldItems.Single(IsAttack)),
            () => Buy("Ruby", PowerUps.RubyItems.Single(IsAttack)),
            () => Buy("Costume", PowerUps.Costumes[random.Next(PowerUps.Costumes.Count)]),
            ClaimAQuest,
            () => Tap(seconds: random.NextDouble() * 2 * Constants.COMMIT_SCHEDULER_TIMER),
        ];
        errands[random.Next(errands.Length)]();

        static bool IsAttack(LevelUpItem item) => item.Name == nameof(GoldPowerUpType.AttackLevel);
    }

    public void Tap(double seconds)
    {
        // At 60 frames a second, one second is 60 frames with a tap on six of them; zero seconds
        // runs none.
        for (var frame = 0; frame * Play.FrameSeconds < seconds; frame++)
        {
            if (frame % FramesPerTap == 0)
            {
                screen.Click(OpenSky);
            }
            else
            {
                step();
            }
        }
    }

    private void Buy(string tab, LevelUpItem item)
    {
        Open(PowerUps, $"Open{PowerUp}", $"PowerUp/Tab{tab}");
        for (var presses = random.Next(MostPresses); presses >= 0; presses--)
        {
            // The price is read anew for each press, and the frame after the grant lets the screen
            // take in the new balance.
            game.Managers.currencyManager.PlusCurrency(item.Currency, (ulong)item.Offer.Value.Price, nameof(Shopper));
            step();
            Press($"PowerUp/{item.Name}/LevelUp");
        }
    }

    public void ClaimAQuest()
    {
        game.Get<QuestController>().UpdateExp(MainQuestType.KillMonster, MonstersForAClaim);
        Open(game.Get<UIQuestViewModel>(), $"Open{Quest}", "Quest/TabMain");
        Press($"{MainQuestType.KillMonster}/Claim");
    }

    private void Open(BottomPanel panel, string button, string tab)
    {
        // The tab is pressed even if the panel is already open, as it may show another one.
        if (PanelDock.Instance.OpenPanel.Value != panel)
        {
            PanelDock.Instance.Close();
            Press(button);
        }

        Press(tab);
    }

    /// <summary>Rewards and cut-ins come up as the field moves on, and are put away first.</summary>
    private void Press(string path)
    {
        // Each frame hides at most the last popup. Tap uses the plain driver instead, so a notice
        // stays up for ServerOutage to watch.
        ScreenDriver uncovered = new(game.World, () =>
        {
            game.World.Popups.All.LastOrDefault()?.Hide();
            step();
        });
        uncovered.Press(path);
    }
}
