/*
 * Keeps one registered pool per name, filled in the constructor with the factory that makes each
 * kind of node and, for effects, drops and damage numbers, a limit. The other create methods go
 * through CreateObject, which rejects an unregistered name with an exception and gives null for an
 * exhausted pool, so callers must expect null. A node goes back through ReturnObject; a Charger,
 * for one, returns itself at the end of its contact.
 */
using static Kelvanto.Enum.ObjectPoolingPrefabName;

namespace Kelvanto.Game;

/// <summary>Hands out runners, companions, effects, drops and damage numbers by name, and takes them back.</summary>
public sealed class ObjectPoolingManager : Component, ISingleton
{
    public const int MaxDamageTexts = 20;
    /// <summary>
    /// Passed separately for each of the four drop names, so gold at its limit does not use up the
    /// places of chests.
    /// </summary>
    public const int MaxDrops = 40;

    private const int MaxEffects = 16;
    private const float TossGravity = 2.5f;

    private readonly NamedPools<ObjectPoolingPrefabName> pools;

    public ObjectPoolingManager()
    {
        pools = Add(new NamedPools<ObjectPoolingPrefabName>());
        pools.Register(Blipdashner, () => new Character());
        pools.Register(BlipdashnerBerserker, () => new Character());
        // Walks the enum by value, so the five grades must stay consecutive; a name put between
        // them would get a companion's factory.
        for (var grade = friendGrade1; grade <= friendGrade5; grade++)
        {
            pools.Register(grade, () => new FriendPrefab());
        }

        pools.Register(ClickEffect, () => new Effect(Effects.Click), MaxEffects);
        pools.Register(SummonEffect, () => new Effect(Effects.Summon), MaxEffects);
        pools.Register(CharacterDieEffect, () => new Effect(Effects.RunnerDeath), MaxEffects);
        pools.Register(FriendsDieEffect, () => new Effect(Effects.FriendDeath), MaxEffects);
        pools.Register(MonsterDieEffect, () => new MonsterDeath(), MaxEffects);
        pools.Register(Gold, () => new GoldPrefab(), MaxDrops);
        pools.Register(ItemStone, () => new ItemStonePrefab(), MaxDrops);
        pools.Register(Chest, () => new ChestPrefab(), MaxDrops);
        pools.Register(CustomIconPrefab, () => new IconPrefab(), MaxDrops);
        pools.Register(DamageText, () => new TextPrefab(), MaxDamageTexts);
    }

    public static ObjectPoolingManager Instance => World.Current.Get<ObjectPoolingManager>();

    /// <summary>Null when the pool has handed out all that it may.</summary>
    public Node? CreateObject(ObjectPoolingPrefabName name, Point position) =>
        pools.Contains(name) ? pools.Acquire(name, position) : throw new KeyNotFoundException("Not Exist Key");

    /// <summary>Takes a drop and tosses it up, to the left or the right.</summary>
    public Drop? CreatePrefab(ObjectPoolingPrefabName name, Point position)
    {
        // An exhausted pool yields null, which fails this test too, so the toss below runs only on
        // a real drop.
        if (CreateObject(name, position) is not Drop drop)
        {
            return null;
        }

        var random = World.DecorRandom;
        var upwards = random.Range(3f, 7f);
        var side = random.Range(0, 2) == 0 ? -1 : 1;
        drop.GravityScale = TossGravity;
        drop.Toss(new Point(side * random.Range(1.1f, 2.4f), upwards));
        return drop;
    }

    /// <summary>
    /// Turns the grade into a name by its offset: a grade two above Grade1 gives 12 + 2 = 14,
    /// friendGrade3. Both enums must therefore list the grades in the same order without gaps.
    /// </summary>
    public FriendPrefab? CreateFriendObject(FriendsGradeType grade, Point position) =>
        CreateObject(friendGrade1 + (grade - FriendsGradeType.Grade1), position) as FriendPrefab;

    public void ReturnObject(Node copy) => pools.Release(copy);
}
