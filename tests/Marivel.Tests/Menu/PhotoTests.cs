/*
 * Tests the player's own profile photo from the file chooser to the menu's pictures, along with
 * the codec that does the work. The harness's chooser hands over prepared bytes, and the real
 * codec checks, shrinks and stores them. An accepted photo sets the avatar number to -1; a refused
 * one must leave the earlier photo and number untouched. The later tests go to the codec directly
 * for background decoding, camera orientation and scaling.
 */
using System.Buffers.Binary;
using Marivel.Core;
using Marivel.Desktop.Platform;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu;
using static Marivel.Tests.Menu.MenuFixture;

namespace Marivel.Tests.Menu;

public class PhotoTests
{
    /// <summary>
    /// Has to stay above the sample photos: static fields are set in the order they are written,
    /// and those are encoded with this codec.
    /// </summary>
    private static readonly StbImageCodec Codec = new();

    /// <summary>The real codec, counting the decodes it is asked for.</summary>
    private sealed class CountingCodec : IImageCodec
    {
        public int Decodes { get; private set; }

        public RgbaPicture? Decode(byte[] data, int maxSide)
        {
            // Counted before the real decode runs, so an attempt that fails counts too.
            Decodes++;
            return Codec.Decode(data, maxSide);
        }

        /// <summary>
        /// Decodes within the call and answers at once, so tests with this codec see the outcome
        /// without waiting for another thread.
        /// </summary>
        public void DecodeInBackground(byte[] data, int maxSide, Action<RgbaPicture?> decoded) => decoded(Decode(data, maxSide));

        public byte[] EncodeJpeg(RgbaPicture picture, int quality) => Codec.EncodeJpeg(picture, quality);

        public byte[] EncodePng(RgbaPicture picture) => Codec.EncodePng(picture);
    }

    // A picture with some detail: a gradient, so a scale-down has something to average.
    private static RgbaPicture Gradient(int w, int h)
    {
        // Four bytes a pixel: red, green, blue and opacity.
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int o = ((y * w) + x) * 4;
                // Red grows from left to right and green from top to bottom; halfway across a
                // width of 2000, 1000 * 255 / 2000 gives 127.
                px[o] = (byte)(x * 255 / w);
                px[o + 1] = (byte)(y * 255 / h);
                px[o + 2] = 90;
                px[o + 3] = 255;
            }
        }
        return new RgbaPicture(w, h, px);
    }

    /// <summary>
    /// Larger than the 1024 pixels a side that a kept photo may have, so taking it in has to shrink
    /// it.
    /// </summary>
    private static readonly byte[] CameraPhoto = Codec.EncodeJpeg(Gradient(2000, 1500), 90);
    private static readonly byte[] OldPhoto = Codec.EncodePng(Gradient(64, 64));

    /// <summary>
    /// A player with avatar 5 and a photo file already in place before the start; the refusal tests
    /// compare against both.
    /// </summary>
    private static GameHarness WithOldPhoto(IImageCodec? codec = null) =>
        AtMenu(d => d.SetInt(Keys.AppliedAvatar, 5), codec ?? Codec, g => g.Files.WriteAllBytes(PlayerPicture.PhotoFile, OldPhoto));

    private static void Pick(GameHarness game, byte[]? bytes, string? problem = null)
    {
        // The answer is laid ready first, because the chooser may reply as soon as the button is
        // clicked. Null bytes with a problem text stand for a file that couldn't be read.
        game.ImagePicker.Next = new PickedImage("/home/ana/Pictures/photo.jpg", bytes, problem);
        game.Click("openprofilepanel");
        game.Click("ShowMediaPicker");
    }

    [Fact]
    public void A_picked_photo_is_kept_as_a_small_jpeg_shown_everywhere_and_an_avatar_applied_later_deletes_it()
    {
        GameHarness game = AtMenu(d => d.SetInt(Keys.AppliedAvatar, 3), Codec);
        Pick(game, CameraPhoto);

        Assert.Equal([(ImagePicker.MimeType, ImagePicker.MaxBytes)], game.ImagePicker.Requests);
        Assert.Contains(Permission.ExternalStorageRead, game.Permissions.Granted);
        Assert.Equal(-1, game.Data.GetInt(Keys.AppliedAvatar));
        byte[] kept = game.Files.ReadAllBytes(PlayerPicture.PhotoFile)!;
        // The longer side comes down to 1024 and the other follows: 1500 * 1024 / 2000 = 768.
        Assert.Equal((ImageHeader.Kind.Jpeg, 1024, 768), ImageHeader.Probe(kept));
        Assert.True(PlayerPicture.HasUsablePhoto(game.Files));
        Launcher menu = MenuOf(game);
        Assert.Equal(PlayerPicture.PhotoPath, menu.userprofilepic!.Sprite); // at once
        Assert.True(game.IsShown("UserProfilePanel"));
        // The profile panel shows the photo at once, but the menu's and the finder's pictures
        // change after this delay.
        game.Advance(Launcher.PhotoDelay + 0.05f);
        Assert.Equal(PlayerPicture.PhotoPath, menu.MenuprofilePic!.Sprite);
        Assert.Equal(PlayerPicture.PhotoPath, menu.playerfinderpic!.Sprite);

        game.Click("OpenAvatarPanel");
        // Marked as owned beforehand, so that the click applies the avatar without a purchase.
        game.Data.MarkOwned("AvatarBuought2");
        game.Click("BuyAvatar:2");
        // Applying an avatar removes the photo file, and the number goes from -1 to that of the
        // avatar.
        Assert.False(game.Files.Exists(PlayerPicture.PhotoFile));
        Assert.Equal(2, game.Data.GetInt(Keys.AppliedAvatar));
        Assert.Equal("Avatars/2", menu.MenuprofilePic.Sprite);
    }

    public static TheoryData<string, byte[]?> Refused()
    {
        // A PNG header that claims 20,000 x 20,000 pixels, followed by nothing of the kind.
        byte[] huge = [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0, 0, 0, 0, 0, .. new byte[4096]];
        // The width sits at byte 16, after the 8-byte signature and the 4-byte length and 4-byte
        // name of the first chunk; the height follows at byte 20.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 20_000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 20_000);
        // The cut pictures still begin with a proper header, so reading the size alone would let
        // them through; they have to be found out by the check of the whole file.
        return new()
        {
            { "empty", [] },
            { "truncated", CameraPhoto[..(CameraPhoto.Length / 3)] },
            { "truncated just before its end", CameraPhoto[..^2] },
            { "truncated png", OldPhoto[..(OldPhoto.Length / 2)] },
            { "not an image", "I am a text file, not a photo."u8.ToArray() },
            { "claims 20000 x 20000", huge },
            { "unreadable", null },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_no_photo_we_take_changes_nothing(string kind, byte[]? bytes)
    {
        var codec = new CountingCodec();
        GameHarness game = WithOldPhoto(codec);
        Pick(game, bytes, bytes is null ? "Denied: permission denied" : null);

        Assert.Equal(OldPhoto, game.Files.ReadAllBytes(PlayerPicture.PhotoFile));
        // Written as a truth check because that form takes a message, which names the failing
        // kind.
        Assert.True(5 == game.Data.GetInt(Keys.AppliedAvatar), kind);
        Assert.True(game.IsShown("UserProfilePanel"));
        // A header that claims too many pixels is turned away before any decoding starts.
        if (kind.StartsWith("claims", StringComparison.Ordinal))
            Assert.Equal(0, codec.Decodes);
    }

    [Fact]
    public void A_file_over_30_MB_is_turned_away_before_decoding_whatever_chooser_handed_it_over()
    {
        var codec = new CountingCodec();
        GameHarness game = WithOldPhoto(codec);
        // One byte over the limit, and it begins as a real JPEG, so its size is the reason for the
        // refusal.
        byte[] big = new byte[ImagePicker.MaxBytes + 1];
        CameraPhoto.CopyTo(big, 0);
        // The picker is built by hand and given the file directly, as though a chooser had ignored
        // the size limit it was asked to keep.
        MenuOf(game).userprofile!.openprofilepanel();
        new ImagePicker { Run = game.Run, ProfileSlot = MenuOf(game).userprofilepic!, Picked = () => Assert.Fail("taken") }
            .TakeIn(new PickedImage("/home/ana/Pictures/big.jpg", big));

        Assert.Equal(0, codec.Decodes);
        Assert.Equal(OldPhoto, game.Files.ReadAllBytes(PlayerPicture.PhotoFile));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_photo_and_the_avatar_setting()
    {
        GameHarness game = WithOldPhoto();
        // Switched on after the old photo was written, so the new photo is the write that fails.
        // The avatar number must not change unless the file was saved.
        game.Files.FailWrites = true;
        Pick(game, CameraPhoto);

        Assert.Equal(OldPhoto, game.Files.ReadAllBytes(PlayerPicture.PhotoFile));
        Assert.Equal(5, game.Data.GetInt(Keys.AppliedAvatar));
    }

    [Fact]
    public void A_photo_chosen_after_the_menu_was_left_is_still_kept()
    {
        GameHarness game = WithOldPhoto();
        // The chooser keeps its answer back until told, which leaves time to load another scene
        // while the player is still choosing.
        game.ImagePicker.HoldAnswer = true;
        Pick(game, CameraPhoto);
        game.Stage.Scenes.Load(Scenes.SnakesMainMenu);
        game.Frames(2);
        game.ImagePicker.Answer();
        game.Frames(2);

        // The menu that asked is gone, yet the photo must be stored and the number set, so neither
        // step may lean on the menu's elements.
        Assert.Equal(ImageHeader.Kind.Jpeg, ImageHeader.Probe(game.Files.ReadAllBytes(PlayerPicture.PhotoFile)!)?.Format);
        Assert.Equal(-1, game.Data.GetInt(Keys.AppliedAvatar));
    }

    [Fact]
    public void Cancelling_the_chooser_changes_nothing()
    {
        GameHarness game = WithOldPhoto();
        // No picked image at all is how the chooser reports a cancel, unlike an image with null
        // bytes, which is a failed read.
        game.ImagePicker.Next = null;
        game.Click("openprofilepanel");
        game.Click("ShowMediaPicker");

        // Proves that the chooser was really opened, as the checks below would also hold if the
        // click had done nothing.
        Assert.Single(game.ImagePicker.Requests);
        Assert.Equal(OldPhoto, game.Files.ReadAllBytes(PlayerPicture.PhotoFile));
        Assert.Equal(5, game.Data.GetInt(Keys.AppliedAvatar));
    }

    [Fact]
    public void The_desktop_decodes_away_from_the_frame_loop_and_answers_on_a_later_frame()
    {
        var stage = new Marivel.Engine.Stage(new System.Numerics.Vector2(1080, 1920));
        RgbaPicture? picture = null;
        // Given the stage's main thread, the codec hands its result back there, so the callback
        // waits for a tick and the picture is still null right after the call.
        new StbImageCodec(stage.MainThread).DecodeInBackground(CameraPhoto, 1024, p => picture = p);
        Assert.Null(picture);
        // Each turn ticks the stage to deliver a waiting answer and then sleeps, to give the
        // decoding thread time; 500 turns of 10 ms allow about five seconds.
        for (int i = 0; i < 500 && picture is null; i++)
        {
            stage.Tick(Marivel.Engine.Stage.FixedStep);
            Thread.Sleep(10);
        }
        Assert.Equal((1024, 768), (picture!.Width, picture.Height));
    }

    // A JPEG with an Exif block (as a camera writes it) saying which way up the photo was taken.
    private static byte[] WithOrientation(byte[] jpeg, int orientation, bool littleEndian)
    {
        // Both forms hold the same single orientation entry; they differ in the byte order, which
        // the two letters at the start announce.
        byte[] tiff = littleEndian
            ? [(byte)'I', (byte)'I', 42, 0, 8, 0, 0, 0, 1, 0, 0x12, 0x01, 3, 0, 1, 0, 0, 0, (byte)orientation, 0, 0, 0, 0, 0, 0, 0]
            : [(byte)'M', (byte)'M', 0, 42, 0, 0, 0, 8, 0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, (byte)orientation, 0, 0, 0, 0, 0, 0];
        byte[] block = [.. "Exif\0\0"u8.ToArray(), .. tiff];
        // The length of a JPEG block counts its own two bytes: 6 for the Exif mark and 26 for the
        // data make 32, so 34 is written.
        int length = block.Length + 2;
        // The block goes right behind the start marker; the photo's own start marker, its first
        // two bytes, is left out so that it doesn't appear twice.
        return [0xFF, 0xD8, 0xFF, 0xE1, (byte)(length >> 8), (byte)length, .. block, .. jpeg[2..]];
    }

    /// <summary>
    /// Orientations 6 and 8 are quarter turns, so 40 x 20 becomes 20 x 40 and the red corner lands
    /// top right or bottom left. 3 is a half turn and 2 a mirror image, which keep the size.
    /// Orientation 1 leaves the picture alone.
    /// </summary>
    [Theory]
    [InlineData(1, true, 40, 20, 0, 0)]
    [InlineData(6, true, 20, 40, 19, 0)]
    [InlineData(6, false, 20, 40, 19, 0)]
    [InlineData(8, true, 20, 40, 0, 39)]
    [InlineData(3, false, 40, 20, 39, 19)]
    [InlineData(2, true, 40, 20, 39, 0)]
    public void A_camera_photo_comes_out_the_way_up_it_was_taken(int orientation, bool littleEndian, int width, int height, int redX, int redY)
    {
        // 40 x 20, all blue but a red top-left corner: where the red lands shows the turn.
        var px = new byte[40 * 20 * 4];
        for (int i = 0; i < px.Length; i += 4)
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)0, (byte)0, (byte)255, (byte)255);
        // The patch is 6 pixels square and not a single one, so that JPEG compression doesn't blur
        // the red away at the corner that is read.
        for (int y = 0; y < 6; y++)
        {
            for (int x = 0; x < 6; x++)
                (px[((y * 40) + x) * 4], px[(((y * 40) + x) * 4) + 2]) = ((byte)255, (byte)0);
        }
        byte[] photo = WithOrientation(Codec.EncodeJpeg(new RgbaPicture(40, 20, px), 95), orientation, littleEndian);

        RgbaPicture seen = Codec.Decode(photo, 1024)!;
        Assert.Equal((width, height), (seen.Width, seen.Height));
        int at = ((redY * width) + redX) * 4;
        // JPEG loses some colour, so the pixel is tested for being clearly red and not for exact
        // values.
        Assert.True(seen.Pixels[at] > 200 && seen.Pixels[at + 2] < 60, $"red expected at {redX},{redY}");
    }

    [Fact]
    public void Scaling_down_averages_the_pixels_and_keeps_the_shape()
    {
        // Both rows are the same, so each 2 x 2 block averages two pixels: 0 and 200 give 100, and
        // 10 and 30 give 20.
        var two = new RgbaPicture(4, 2, [0, 0, 0, 255, 200, 100, 50, 255, 10, 10, 10, 255, 30, 30, 30, 255, 0, 0, 0, 255, 200, 100, 50, 255, 10, 10, 10, 255, 30, 30, 30, 255]);
        RgbaPicture half = StbImageCodec.ScaleDown(two, 2);
        Assert.Equal((2, 1), (half.Width, half.Height));
        Assert.Equal([100, 50, 25, 255, 20, 20, 20, 255], half.Pixels);

        // The height is the longer side here: 3000 comes down to 1024, and 300 * 1024 / 3000 =
        // 102.4 becomes 102.
        RgbaPicture tall = Codec.Decode(Codec.EncodePng(Gradient(300, 3000)), 1024)!;
        Assert.Equal((102, 1024), (tall.Width, tall.Height));
    }

    [Fact]
    public void A_picked_photo_shows_the_worn_avatar_as_not_worn_in_both_galleries()
    {
        GameHarness game = AtMenu(d =>
        {
            d.SetInt(Keys.AppliedAvatar, 3);
            d.MarkOwned("AvatarBuought3");
        }, Codec);
        game.Click("openprofilepanel");
        game.Click("OpenAvatarPanel");
        // Checked before the photo is picked, to show that the avatar really was marked as worn
        // and that the labels below have changed.
        Assert.Contains(Marivel.Shop.AvatarButton.AppliedLabel, LabelsOf(game, 3));
        game.Back();

        Pick(game, CameraPhoto);
        // Both galleries must offer avatar 3 for applying again, since the photo has taken its
        // place.
        Assert.All(LabelsOf(game, 3), l => Assert.Equal(Marivel.Shop.AvatarButton.ApplyLabel, l));
    }

    // The label of one avatar's tile in the shop's gallery and in the profile's.
    private static List<string> LabelsOf(GameHarness game, int avatar) =>
        game.Stage.Scenes.Active!.Root.SelfAndDescendants()
            .Where(e => e.Name == "AvatarLabelText:" + avatar.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Select(e => e.Require<Marivel.Engine.UI.Text>().Value)
            .ToList() is { Count: 2 } both ? both : throw new InvalidOperationException("two galleries expected");
}
