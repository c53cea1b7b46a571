using System.Security.Cryptography;
using System.Text;

namespace Tessera.Engine.Tests.Persistence;

public class Sha256Tests
{
    [Theory]
    // Lengths around the block and padding edges: a tail that leaves room for the length, one that
    // just does not (55 / 56 bytes), whole blocks, and several blocks.
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(1000)]
    public void Matches_the_system_hash_at_every_padding_edge(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.HashData(data));
    }

    [Fact]
    public void Gives_the_published_digest_of_abc()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes("abc"))));
    }
}
