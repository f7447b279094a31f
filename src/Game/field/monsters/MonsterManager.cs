namespace Kelvanto.Game;

/// <summary>One pooled place in the line. It is summoned as a monster, a chest or a boss, and sees it off.</summary>
public sealed class MonsterManager : Node
{
    private const float ChestChance = 1;
    private const float BossSeconds = 15;
    private const double SlideSpeed = 10;
    private const double TextHeightOnBoss = 1.5;

    /// <summary>Enough for a damage number to clear the monster's own bar as it rises.</summary>
    private const double TextLift = 0.15;

    private static readonly Point LineRetreat = new(10, 0);
    private static readonly Point BossRetreat = new(5, 0);

    private readonly MonsterTable table;
    private Point? retreatTarget;

    public MonsterManager(MonsterTable table)
    {
        this.table = table;
        Layer = FieldLayer.Monsters;
        currentMonster = Add(new Monster(this));
    }

    public Monster currentMonster { get; }

    /// <summary>What its hit points and its rewards are based on.</summary>
    public ulong distance { get; private set; }

    public bool isStageChest { get; private set; }

    /// <summary>The dungeon whose kill rules it follows; None on the road.</summary>
    public GameContentsEnum contentsType { get; private set; } = GameContentsEnum.None;

    /// <summary>None unless it was summoned as a boss.</summary>
    public BossFight? Fight { get; private set; }

    public bool isBoss => Fight is not null;

    public BossMonsterType bossMonsterType => Fight?.Type ?? BossMonsterType.StageBoss;

    public void SummonNormalMonster(ulong dist)
    {
        var isChest = dist > GameConstants.FriendsDistanceThreshold && Util.GetPercentageChance(ChestChance);
        Reset(isChest || dist == 0 ? dist : dist - 1, fight: null);
        isStageChest = isChest;
        var variant = isChest ? World.Random.Pick(MonsterTable.Chests) : table.PickNormal(distance, World.Random);
        currentMonster.PlaceNormal(variant, distance, isChest);
    }

    /// <summary>
    /// A dungeon's monster: never a chest, tougher than one of the road at its distance, and paid by the dungeon's
    /// own rules.
    /// </summary>
    public void SummonContentsNormalMonster(ulong dist, GameContentsEnum contents)
    {
        Reset(dist == 0 ? 0 : dist - 1, fight: null);
        contentsType = contents;
        currentMonster.PlaceNormal(table.PickNormal(distance, World.Random), distance, isChest: false);
        currentMonster.MultiplyHP(ContentsToughness(contents));
    }

    /// <summary>How many times the hit points of a road monster a dungeon's monster has.</summary>
    public static ulong ContentsToughness(GameContentsEnum contents) => contents switch
    {
        GameContentsEnum.PalaceCellar => 4,
        GameContentsEnum.DelveExplore => 3,
        GameContentsEnum.Delve => 2,
        _ => 1,
    };

    /// <summary>One of a land's five bosses, guarding a dungeon. It counts as a delve boss wherever it stands.</summary>
    public void SummonContentsBossMonster(MainGameStageType stage, int bossNO, GameContentsEnum contents)
    {
        SummonLandBoss(stage, bossNO, (group, bar) =>
            new BossFight(group, BossMonsterType.DelveDungeonBoss, BossSeconds, bar) { Contents = contents });
        contentsType = contents;
    }

    public void SummonBossMonster(ulong dist)
    {
        var boss = table.PickBoss(dist, World.Random);

        // Beating a boss may lead into a new land, which can be drawn during the fight.
        new Scenery((MainGameStageType)TilemapConstants.GetTilemapIndex(dist + 1)).Expect(World.Display);
        var fight = new BossFight(this, BossMonsterType.StageBoss, BossSeconds, new StageBossBar());
        SummonBoss(boss, dist, Monster.BossHitPoints(boss, dist), fight);
    }

    public void SummonMapDungeonContentsBossMonster(MainGameStageType stage, int bossNO) =>
        SummonLandBoss(stage, bossNO, (group, bar) =>
            new BossFight(group, BossMonsterType.MapDungeonBoss, BossSeconds, bar) { mapDungeonBossNo = bossNO });

    public void SummonSpecialBossMonster(SpecialMonsterType type)
    {
        // A special boss stands one step farther on than the others.
        ManagerController.Instance.gameManager.MoveTileMap();
        if (type == SpecialMonsterType.HiddenPalaceCellar)
        {
            SummonHiddenPalaceCellarBoss();
            return;
        }

        if (type != SpecialMonsterType.DPSCheck)
        {
            throw new KeyNotFoundException($"There is no special boss {type}.");
        }

        GameDatabase.Instance.totalDPSCheckDamage = 0;
        var seconds = GameConstants.SpecialBossTime[type];
        var fight = new BossFight(this, BossMonsterType.DPSMonster, seconds, new DamageCheckBar());
        SummonBoss(MonsterTable.DPSCheck, dist: 0, hitPoints: 0, fight);
    }

    public void StartBossTimer() => Fight?.startBossTimer = true;

    /// <summary>The whole bars that a layered boss has left.</summary>
    public ulong GetRemainBossHpBar() =>
        Fight?.Bar is LayeredBossBar bar ? (ulong)BigInteger.Max(bar.LayersLeft(currentMonster), 0) : 0;

    /// <summary>Slides out to the right and goes back to its pool.</summary>
    public void Hide() => Retreat(LineRetreat);

    /// <inheritdoc cref="Hide"/>
    public void HideBossMonster() => Retreat(BossRetreat);

    public void ReturnObject() => ManagerController.Instance.objectPoolManager.ReturnMonster(this);

    public IDamageable GetCurrentIDamabeable() => currentMonster;

    /// <summary>Shows and reports a hit that its monster took.</summary>
    internal void Damage(bool isCritical, BigInteger damage)
    {
        if (GameDatabase.Instance.IsEffectOn())
        {
            var at = Position + new Point(0, isBoss ? TextHeightOnBoss : currentMonster.Height + TextLift);
            var text = ObjectPoolingManager.Instance.CreateObject(ObjectPoolingPrefabName.DamageText, at);
            (text as TextPrefab)?.SetDamageText(isCritical, damage);
        }

        GameEventManager.Instance.SendEvent(GameEvents.AttackMonster, damage);
        UserLogController.Instance.UpdateLocal(UserLogType.TotalDamage, damage);
        SoundController.Instance.PlayEffect(AudioEffectType.Hit);
    }

    internal void Die()
    {
        if (contentsType != GameContentsEnum.None)
        {
            ContentsKills.Pay(this);
            return;
        }

        if (Fight is { } fight)
        {
            fight.Win();
            KillRewards.PayBoss(this);
            LogController.Log(GameLogType.InGame, $"[Boss][{fight.Type}] Die Distance: {distance}");
        }
        else
        {
            MoveFieldOn();
            KillRewards.PayMonster(this);
        }

        UpdateDieEvent();
    }

    protected override void OnPhysicsStep(float step)
    {
        if (retreatTarget is not { } target)
        {
            Fight?.Step(step);
            return;
        }

        MoveTo(Position.Towards(target, SlideSpeed * step));
        if (Position == target)
        {
            ReturnObject();
        }
    }

    private static void MoveFieldOn()
    {
        var gameManager = ManagerController.Instance.gameManager;
        if (gameManager.IsCatchingUp)
        {
            gameManager.MoveChangedDistance();
        }
        else
        {
            gameManager.NextStage();
        }
    }

    private void Reset(ulong dist, BossFight? fight)
    {
        distance = dist;
        Fight = fight;
        isStageChest = false;
        contentsType = GameContentsEnum.None;
        retreatTarget = null;
    }

    /// <summary>A bar of hit points for each 500 m of the level, each as tough as a monster that deep times the bars.</summary>
    private void SummonHiddenPalaceCellarBoss()
    {
        var cellar = PalaceCellarManager.Instance;
        var layers = (int)GameContents.GetPalaceCellarHiddenBossReward(cellar.Distance);
        var layerHitPoints = DataController.GetMonsterHP(cellar.GetHiddenBossMonsterDistance()) * layers;
        var seconds = GameConstants.SpecialBossTime[SpecialMonsterType.HiddenPalaceCellar];
        var bar = LayeredBossBar.ForHiddenBoss(layerHitPoints, layers);
        var fight = new BossFight(this, BossMonsterType.HiddenPalaceCellarDungeonBoss, seconds, bar)
        {
            Contents = GameContentsEnum.HiddenPalaceCellar,
        };
        SummonBoss(MonsterTable.HiddenPalaceCellar, 0, layerHitPoints * layers, fight);
        contentsType = GameContentsEnum.HiddenPalaceCellar;
    }

    /// <summary>
    /// One of a land's five bosses, with a bar for each of its layers. Its strength is its own, wherever it is met,
    /// and it pays what a boss pays at distance 0.
    /// </summary>
    private void SummonLandBoss(
        MainGameStageType stage, int bossNO, Func<MonsterManager, LayeredBossBar, BossFight> createFight)
    {
        var boss = table.MapDungeonBoss(stage, bossNO);
        var layerHitPoints = Monster.BossHitPoints(boss, boss.SpawnDistance);
        var layers = MonsterConstants.MapDungeonBossHPMultiplier[stage];
        var bar = LayeredBossBar.ForLandBoss(layerHitPoints, layers);
        SummonBoss(boss, 0, layerHitPoints * layers, createFight(this, bar));
    }

    private void SummonBoss(MonsterVariant boss, ulong dist, BigInteger hitPoints, BossFight fight)
    {
        Reset(dist, fight);
        currentMonster.PlaceBoss(boss, hitPoints, fight.Bar);
        fight.Bar.Open(fight.bossRemainTime);
    }

    private void Retreat(Point way)
    {
        retreatTarget = Position + way;
        currentMonster.Withdraw();
        currentMonster.Figure.IsRunning = true;
    }

    /// <summary>What follows every kill, whatever it paid: the burst, the pool, the event and the tallies.</summary>
    internal void UpdateDieEvent()
    {
        if (GameDatabase.Instance.IsEffectOn())
        {
            var effect = ObjectPoolingManager.Instance.CreateObject(ObjectPoolingPrefabName.MonsterDieEffect, Position);
            (effect as MonsterDeath)?.Show(currentMonster.Variant, isBoss);
        }

        ReturnObject();
        GameEventManager.Instance.SendEvent(GameEventType.MonsterDie);
        QuestController.Instance.UpdateExp(DailyQuestType.KillMonster, 1);
        QuestController.Instance.UpdateExp(MainQuestType.KillMonster, 1);
        UserLogController.Instance.UpdateLocal(UserLogType.TotalKillMonster, 1);
        SoundController.Instance.PlayEffect(AudioEffectType.MonsterExplosion);
    }
}
