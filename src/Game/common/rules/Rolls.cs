namespace Kelvanto.Utils;

/// <summary>Turns raw chance into weighted choices and large integers.</summary>
internal static class Rolls
{
    private const int BitsPerByte = 8;

    /// <summary>The index that a roll from 0 to 1 lands on.</summary>
    public static int Weighted(ReadOnlySpan<float> weights, float roll)
    {
        var sum = 0f;
        foreach (var weight in weights)
        {
            sum += weight;
        }

        var rest = sum * roll;
        var lastPossible = weights.Length - 1;
        for (var i = 0; i < weights.Length; i++)
        {
            if (rest < weights[i])
            {
                return i;
            }

            rest -= weights[i];
            if (weights[i] > 0)
            {
                lastPossible = i;
            }
        }

        // A roll at the very top passes every weight, and must still not win something that has none.
        return lastPossible;
    }

    /// <summary>An integer from 0 to <paramref name="max"/> inclusive, each equally likely.</summary>
    public static BigInteger UpTo(RandomSource random, BigInteger max)
    {
        var topBits = (int)(max.GetBitLength() % BitsPerByte);
        var topMask = (byte)((1 << topBits) - 1);
        Span<byte> bytes = stackalloc byte[max.GetByteCount()];
        while (true)
        {
            foreach (ref var part in bytes)
            {
                part = (byte)random.Range(0, 1 << BitsPerByte);
            }

            bytes[^1] &= topMask;
            var drawn = new BigInteger(bytes);
            if (drawn <= max)
            {
                return drawn;
            }
        }
    }
}
