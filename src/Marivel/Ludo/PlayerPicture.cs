using System.Globalization;
using Marivel.Core;

namespace Marivel.Ludo;

/// <summary>
/// Which picture shows the player: the default picture until a built-in avatar is
/// chosen, then that avatar.
/// </summary>
public static class PlayerPicture
{
    public const string DefaultPicture = "Profile_images/user";

    public static string PathFor(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int avatar = data.GetInt(Keys.AppliedAvatar);
        return avatar == -1 ? DefaultPicture : "Avatars/" + avatar.ToString(CultureInfo.InvariantCulture);
    }
}
