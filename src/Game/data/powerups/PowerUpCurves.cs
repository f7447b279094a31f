namespace Kelvanto.Data;

/// <summary>The effect curves and value texts that several families of power-ups share.</summary>
internal static class PowerUpCurves
{
    private const ulong FirstBerserkerSummon = 10;
    private const ulong FirstBerserkerDamage = 500;

    /// <summary>In tenths of a percent.</summary>
    public static ulong BerserkerSummon(ulong level) => FirstBerserkerSummon + level - 1;

    public static ulong BerserkerDamage(ulong level) =>
        FirstBerserkerDamage + ((level - 1) << Util.GetBerserkerDamageMultiplier(level));

    public static ulong BerserkerCriticalDamage(ulong level) => level << Util.GetBerserkerDamageMultiplier(level);

    /// <summary>Shows tenths of a percent as a percentage.</summary>
    public static string Tenths(ulong value) => $"{value / 10f:0.0}%";
}
