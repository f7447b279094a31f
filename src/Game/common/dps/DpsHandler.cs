namespace Kelvanto.Utils;

/// <summary>The damage dealt in the last second, by the device's clock.</summary>
public sealed class DpsHandler(TimeProvider clock)
{
    private const long WindowMilliseconds = 1000;
    private const int UsualHitsPerSecond = 100;

    private readonly List<DpsData> dpsList = new(UsualHitsPerSecond);

    public BigInteger dps { get; private set; }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Add(BigInteger damage)
    {
        dps += damage;
        dpsList.Add(new DpsData(damage, Now + WindowMilliseconds));
    }

    public void RemoveExpiredDps()
    {
        var now = Now;
        var kept = 0;

        // The device's clock can be set back, so an expired hit may lie behind a live one.
        for (var i = 0; i < dpsList.Count; i++)
        {
            var hit = dpsList[i];
            if (hit.ExpireTimestamp < now)
            {
                dps -= hit.Damage;
            }
            else
            {
                dpsList[kept++] = hit;
            }
        }

        dpsList.RemoveRange(kept, dpsList.Count - kept);
    }

    /// <summary>The average damage of one hit in the window.</summary>
    public BigInteger GetDPSAvergage() => dpsList.Count == 0 ? BigInteger.Zero : dps / dpsList.Count;
}
