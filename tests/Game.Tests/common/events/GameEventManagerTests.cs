/*
 * Pins down the order in which the event bus calls its listeners, and what adding, removing and
 * disposing do to it. Recorders write their name and the event into one shared list, so a single
 * comparison shows who heard what and when. The test class is created anew for each test, so the
 * bus and the list start empty.
 */
namespace Kelvanto.Tests.Common;

public sealed class GameEventManagerTests
{
    private readonly GameEventManager bus = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Listeners_hear_in_order_and_one_removal_takes_only_the_latest_registration()
    {
        // The delegate is kept in a variable because each call of Recorder makes one that equals
        // no other, and removal goes by equality.
        var twice = Recorder("a");
        bus.AddValueChangedEvent(twice);
        bus.AddValueChangedEvent(Recorder("b"));
        bus.AddValueChangedEvent(twice);

        bus.SendEvent(GameEventType.MonsterDie);
        // Removing the latest registration leaves a before b. Had the first one gone, StartBoss
        // would reach b before a.
        bus.DelValueChangedEvent(twice);
        // This recorder was never registered, so its removal must change nothing.
        bus.DelValueChangedEvent(Recorder("stranger"));
        bus.SendEvent(GameEventType.StartBoss);

        Assert.Equal(["aMonsterDie", "bMonsterDie", "aMonsterDie", "aStartBoss", "bStartBoss"], heard);
    }

    [Fact]
    public void Changes_during_a_delivery_count_from_the_next_send_even_a_nested_one()
    {
        var leaver = Recorder("leaver");
        void Meddler(GameEventType type)
        {
            // Meddler removes itself before it sends, or the nested send would call it again
            // without end.
            bus.DelValueChangedEvent(Meddler);
            bus.DelValueChangedEvent(leaver);
            bus.AddValueChangedEvent(Recorder("new"));
            bus.SendEvent(GameEventType.MoveDistance);
        }

        bus.AddValueChangedEvent(Meddler);
        bus.AddValueChangedEvent(leaver);
        bus.AddValueChangedEvent(Recorder("stayer"));

        bus.SendEvent(GameEventType.MonsterDie);
        bus.SendEvent(GameEventType.StartBoss);

        // The nested send runs first and already sees the changes: stayer and new. The outer send
        // then goes on with the listeners it began with, so leaver still hears MonsterDie and new
        // does not.
        Assert.Equal(
            ["stayerMoveDistance", "newMoveDistance", "leaverMonsterDie", "stayerMonsterDie", "stayerStartBoss",
                "newStartBoss"],
            heard);
    }

    [Fact]
    public void A_listener_of_one_kind_hears_that_kind_alone_with_its_payload_in_turn_with_the_others()
    {
        bus.AddValueChangedEvent(Recorder("any"));
        using var rank = bus.Listen(GameEvents.RefreshLeaderboard, value => heard.Add($"rank{value}"));
        using var boss = bus.Listen(() => heard.Add("boss"), GameEventType.StartBoss, GameEventType.FinishBoss);
        bus.AddValueChangedEvent(Recorder("late"));

        bus.SendEvent(GameEvents.RefreshLeaderboard, 7);
        bus.SendEvent(GameEventType.FinishBoss);
        bus.SendEvent(GameEventType.MonsterDie);

        // Listeners of one kind and listeners of everything share one order of registration, so
        // rank7 and boss fall between any and late.
        Assert.Equal(
            ["anyRefreshLeaderboard", "rank7", "lateRefreshLeaderboard", "anyFinishBoss", "boss", "lateFinishBoss",
                "anyMonsterDie", "lateMonsterDie"],
            heard);
    }

    [Fact]
    public void A_disposed_subscription_hears_nothing_more_of_any_of_its_kinds()
    {
        // The second subscription covers two kinds, and one Dispose has to end both. That is why
        // both are sent again afterwards.
        using (bus.Listen(GameEvents.ReceivePostbox, row => heard.Add($"row{row}")))
        using (bus.Listen(() => heard.Add("boss"), GameEventType.StartBoss, GameEventType.FinishBoss))
        {
            bus.SendEvent(GameEvents.ReceivePostbox, 1);
            bus.SendEvent(GameEventType.FinishBoss);
        }

        bus.SendEvent(GameEvents.ReceivePostbox, 2);
        bus.SendEvent(GameEventType.StartBoss);
        bus.SendEvent(GameEventType.FinishBoss);

        Assert.Equal(["row1", "boss"], heard);
    }

    [Fact]
    public void A_kind_that_carries_something_may_not_be_sent_without_it()
    {
        using var hits = bus.Listen(GameEvents.AttackMonster, damage => heard.Add($"{damage}"));

        // Without a payload the typed listener would have no damage to receive, so the send throws
        // before calling it.
        Assert.Throws<InvalidOperationException>(() => bus.SendEvent(GameEventType.AttackMonster));
        Assert.Empty(heard);
    }

    private Action<GameEventType> Recorder(string name) => type => heard.Add($"{name}{type}");
}
