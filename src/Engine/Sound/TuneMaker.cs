using System.Collections.Concurrent;

namespace Blipdash.Engine.Sound;

/// <summary>
/// The thread that makes the next seconds of the tunes being played. Its own, so that a busy thread pool, as while the
/// game loads, never leaves a tune silent; it sleeps while nothing is ordered.
/// </summary>
internal static class TuneMaker
{
    private static readonly BlockingCollection<Action> Orders = Start();

    public static void Order(Action making) => Orders.Add(making);

    private static BlockingCollection<Action> Start()
    {
        var orders = new BlockingCollection<Action>();
        var maker = new Thread(() =>
        {
            foreach (var making in orders.GetConsumingEnumerable())
            {
                making();
            }
        })
        {
            Name = "Tune maker",
            IsBackground = true,
            Priority = ThreadPriority.AboveNormal,
        };
        maker.Start();
        return orders;
    }
}
