using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// Which picture shows the player: their own photo when there is a usable one, else the
/// default picture until a built-in avatar is chosen, then that avatar.
/// </summary>
public static class PlayerPicture
{
    public const string DefaultPicture = PicturePaths.DefaultPortrait;
    public const string PhotoFile = "Profilepic.jpg";

    /// <summary>The picture path of the player's photo file (resolved from the data folder).</summary>
    public const string PhotoPath = "photo:" + PhotoFile;

    public static string PathFor(PlayerData data, IDataFolder? folder = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (folder is not null && HasUsablePhoto(folder))
            return PhotoPath;
        int avatar = data.GetInt(Keys.AppliedAvatar);
        return avatar == -1 ? DefaultPicture : PicturePaths.Avatar(avatar);
    }

    /// <summary>A photo counts only when its header shows a PNG or JPEG of a sensible size.</summary>
    public static bool HasUsablePhoto(IDataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (folder.LengthOf(PhotoFile) is not long length)
            return false;
        byte[]? head = folder.ReadHead(PhotoFile, ImageHeader.HeadBytes);
        return head is not null && ImageHeader.Acceptable(length, head);
    }
}
