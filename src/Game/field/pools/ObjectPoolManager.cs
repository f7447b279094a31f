/*
 * Takes monster groups from a pool per theme, opened by PoolOf on first use, or from one pool kept
 * for the special bosses. Normal monsters are set up and then queued in the field's line, while
 * bosses go through TakeBoss into the field's single bossMonster slot without being queued here.
 * ReturnMonster undoes both, so a group that leaves play has to pass through it.
 */
namespace Kelvanto.Game;

/// <summary>Spawns monsters from a pool for each theme, and keeps the field's line in step with them.</summary>
public sealed class ObjectPoolManager : Component, ISingleton
{
    private const int GroupsInPool = 10;

    // A theme's table is read, and its pool filled, when the player first gets there.
    private readonly Dictionary<MainGameStageType, Pool<MonsterManager>> monsterObjPoolHandler = [];
    private readonly Pool<MonsterManager> specialMonsterObjPoolHandler;

    public ObjectPoolManager() =>
        specialMonsterObjPoolHandler = Add(new Pool<MonsterManager>(() => new MonsterManager(MonsterTable.Special)));

    private static GameController Field => GameController.Instance;

    public MonsterManager SummonMainSceneNormalMonster(Point position, MainGameStageType theme, ulong distance)
    {
        var group = PoolOf(theme).Acquire(position)!;
        group.SummonNormalMonster(distance);
        Field.EnqueueNormalEnemy(group);
        return group;
    }

    public MonsterManager SummonContentsNormalMonster(
        Point position, MainGameStageType theme, GameContentsEnum contents, ulong distance)
    {
        var group = PoolOf(theme).Acquire(position)!;
        group.SummonContentsNormalMonster(distance, contents);
        Field.EnqueueNormalEnemy(group);
        return group;
    }

    public void SummonContentsBossMonster(Point position, MainGameStageType theme, int bossNO, GameContentsEnum contents) =>
        TakeBoss(PoolOf(theme), position).SummonContentsBossMonster(theme, bossNO, contents);

    public void SummonMainSceneBossMonster(Point position, ulong distance) =>
        TakeBoss(PoolOf(Util.GetGameStage(distance)), position).SummonBossMonster(distance);

    public void SummonMapDungeonBossMonster(Point position, MainGameStageType theme, int bossNO) =>
        TakeBoss(PoolOf(theme), position).SummonMapDungeonContentsBossMonster(theme, bossNO);

    public void SummonSpecialBossMonster(Point position, SpecialMonsterType type) =>
        TakeBoss(specialMonsterObjPoolHandler, position).SummonSpecialBossMonster(type);

    /// <summary>Gives a monster or a boss back to the pool that it came from.</summary>
    public void ReturnMonster(MonsterManager group)
    {
        // The owning pool is found by walking up the component tree, so a group must stay beneath
        // the pool that made it for this lookup to work.
        group.Ancestor<Pool<MonsterManager>>()!.Release(group);
        Field.DequeueNormalEnemy(group);
        // The slot is cleared only if it holds this very group, so returning a normal monster
        // leaves the current boss in place.
        if (Field.bossMonster == group)
        {
            Field.bossMonster = null;
        }
    }

    public FriendGrade6Prefab SummonGrade6Friends(FriendData friend, Point position) =>
        Add(new FriendGrade6Prefab(friend) { Position = position });

    /// <summary>
    /// The assignment fills the boss slot and also yields the group, so bossMonster is already set
    /// when the caller's summon method runs on it.
    /// </summary>
    private static MonsterManager TakeBoss(Pool<MonsterManager> pool, Point position) =>
        Field.bossMonster = pool.Acquire(position)!;

    private Pool<MonsterManager> PoolOf(MainGameStageType theme) =>
        monsterObjPoolHandler.TryGetValue(theme, out var pool) ? pool : OpenPool(theme);

    private Pool<MonsterManager> OpenPool(MainGameStageType theme)
    {
        // The table is read once and shared by the groups of this pool. The pool is stored only at
        // the end, so if reading throws, no entry is left behind and the next summon tries again.
        var table = MonsterTable.Load(World.Content, theme);
        var pool = Add(new Pool<MonsterManager>(() => new MonsterManager(table)) { Name = theme.ToString() });
        pool.Prewarm(GroupsInPool);
        return monsterObjPoolHandler[theme] = pool;
    }
}
