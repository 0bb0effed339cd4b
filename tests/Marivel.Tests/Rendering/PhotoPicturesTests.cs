/*
 * Checks what is drawn when the player's photo has a good header but contents that cannot be
 * decoded. The damaged file goes into an in-memory folder, and PhotoPictures, wrapped around a
 * stand-by art source, is asked to prepare and return the photo. It must give the chosen avatar's
 * texture, or the default picture's when no avatar is chosen.
 */
using Marivel.Core;
using Marivel.Desktop.Rendering;
using Marivel.Engine.Fakes;
using Marivel.Ludo;
using Marivel.Tests.Engine;
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;

namespace Marivel.Tests.Rendering;

public class PhotoPicturesTests
{
    /// <summary>
    /// Both files announce a 100 by 100 picture and then hold plain text where the image data
    /// belongs. In the JPEG, FF DA opens a scan whose stated length is 8.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedBehindAGoodHeader => new()
    {
        { "png", [.. ImageHeaderTests.Png(100, 100), .. "not deflate data at all"u8] },
        { "jpeg", [.. ImageHeaderTests.Jpeg(100, 100), 0xFF, 0xDA, 0x00, 0x08, .. "no tables, no scan"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedBehindAGoodHeader))]
    public void A_photo_that_will_not_decode_shows_the_avatar_in_its_place(string kind, byte[] file)
    {
        // The kind only names the case in the test results.
        _ = kind;
        var data = new PlayerData(new MemoryPlayerDataStore());
        data.SetInt(Keys.AppliedAvatar, 3);
        var folder = new MemoryDataFolder();
        folder.WriteAllBytes(PlayerPicture.PhotoFile, file);
        Assert.Equal(PlayerPicture.PhotoPath, PlayerPicture.PathFor(data, folder)); // the header passes

        var art = new NumberedArt();
        // The fallback path is worked out without the folder, so it leads to an avatar or the
        // default and not back to the photo. Being a function, it picks up the later change of
        // avatar.
        using var photos = new PhotoPictures(art, folder, NullLogger.Instance, () => PlayerPicture.PathFor(data));
        photos.Prepare([PlayerPicture.PhotoPath]);

        Assert.Contains("Avatars/3", art.Prepared);
        // The textures are compared by id, which tells which picture was given.
        Assert.Equal(art.Get("Avatars/3"), photos.Get(PlayerPicture.PhotoPath));

        // With no avatar chosen, the default picture.
        data.SetInt(Keys.AppliedAvatar, -1);
        photos.Prepare([PlayerPicture.PhotoPath]);
        Assert.Contains(PlayerPicture.DefaultPicture, art.Prepared);
        Assert.Equal(art.Get(PlayerPicture.DefaultPicture), photos.Get(PlayerPicture.PhotoPath));
    }

    // Every drawn picture is there, told apart by its texture id.
    private sealed class NumberedArt : IPictureSource
    {
        private readonly Dictionary<string, uint> ids = new(StringComparer.Ordinal);

        public List<string> Prepared { get; } = [];

        public Texture2D? Get(string path)
        {
            if (!ids.TryGetValue(path, out uint id))
                ids[path] = id = (uint)ids.Count + 1;
            return new Texture2D { Id = id };
        }

        public void Prepare(IEnumerable<string> paths) => Prepared.AddRange(paths);
    }
}
