namespace Kelvanto.Game;

/// <summary>The field's geometry, its line of monsters from left to right, and the boss of the moment.</summary>
public sealed class GameController : FieldManagerClass, ISingleton
{
    private static readonly Point BossEntrance = new(5, 0);

    private readonly List<MonsterManager> normalEnemies = [];

    public GameController(BossStripContext bossStrip, DropTargets dropTargets)
    {
        anchors = Add(new FieldAnchors());
        BossStrip = bossStrip;
        DropTargets = dropTargets;
    }

    public static GameController Instance => World.Current.Get<GameController>();

    public FieldAnchors anchors { get; }

    /// <summary>What the display shows of the boss of the moment.</summary>
    public BossStripContext BossStrip { get; }

    /// <summary>Where the display counts what the drops pay.</summary>
    public DropTargets DropTargets { get; }

    public Point characterSpawnPos => anchors.ToField(FieldLayout.RunnerSpawn);

    public Point normalEnemySpawnPos => anchors.Position + FieldLayout.FirstMonster;

    public Point bossEnemySpawnPos => anchors.Position + FieldLayout.Boss;

    public IReadOnlyList<MonsterManager> normalEnemyList => normalEnemies;

    /// <summary>None once the boss has gone back to its pool.</summary>
    public MonsterManager? bossMonster { get; internal set; }

    private static bool IsBossStage => GameDatabase.Instance.Play.IsBossFight;

    private Point BossPlacement => bossEnemySpawnPos + BossEntrance;

    public MonsterManager? GetCurrentEnemy() => IsBossStage ? bossMonster : normalEnemies.FirstOrDefault();

    public Point GetEnemySpawnTransform() => IsBossStage ? bossEnemySpawnPos : normalEnemySpawnPos;

    /// <summary>Where the n-th monster of the line stands, counted from 0.</summary>
    public Point PlaceInLine(int place) => normalEnemySpawnPos + (FieldLayout.Step * place);

    public void HideActiveEnemy() => normalEnemies.ForEach(monster => monster.Hide());

    /// <summary>Replaces the line with one that begins at a distance, and stops counting at the next boss.</summary>
    public void ChangeActiveEnemy(ulong distance)
    {
        while (normalEnemies is [var monster, ..])
        {
            monster.ReturnObject();
        }

        gameManager.MoveTileMap();
        for (var place = 0; place < GameConstants.INITIALIZE_MONSTER_COUNT; place++)
        {
            objectPoolManager.SummonMainSceneNormalMonster(
                PlaceInLine(place), Util.GetGameStage(distance), Util.GetStageDistance(distance));
            if (distance % GameConstants.BossDistThreshold != 0)
            {
                distance++;
            }
        }
    }

    public void ShowBossMonster()
    {
        objectPoolManager.SummonMainSceneBossMonster(BossPlacement, gameManager.changedDistance);
        gameManager.MoveTileMap();
    }

    public void ShowMapDungeonContentsBossMonster(MainGameStageType stage, int bossNO)
    {
        objectPoolManager.SummonMapDungeonBossMonster(BossPlacement, stage, bossNO);
        gameManager.MoveTileMap();
    }

    /// <summary>Places one of a land's five bosses as a dungeon's guard, then takes a step.</summary>
    public void ShowContentsBossMonster(MainGameStageType stage, int bossNO, GameContentsEnum contents)
    {
        objectPoolManager.SummonContentsBossMonster(BossPlacement, stage, bossNO, contents);
        gameManager.MoveTileMap();
    }

    public void ShowSpecialBossMonster(SpecialMonsterType type)
    {
        objectPoolManager.SummonSpecialBossMonster(BossPlacement, type);
        gameManager.MoveTileMap();
    }

    public void ActiveBossHpBar(bool active) => BossStrip.IsShown.Set(active);

    public void StartBossTimer() => bossMonster?.StartBossTimer();

    public void StartBossStage()
    {
        GameDatabase.Instance.StopCharacterMove(false);
        StartBossTimer();
    }

    public void StartChangeDistanceStage() => GameDatabase.Instance.StopCharacterMove(false);

    internal void EnqueueNormalEnemy(MonsterManager monster) => normalEnemies.Add(monster);

    internal void DequeueNormalEnemy(MonsterManager monster) => normalEnemies.Remove(monster);
}
