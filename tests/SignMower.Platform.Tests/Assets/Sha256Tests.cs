using System.Security.Cryptography;

namespace SignMower.Platform.Tests.Assets;

public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void TheStandardExamplesHashAsPublished(string text, string expected)
    {
        using var stream = new MemoryStream(System.Text.Encoding.ASCII.GetBytes(text));
        Assert.Equal(expected, Convert.ToHexStringLower(Sha256.Hash(stream)));
    }

    /// <summary>Lengths about the block edges (55 and 56 bytes need one padding block or two) and past the read buffer.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(1024)]
    [InlineData(1025)]
    [InlineData(300_007)]
    public void AnyLengthHashesAsTheRuntimeHashesIt(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.Hash(new MemoryStream(data)));
        // A stream that hands out a few bytes at a time, as a pipe may.
        Assert.Equal(SHA256.HashData(data), Sha256.Hash(new TrickleStream(data)));
    }

    private sealed class TrickleStream(byte[] data) : MemoryStream(data)
    {
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 7));
    }
}
