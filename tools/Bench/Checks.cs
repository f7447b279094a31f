namespace Kelvanto.Bench;

/// <summary>How a long run fails.</summary>
internal static class Checks
{
    public static void Require(bool isSound, string fault)
    {
        if (!isSound)
        {
            throw new InvalidOperationException(fault);
        }
    }
}
