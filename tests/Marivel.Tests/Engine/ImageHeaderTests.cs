/*
 * Checks how picture sizes are read from the first bytes of PNG and JPEG data, and how the
 * player's picture is chosen from the result. Png and Jpeg build just enough header, with no pixel
 * data, to try the size limits. The last test puts such bytes in an in-memory folder and asks
 * PlayerPicture which path wins.
 */
using System.Buffers.Binary;
using Marivel.Core;
using Marivel.Engine.Fakes;
using Marivel.Engine.Services;
using Marivel.Ludo;

namespace Marivel.Tests.Engine;

public class ImageHeaderTests
{
    internal static byte[] Png(int width, int height)
    {
        // 33 bytes hold the 8-byte signature and the IHDR chunk: 4 length, 4 type, 13 data and 4
        // checksum, the checksum left at zero.
        var b = new byte[33];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    // A JPEG start with an APP0 segment before the frame header, as cameras write them.
    internal static byte[] Jpeg(int width, int height)
    {
        var b = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10 };
        b.AddRange(new byte[14]);
        // Height comes before width, high byte first: 768 is 0x03, 0x00. The length 0x11 is 17 and
        // counts its own two bytes, so nine zeros complete the segment.
        b.AddRange([0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03]);
        b.AddRange(new byte[9]);
        return [.. b];
    }

    [Theory]
    [InlineData("png", 640, 480, true)]
    [InlineData("jpeg", 1024, 768, true)]
    [InlineData("png", 4096, 4096, true)]
    [InlineData("png", 4097, 10, false)]
    [InlineData("jpeg", 300, 5000, false)]
    public void A_photo_is_accepted_by_its_header_up_to_4096_pixels_a_side(string kind, int w, int h, bool accepted)
    {
        byte[] head = kind == "png" ? Png(w, h) : Jpeg(w, h);
        // A null probe fails the pattern and gives (0, 0), so even a refused picture must report
        // its true size.
        Assert.Equal((w, h), ImageHeader.Probe(head) is var (_, pw, ph) ? (pw, ph) : (0, 0));
        Assert.Equal(accepted, ImageHeader.Acceptable(head.Length, head));
    }

    [Fact]
    public void Files_too_large_or_not_pictures_are_refused_without_decoding()
    {
        byte[] png = Png(100, 100);
        Assert.False(ImageHeader.Acceptable(ImageHeader.MaxBytes + 1, png));
        Assert.Null(ImageHeader.Probe("GIF89a............"u8));
        Assert.Null(ImageHeader.Probe(png.AsSpan(0, 12)));
        // The scan marker 0xDA comes before any frame header, so there is no size to find.
        Assert.Null(ImageHeader.Probe([0xFF, 0xD8, 0xFF, 0xDA, 0, 4, 0, 0]));
        Assert.Null(ImageHeader.Probe([]));
    }

    [Fact]
    public void A_usable_photo_wins_over_the_avatar_and_a_broken_one_is_skipped()
    {
        var data = new PlayerData(new MemoryPlayerDataStore());
        var folder = new MemoryDataFolder();
        data.SetInt(Keys.AppliedAvatar, 3);
        Assert.Equal("Avatars/3", PlayerPicture.PathFor(data, folder));

        folder.WriteAllBytes(PlayerPicture.PhotoFile, Jpeg(800, 800));
        Assert.Equal(PlayerPicture.PhotoPath, PlayerPicture.PathFor(data, folder));

        folder.WriteAllBytes(PlayerPicture.PhotoFile, "not a picture"u8.ToArray());
        Assert.Equal("Avatars/3", PlayerPicture.PathFor(data, folder));
        data.SetInt(Keys.AppliedAvatar, -1);
        Assert.Equal("Profile_images/user", PlayerPicture.PathFor(data, folder));
    }
}
