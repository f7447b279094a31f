/*
 * Owns the pool of clouds and decides when and where they appear; each CloudPrefab then moves and
 * releases itself. The start fills the sky at once, and a routine keeps adding clouds from the
 * right.
 */
namespace Kelvanto.Game;

/// <summary>Keeps clouds drifting across the sky. They are too far off to fall behind as the field advances.</summary>
internal sealed class TilemapCloudManager : Component
{
    private const int PooledClouds = 10;
    private const int FirstClouds = 5;
    private const double FirstDelay = 2;

    private static readonly double[] Heights = [2.9, 3.3, 3.7, 4.1, 4.5];

    private readonly Pool<CloudPrefab> cloudPrefabPoolHandler;

    public TilemapCloudManager() =>
        cloudPrefabPoolHandler = Add(new Pool<CloudPrefab>(() => new CloudPrefab { Layer = FieldLayer.Clouds }));

    protected override void OnStarted()
    {
        cloudPrefabPoolHandler.Prewarm(PooledClouds);
        for (var cloud = 0; cloud < FirstClouds; cloud++)
        {
            // Spreads the first clouds from edge to edge: with five, they stand at 0, 1/4, 1/2,
            // 3/4 and the full width. The divisor requires FirstClouds to be above 1.
            PlaceCloud(FieldLayout.ViewWidth * cloud / (FirstClouds - 1));
        }

        StartRoutine(SendClouds());
    }

    private IEnumerable<Wait> SendClouds()
    {
        yield return Wait.Seconds(FirstDelay);
        while (true)
        {
            // Half a cloud beyond the right edge, so it drifts in instead of popping up.
            PlaceCloud(FieldLayout.ViewWidth + CloudPrefab.HalfWidth);
            yield return Wait.Seconds(World.DecorRandom.Range(1.5f, 4.4f));
        }
    }

    private void PlaceCloud(double x) => cloudPrefabPoolHandler.Acquire(new Point(x, World.DecorRandom.Pick(Heights)));
}
