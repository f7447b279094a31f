using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud.Tests.Client;

/// <summary>
/// The digests that name records, fingerprint documents and sign tokens are stored and compared by servers, so they
/// must be the runtime's own, bit for bit, at every length that padding treats differently.
/// </summary>
public sealed class DigestTests
{
    /// <summary>Around one block and two, where the padding and the length spill into another block, and beyond.</summary>
    public static TheoryData<int> Lengths => [0, 1, 3, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000, 100_003];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_digest_is_the_runtimes_at_every_length(int length)
    {
        var data = Bytes(length, seed: length);

        Assert.Equal(Convert.ToHexString(SHA256.HashData(data)), Convert.ToHexString(Sha256.HashData(data)));
    }

    [Fact]
    public void The_digest_of_a_known_text_is_the_published_one() =>
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes("abc"))));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(32, 70)]
    [InlineData(64, 64)]
    [InlineData(65, 3)]
    [InlineData(200, 500)]
    public void The_signature_is_the_runtimes_for_keys_shorter_and_longer_than_a_block(int keyLength, int length)
    {
        var key = Bytes(keyLength, seed: 1);
        var data = Bytes(length, seed: 2);

        Assert.Equal(Convert.ToHexString(HMACSHA256.HashData(key, data)), Convert.ToHexString(HmacSha256.HashData(key, data)));
    }

    [Theory]
    [InlineData("3f2a", "3f2a", true)]
    [InlineData("3f2a", "3f2b", false)]
    [InlineData("3f2a", "3f2", false)]
    [InlineData("", "", true)]
    public void Signatures_match_only_when_every_byte_does(string left, string right, bool matches) =>
        Assert.Equal(matches, HmacSha256.SameSignature(Encoding.ASCII.GetBytes(left), Encoding.ASCII.GetBytes(right)));

    private static byte[] Bytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
