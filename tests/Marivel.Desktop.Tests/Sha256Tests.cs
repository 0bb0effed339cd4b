/*
 * Checks the game's own SHA-256 against the system library on generated data and against one fixed
 * digest.
 */
using System.Text;
using Marivel.Desktop.Platform;

namespace Marivel.Desktop.Tests;

public class Sha256Tests
{
    /// <summary>
    /// With the marker byte and the 8-byte length, 55 bytes make exactly 64, and 56 need a second
    /// block; 119 and 120 do the same one block later.
    /// </summary>
    [Theory]
    // Around each place the padding changes: the length word fits the last block, or needs another.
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
    [InlineData(4_099)]
    [InlineData(1_000_003)]
    public void Agrees_with_the_system_library_at_every_padding_case(int length)
    {
        var data = new byte[length];
        // Seeding with the length repeats the same bytes on each run.
        new Random(length).NextBytes(data);

        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
    }

    [Fact]
    public void Gives_the_published_digest_of_abc()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes("abc"))));
    }
}
