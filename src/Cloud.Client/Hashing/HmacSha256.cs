using System.Runtime.CompilerServices;

namespace Blipdash.Cloud;

/// <summary>HMAC over <see cref="Sha256"/>, as RFC 2104 gives it, for the same reason as the digest.</summary>
public static class HmacSha256
{
    private const byte InnerPad = 0x36;
    private const byte OuterPad = 0x5c;

    public static byte[] HashData(ReadOnlySpan<byte> key, ReadOnlySpan<byte> data)
    {
        var blockKey = new byte[Sha256.BlockBytes];
        (key.Length > Sha256.BlockBytes ? Sha256.HashData(key) : key).CopyTo(blockKey);
        var inner = new byte[Sha256.BlockBytes + data.Length];
        var outer = new byte[Sha256.BlockBytes + Sha256.HashBytes];
        for (var i = 0; i < Sha256.BlockBytes; i++)
        {
            inner[i] = (byte)(blockKey[i] ^ InnerPad);
            outer[i] = (byte)(blockKey[i] ^ OuterPad);
        }

        data.CopyTo(inner.AsSpan(Sha256.BlockBytes));
        Sha256.HashData(inner).CopyTo(outer, Sha256.BlockBytes);
        return Sha256.HashData(outer);
    }

    /// <summary>Compares two signatures in a time that tells nothing of where they differ.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    public static bool SameSignature(ReadOnlySpan<byte> left, ReadOnlySpan<byte> right)
    {
        if (left.Length != right.Length)
        {
            return false;
        }

        var difference = 0;
        for (var i = 0; i < left.Length; i++)
        {
            difference |= left[i] ^ right[i];
        }

        return difference == 0;
    }
}
