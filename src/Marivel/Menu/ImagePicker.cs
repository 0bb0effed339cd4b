using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Microsoft.Extensions.Logging;

namespace Marivel.Menu;

/// <summary>
/// The profile's photo button: the player picks a picture file, and it becomes their
/// photo. A camera photo is fine, a poster-sized one is turned away from its header
/// before any decoding, and what is kept is at most 1024 px a side, so every screen
/// that reads it back takes it.
/// </summary>
public sealed class ImagePicker
{
    public const string MimeType = "image/*";
    public const long MaxBytes = 30L * 1024 * 1024;
    public const long MaxPixels = 40_000_000;
    public const int StoredSide = 1024;
    public const int JpegQuality = 75;

    public required GameRun Run { get; init; }

    /// <summary>The profile's own picture, which shows the photo at once.</summary>
    public required Image ProfileSlot { get; init; }

    /// <summary>What follows a photo taken in: every picture slot, the avatar tiles, back to the profile.</summary>
    public required Action Picked { get; init; }

    public void ShowMediaPicker()
    {
        IPermissions permissions = Run.Platform.Permissions;
        if (!permissions.HasUserAuthorizedPermission(Permission.ExternalStorageRead))
        {
            // A desktop grants it as it is asked; elsewhere the player taps again once granted.
            permissions.RequestUserPermission(Permission.ExternalStorageRead);
            if (!permissions.HasUserAuthorizedPermission(Permission.ExternalStorageRead))
                return;
        }
        Run.Platform.ImagePicker.PickImage(MimeType, MaxBytes, picked => TakeIn(picked));
    }

    /// <summary>Makes the picked file the player's photo, once it is decoded; a file we do not take changes nothing (logged).</summary>
    public void TakeIn(PickedImage? picked)
    {
        if (picked is null || Checked(picked) is not byte[] bytes)
            return;
        Run.Platform.ImageCodec.DecodeInBackground(bytes, StoredSide, picture =>
        {
            if (picture is null)
            {
                Run.Log.LogWarning("The picked picture could not be decoded");
                return;
            }
            Keep(Run.Platform.ImageCodec.EncodeJpeg(picture, JpegQuality));
        });
    }

    private void Keep(byte[] jpeg)
    {
        if (!Run.Platform.DataFolder.WriteAllBytes(PlayerPicture.PhotoFile, jpeg))
        {
            Run.Log.LogWarning("The new photo could not be written; the old one stays");
            return;
        }
        // The chooser is a window of its own: the player may have left the menu meanwhile.
        // The photo is theirs all the same; the next screen shows it.
        if (ProfileSlot.Element.IsDestroyed)
        {
            Run.Data.SetInt(Keys.AppliedAvatar, -1);
            return;
        }
        ProfileSlot.Sprite = PlayerPicture.PhotoPath;
        Picked();
    }

    // The picked file's bytes when its header shows a picture we may decode, else null (logged).
    private byte[]? Checked(PickedImage picked)
    {
        if (picked.Bytes is not byte[] bytes)
        {
            Run.Log.LogWarning("The picked file could not be read: {Problem}", picked.Problem ?? "no content");
            return null;
        }
        // The platform's chooser is asked for the cap; it is the photo's rule all the same.
        if (bytes.LongLength > MaxBytes)
        {
            Run.Log.LogWarning("The picked file has {Bytes} bytes: more than {Max}", bytes.LongLength, MaxBytes);
            return null;
        }
        if (ImageHeader.Probe(bytes) is not var (_, width, height))
        {
            Run.Log.LogWarning("The picked file is not a PNG or JPEG picture");
            return null;
        }
        if ((long)width * height > MaxPixels)
        {
            Run.Log.LogWarning("The picked picture is {Width} x {Height}: more than {Max} pixels", width, height, MaxPixels);
            return null;
        }
        return bytes;
    }
}
