namespace Kelvanto.Tests.Common;

public sealed class GameEventManagerTests
{
    private readonly GameEventManager bus = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Listeners_hear_in_order_and_one_removal_takes_only_the_latest_registration()
    {
        var twice = Recorder("a");
        bus.AddValueChangedEvent(twice);
        bus.AddValueChangedEvent(Recorder("b"));
        bus.AddValueChangedEvent(twice);

        bus.SendEvent(GameEventType.MonsterDie, 1);
        bus.DelValueChangedEvent(twice);
        bus.DelValueChangedEvent(Recorder("stranger"));
        bus.SendEvent(GameEventType.MonsterDie, 2);

        Assert.Equal(["a1", "b1", "a1", "a2", "b2"], heard);
    }

    [Fact]
    public void Changes_during_a_delivery_count_from_the_next_send_even_a_nested_one()
    {
        var leaver = Recorder("leaver");
        void Meddler(GameEventType type, object? value)
        {
            bus.DelValueChangedEvent(Meddler);
            bus.DelValueChangedEvent(leaver);
            bus.AddValueChangedEvent(Recorder("new"));
            bus.SendEvent(GameEventType.MoveDistance, 2);
        }

        bus.AddValueChangedEvent(Meddler);
        bus.AddValueChangedEvent(leaver);
        bus.AddValueChangedEvent(Recorder("stayer"));

        bus.SendEvent(GameEventType.MonsterDie, 1);
        bus.SendEvent(GameEventType.MonsterDie, 3);

        Assert.Equal(["stayer2", "new2", "leaver1", "stayer1", "stayer3", "new3"], heard);
    }

    [Fact]
    public void A_disposed_subscription_hears_nothing_more()
    {
        using (bus.Subscribe(Recorder("a")))
        {
            bus.SendEvent(GameEventType.MonsterDie, 1);
        }

        bus.SendEvent(GameEventType.MonsterDie, 2);

        Assert.Equal(["a1"], heard);
    }

    private Action<GameEventType, object?> Recorder(string name) => (_, value) => heard.Add($"{name}{value}");
}
