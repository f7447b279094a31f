/*
 * Leads the player through four cards: a greeting, a summoning task, a gift of 1000 rubies and a
 * last card about powering up. Cards with a button go on when it is pressed; the task card goes on
 * once OnSummon has counted six summons. The game events are heard from creation on, so IsCounting
 * drops those that come outside the task.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Intro;

/// <summary>Has a new player summon their first runners.</summary>
public sealed class UIViewTutorialStartModel() : TutorialOverlay(TutorialKind.Start)
{
    private const int NEXT_TUTORIAL = 6;
    /// <summary>
    /// The index in Steps of the card that has the Task. If cards are added or moved before it,
    /// this must follow, or summons are counted on the wrong card.
    /// </summary>
    private const int SummonStep = 1;

    private static readonly Sprite Runner = new($"runners/{CostumeType.Blipdashner}");

    private readonly Bindable<int> count = new(0);
    private readonly Bindable<bool> hasKilled = new(false);

    protected override TutorialStep[] Steps =>
    [
        new(Runner, UIViewTutorialFirstStartText0, UIViewTutorialFirstStartText1)
        {
            Button = UIViewTutorialFirstStartText10,
        },
        new(Runner, UIViewTutorialFirstStartText2, UIViewTutorialFirstStartText3) { Task = Progress },
        new(Icons.Gift, UIViewTutorialFirstStartText5, UIViewTutorialFirstStartText4, UIViewTutorialFirstStartText6)
        {
            Reward = (CurrencyDataType.Ruby, 1000),
        },
        new(
            Icons.TabPowerUp,
            UIViewTutorialFirstStartText9,
            UIViewTutorialFirstStartText7,
            UIViewTutorialFirstStartText8,
            UIViewTutorialFirstStartText13) { Button = ButtonStart },
    ];

    protected override void OnCreated()
    {
        base.OnCreated();
        Own(gameEventManager.Listen(OnMonsterDie, GameEventType.MonsterDie));
        Own(gameEventManager.Listen(OnSummon, GameEventType.SummonBlipdashner));
    }

    protected override void OnStepShown()
    {
        // Summoning is off on card 0 and on from card 1 onwards.
        gameManager.enableSummon = Step >= SummonStep;
        // Show holds the runners before the first card. Step 1 lets them go so that the task can
        // be played, and steps 2 and 3 hold them again until Hide.
        Database.StopCharacterMove(Step != SummonStep);
    }

    /// <summary>
    /// The float cast keeps the fraction: 3 summons of 6 fill the bar to 0.5, where whole division
    /// would give 0. The check line appears after a kill, but a kill is not needed to go on.
    /// </summary>
    private Flow Progress() =>
        Column(Space.Medium,
            ProgressBar(
                count.Map(summoned => (float)summoned / NEXT_TUTORIAL),
                Theme.Green,
                count.Map(summoned => $"{summoned}/{NEXT_TUTORIAL}"))
                .Named("Count")
                .Tall(64),
            Amount(Icons.Check, UIViewTutorialFirstStartText12.Text(), TextStyle.Strong.In(Theme.Lime))
                .PoppingIn()
                .ShownWhen(hasKilled));

    private bool IsCounting => IsShown && Step == SummonStep;

    private void OnMonsterDie()
    {
        if (IsCounting)
        {
            hasKilled.Set(true);
        }
    }

    private void OnSummon()
    {
        if (!IsCounting)
        {
            return;
        }

        count.Set(count.Value + 1);
        // Equality is enough: the sixth summon moves to step 2, IsCounting turns false, and the
        // count stays at 6.
        if (count.Value == NEXT_TUTORIAL)
        {
            ClickNextTutorial(SummonStep);
        }
    }
}
