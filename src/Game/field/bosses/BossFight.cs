namespace Kelvanto.Game;

/// <summary>One boss's time on the field: its walk in, the countdown, and the win or the loss.</summary>
public sealed class BossFight(MonsterManager group, BossMonsterType type, float seconds, BossBar bar)
{
    private const double WalkSpeed = 20;
    private const double FailEventDelay = 0.5;

    private readonly Point targetPosition = GameController.Instance.bossEnemySpawnPos;

    public BossMonsterType Type => type;

    public BossBar Bar => bar;

    public int mapDungeonBossNo { get; init; }

    /// <summary>The dungeon that the boss guards, which settles its loss; None on the road.</summary>
    public GameContentsEnum Contents { get; init; } = GameContentsEnum.None;

    public float bossRemainTime { get; private set; } = seconds;

    public bool isBossMoving { get; private set; } = true;

    /// <summary>Whether the countdown runs.</summary>
    public bool startBossTimer { get; set; }

    private static UIViewAnimationManager CutIns => ManagerController.Instance.uiViewAnimationManager;

    internal void Step(float step)
    {
        if (isBossMoving)
        {
            WalkIn(step);
        }

        if (!startBossTimer)
        {
            return;
        }

        if (bossRemainTime < 0)
        {
            Fail();
            return;
        }

        bossRemainTime -= step;
        bar.ShowTimer(Math.Max(bossRemainTime, 0));
    }

    internal void Win()
    {
        Stop();

        // A hunted boss pays as it falls, before its banner, so that a game that ends under the banner keeps it.
        var hunted = type == BossMonsterType.MapDungeonBoss ? World.Current.Get<BossHunt>().PayWin() : null;
        CutIns.StartBossClearAnimation(type, hunted);
    }

    /// <summary>The boss has fallen: the countdown stops and its bars empty.</summary>
    internal void Stop()
    {
        startBossTimer = false;
        bar.ShowDeath();
    }

    private void WalkIn(float step)
    {
        group.MoveTo(group.Position.Towards(targetPosition, WalkSpeed * step));
        isBossMoving = group.Position != targetPosition;
        group.currentMonster.Figure.IsRunning = isBossMoving;
        if (!isBossMoving)
        {
            CutIns.FinishShowBossAnimation(type);
        }
    }

    private void Fail()
    {
        // A blow that is already on its way must not win a fight that has been lost.
        group.currentMonster.Withdraw();
        startBossTimer = false;
        switch (type)
        {
            case BossMonsterType.StageBoss:
                CutIns.StartStageBossFailAnimation();
                break;
            case BossMonsterType.MapDungeonBoss:
                CutIns.StartMapDungeonContentsFailAnimation(mapDungeonBossNo);
                break;
            case BossMonsterType.DPSMonster:
                CutIns.StartSpecialBossFailAnimation(SpecialMonsterType.DPSCheck);
                break;
            case BossMonsterType.DelveDungeonBoss or BossMonsterType.HiddenPalaceCellarDungeonBoss:
                ContentsKills.FailBoss(group, Contents);
                break;
            default:
                throw new InvalidOperationException($"A {type} has no way to fail.");
        }

        // The boss may be back in its pool by then, so the field keeps the time.
        GameController.Instance.After(
            FailEventDelay, () => GameEventManager.Instance.SendEvent(GameEventType.FailKillBoss));
    }
}
