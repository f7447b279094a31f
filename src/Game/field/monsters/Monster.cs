/*
 * The group places it through PlaceNormal or PlaceBoss, and both go through Initialize, which
 * clears what the last use left behind. Hits arrive in Damage, which lowers the hit points, shows
 * the result on its own bar or the boss's, and hands a death to the group. A boss starts swinging
 * when placed, a normal monster only after the first hit it survives. Withdraw or a change in the
 * fight stops the swing.
 */
namespace Kelvanto.Game;

/// <summary>The fighting part of a monster group: it takes on a variant, takes hits and strikes back.</summary>
public sealed class Monster : Enemy
{
    private const int ChestToughness = 5;
    private const double NormalReach = 0.3;
    private const double BossReach = 0.8;
    private const double BarGap = 0.08;

    // Drawings have thin edges, so runners sink in a little before they strike.
    private const double SolidShare = 0.6;
    private const double NearestFront = 0.45;
    private const double FarthestFront = 1.1;

    private readonly MonsterManager monsterManager;
    private readonly MonsterFigure figure = new();
    private readonly MonsterAttack attack;
    /// <summary>
    /// Null for a normal monster, which then shows its hits on context.
    /// </summary>
    private BossBar? bossBar;
    private bool isInitNormalMonster;

    public Monster(MonsterManager group)
    {
        monsterManager = group;
        attack = new MonsterAttack(figure);
        AddRange([new Shadow(figure), figure, attack, context]);
    }

    public MonsterContext context { get; } = new();

    public MonsterVariant Variant { get; private set; } = null!;

    public bool isDead { get; private set; }

    /// <summary>Units from its feet to the top of its drawing.</summary>
    public double Height => -figure.Bounds.Y / Camera.PixelsPerUnit;

    internal Figure Figure => figure;

    public static BigInteger BossHitPoints(MonsterVariant boss, ulong distance) =>
        boss.isStageBoss ? Util.GetStageBossMonsterHP(distance) : Util.GetBossMonsterHP(distance);

    public override void Damage(bool isCritical, BigInteger damage)
    {
        // Hits that land after death are dropped here, so one death isn't paid twice.
        if (isDead || !CanTouch)
        {
            return;
        }

        // Has to be tested before the hit points: this boss is placed with 0 of them, and the next
        // branch would kill it at the first blow.
        if (monsterManager.bossMonsterType == BossMonsterType.DPSMonster)
        {
            GameDatabase.Instance.totalDPSCheckDamage += damage;
            ShowHit();
        }
        else if (HP <= damage)
        {
            // HP keeps its last value on a kill; only the bar is set to 0. Damage equal to HP is
            // enough to kill.
            isDead = true;
            context.UpdateHP(0);
            monsterManager.Die();
        }
        else
        {
            HP -= damage;
            ShowHit();
        }

        // The killing blow is reported too, and in full: 500 damage against 20 hit points counts
        // as 500.
        monsterManager.Damage(isCritical, damage);
        if (isInitNormalMonster && !isDead)
        {
            isInitNormalMonster = false;
            StartAttacking();
        }
    }

    internal void PlaceNormal(MonsterVariant variant, ulong distance, bool isChest)
    {
        Initialize(variant, Util.GetMonsterHP(distance) * (isChest ? ChestToughness : 1), bar: null);
        isInitNormalMonster = true;
    }

    /// <summary>Makes it this many times as tough, from full hit points.</summary>
    internal void MultiplyHP(ulong times) => SetHP(HP * times);

    /// <summary>A boss shows its hit points on the display's bar instead of its own.</summary>
    internal void PlaceBoss(MonsterVariant variant, BigInteger hitPoints, BossBar bar)
    {
        // Comes first, because it clears the outline and sets the Variant that StartAttacking
        // reads.
        Initialize(variant, hitPoints, bar);
        figure.Outline = bar is LayeredBossBar ? Theme.Red : null;
        StartAttacking();
    }

    /// <summary>Leaves the fight: from now on nothing touches or hurts it.</summary>
    internal void Withdraw()
    {
        CanTouch = false;
        context.IsVisible = false;
        attack.Stop();
    }

    protected override void OnCreated() => Own(GameEventManager.Instance.Listen(
        OnFightChanged,
        GameEventType.FailKillBoss,
        GameEventType.StartBoss,
        GameEventType.FinishBoss,
        GameEventType.MoveDistance,
        GameEventType.StartMapDungeon));

    private void Initialize(MonsterVariant variant, BigInteger hitPoints, BossBar? bar)
    {
        Variant = variant;
        bossBar = bar;
        isDead = false;
        isInitNormalMonster = false;
        CanTouch = true;
        SetHP(hitPoints);
        // The sizes below are taken from the figure's bounds, so the new drawing has to be on
        // first.
        figure.Dress(variant);
        figure.Outline = null;

        // Bounds.X is the left edge, negative in front of the feet. A drawing that reaches 1 unit
        // forward gives a front of 0.6; one of 0.5 is raised from 0.3 to 0.45, and one of 3 is cut
        // from 1.8 to 1.1.
        var front = Math.Clamp(-figure.Bounds.X * SolidShare / Camera.PixelsPerUnit, NearestFront, FarthestFront);
        BoxSize = new Point(2 * front, Math.Max(Height, bar is null ? 1 : 2));
        attack.Fit(front, bar is null ? NormalReach : BossReach);
        context.Initialize();
        context.IsVisible = bar is null;
        context.Position = new Point(0, Height + BarGap);
    }

    private void StartAttacking()
    {
        if (Variant.isAttackable)
        {
            attack.Restart();
        }
    }

    private void ShowHit()
    {
        figure.Flinch();
        if (bossBar is null)
        {
            context.UpdateHP(GetHPProgress());
        }
        else
        {
            bossBar.ShowHit(this);
        }
    }

    private void OnFightChanged()
    {
        // The listener is set up once and isn't tied to being active, so events also come while
        // the monster is out of play.
        if (IsActive)
        {
            attack.Stop();
        }
    }
}
