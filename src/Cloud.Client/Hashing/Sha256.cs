/*
 * Turns a span held wholly in memory into a 32-byte digest. HashData feeds the full 64-byte blocks
 * to Compress straight from the input, then pads the remainder in a stack buffer and feeds that
 * through the same method. The eight state words are all that passes from block to block, so
 * blocks must go in order; the schedule is scratch space that each Compress call overwrites. The
 * static tables are only read, so calls on several threads don't disturb each other.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Blipdash.Cloud;

/// <summary>
/// SHA-256, the digest that names records and fingerprints documents. The runtime's own brings its cryptography
/// library and OpenSSL, some 5 MB, into a game that plays on its own store; the digests asked of it are few and short,
/// so this one serves them, bit for bit the same.
/// </summary>
public static class Sha256
{
    public const int HashBytes = 32;

    public const int BlockBytes = 64;

    private const int LengthBytes = sizeof(ulong);

    private static readonly uint[] InitialState =
    [
        0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19,
    ];

    private static readonly uint[] RoundConstants =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        Span<uint> state = stackalloc uint[InitialState.Length];
        // Compress adds into the state in place, so it needs a copy; writing to the shared table
        // would spoil every later digest.
        InitialState.CopyTo(state);
        Span<uint> schedule = stackalloc uint[RoundConstants.Length];
        // For 150 bytes this is 128, which leaves 22 for the tail; for fewer than 64 it is zero
        // and the loop is skipped.
        var whole = data.Length - (data.Length % BlockBytes);
        for (var at = 0; at < whole; at += BlockBytes)
        {
            Compress(state, schedule, data.Slice(at, BlockBytes));
        }

        // The rest of the data, a single 1 bit, zeros, and the data's length in bits fill one block or two.
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        // The padding has to be zeros, which stackalloc by itself does not promise.
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The marker and the length take 9 bytes, so a rest of 55 still fits one block (55 + 1 + 8
        // = 64), while 56 needs two. Empty input gives one block of padding.
        var tailBytes = rest.Length + 1 + LengthBytes <= BlockBytes ? BlockBytes : 2 * BlockBytes;
        // The cast comes before the multiplication, so the bit count can't overflow an int; 3
        // bytes of data are written as 24.
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailBytes - LengthBytes)..], (ulong)data.Length * 8);
        for (var at = 0; at < tailBytes; at += BlockBytes)
        {
            Compress(state, schedule, tail.Slice(at, BlockBytes));
        }

        var hash = new byte[HashBytes];
        for (var word = 0; word < state.Length; word++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(hash.AsSpan(word * sizeof(uint)), state[word]);
        }

        return hash;
    }

    private static void Compress(Span<uint> state, Span<uint> schedule, ReadOnlySpan<byte> block)
    {
        for (var t = 0; t < 16; t++)
        {
            schedule[t] = BinaryPrimitives.ReadUInt32BigEndian(block[(t * sizeof(uint))..]);
        }

        // Each word draws on four earlier ones, so they are filled in rising order: word 16 comes
        // from words 0, 1, 9 and 14.
        for (var t = 16; t < schedule.Length; t++)
        {
            var early = schedule[t - 15];
            var late = schedule[t - 2];
            var sigma0 = BitOperations.RotateRight(early, 7) ^ BitOperations.RotateRight(early, 18) ^ (early >> 3);
            var sigma1 = BitOperations.RotateRight(late, 17) ^ BitOperations.RotateRight(late, 19) ^ (late >> 10);
            // These sums, and those in the rounds below, rely on uint addition wrapping at 32
            // bits; checked arithmetic would throw here.
            schedule[t] = schedule[t - 16] + sigma0 + schedule[t - 7] + sigma1;
        }

        var (a, b, c, d) = (state[0], state[1], state[2], state[3]);
        var (e, f, g, h) = (state[4], state[5], state[6], state[7]);
        for (var t = 0; t < schedule.Length; t++)
        {
            var sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var first = h + sum1 + choice + RoundConstants[t] + schedule[t];
            var sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e) = (g, f, e, d + first);
            (d, c, b, a) = (c, b, a, first + sum0 + majority);
        }

        // The result is added to the state the block began with, not put in its place, which
        // chains each block to those before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
