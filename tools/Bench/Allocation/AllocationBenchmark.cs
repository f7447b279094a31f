namespace Kelvanto.Bench;

/// <summary>
/// What the hottest calls allocate, on a warmed game. A test can't hold these: the runtime's own tiering allocates a
/// little now and then, more so while other work shares the machine.
/// </summary>
public sealed class AllocationBenchmark : Benchmark
{
    private const int Calls = 1000;
    private const int UnitPressesToThousand = 4;

    public override string Name => "alloc";

    public override void Run(string[] arguments)
    {
        Report("alloc.hit_bytes", Hits());
        Report("alloc.row_update_bytes", RowUpdates());
        Report("alloc.event_bytes", EventSends());
        Report("alloc.damage_number_bytes", DamageNumbers());
    }

    /// <summary>Bytes for a thousand hits of the largest damage, which must not box or format anything.</summary>
    private static long Hits()
    {
        using var game = Play.AsNewGuest();
        var managers = game.Managers;
        managers.playerManager.PowerLevelUp(GoldPowerUpType.AttackLevel, 200_000);
        managers.buffManager.AddBuff(BuffDataType.AttackPercentage, 1e15);
        var formulas = game.Get<DataController>();
        var hulk = managers.friendsManager.GetFriendData(FriendsType.Hulk);
        return Measure(() =>
        {
            formulas.GetBerserkerCriticalDamage();
            formulas.GetFriendBerserkerCriticalDamage(hulk);
        });
    }

    /// <summary>Bytes for a thousand refreshes of the power-up rows, buying by the thousand, while nothing changes.</summary>
    private static long RowUpdates()
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField);
        game.OpenPanel<UIPowerUpViewModel>();
        for (var press = 0; press < UnitPressesToThousand; press++)
        {
            game.Screen.Press("PowerUp/Unit");
        }

        var items = game.Get<UIPowerUpViewModel>().GoldItems;
        return Measure(() =>
        {
            for (var i = 0; i < items.Count; i++)
            {
                items[i].UpdateData();
            }
        });
    }

    /// <summary>
    /// Bytes for a thousand pairs of events, one carrying nothing and one a hit's damage, each heard by its own
    /// listener and by one of every event.
    /// </summary>
    private static long EventSends()
    {
        var bus = new GameEventManager();
        var (heard, damage) = (0, 0L);
        var hit = new BigInteger(1_000_000);
        bus.AddValueChangedEvent(_ => heard++);
        bus.Listen(() => heard++, GameEventType.RefreshFriendCoolTime);
        bus.Listen(GameEvents.AttackMonster, value => damage += (long)value);
        var sent = Measure(() =>
        {
            bus.SendEvent(GameEventType.RefreshFriendCoolTime);
            bus.SendEvent(GameEvents.AttackMonster, hit);
        });
        const int Pairs = (2 * Calls) + 1;
        Checks.Require(heard == 3 * Pairs && damage == (long)hit * Pairs, $"The listeners heard {heard} events, {damage}.");
        return sent;
    }

    /// <summary>
    /// Bytes for a thousand damage numbers over a monster, each laid out among the others that are out, a ring of
    /// them taking the pool's last.
    /// </summary>
    private static long DamageNumbers()
    {
        using var game = Play.AsNewGuest(PlayOptions.HeldField);
        var pools = game.Get<ObjectPoolingManager>();
        var shown = new Node?[ObjectPoolingManager.MaxDamageTexts];
        var next = 0;
        var damage = BigInteger.Pow(10, 22) + 123_456_789;
        var at = game.World.Get<Camera>().ToField(Display.Canvas.Center);
        return Measure(() =>
        {
            if (shown[next] is { } oldest)
            {
                pools.ReturnObject(oldest);
            }

            var text = (TextPrefab)pools.CreateObject(ObjectPoolingPrefabName.DamageText, at)!;
            text.SetDamageText(isCritical: next % 4 == 0, damage);
            shown[next] = text;
            next = (next + 1) % shown.Length;
        });
    }

    /// <summary>Warms the call, then counts what a thousand more allocate.</summary>
    private static long Measure(Action call)
    {
        for (var warm = 0; warm < Calls; warm++)
        {
            call();
        }

        call();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var time = 0; time < Calls; time++)
        {
            call();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
