/*
 * Pins the rules of the counters through BuffData: subtraction is all or nothing, listeners hear
 * of each accepted write, and unknown keys throw.
 */
namespace Kelvanto.Tests.Data;

public sealed class ObscuredDataTests
{
    private readonly BuffData buffs = new();
    private readonly List<BuffDataType> heard = [];

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(6, 5, 0)]
    public void Taking_more_than_a_counter_holds_changes_and_tells_nothing(ulong taken, ulong left, int callbacks)
    {
        // Set before subscribing, so this write is not among the callbacks counted.
        buffs.SetData(BuffDataType.Speed, 5);
        buffs.AddValueChangedEvent(heard.Add);

        buffs.MinusData(BuffDataType.Speed, taken);

        Assert.Equal((left, callbacks), (buffs.GetData(BuffDataType.Speed), heard.Count));
    }

    [Fact]
    public void Every_subscription_hears_of_a_write_even_one_that_keeps_the_value()
    {
        buffs.AddValueChangedEvent(heard.Add);
        buffs.AddValueChangedEvent(heard.Add);
        buffs.PlusData(BuffDataType.Speed, 0);
        // Removes one of the two equal subscriptions, so the next write is heard once. The write
        // of 0 before it was heard twice.
        buffs.DelValueChangedEvent(heard.Add);
        buffs.SetData(BuffDataType.EarningGold, 0);

        Assert.Equal([BuffDataType.Speed, BuffDataType.Speed, BuffDataType.EarningGold], heard);
    }

    [Fact]
    public void No_key_outside_the_enum_gets_a_counter()
    {
        Assert.Throws<KeyNotFoundException>(() => buffs.SetData((BuffDataType)99, 1));
        Assert.Throws<KeyNotFoundException>(() => buffs.PlusData((BuffDataType)99, 1));
    }
}
