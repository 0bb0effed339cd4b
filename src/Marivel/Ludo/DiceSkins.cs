using System.Globalization;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>The sixteen dice skins: resting faces, result faces and roll animations by name.</summary>
public static class DiceSkins
{
    public const int Count = PicturePaths.DiceSkinCount;

    public static bool IsSkin(int skin) => skin is >= 1 and <= Count;

    public static string RestingFace(int skin) => PicturePaths.DiceRestingFace(skin);

    /// <summary>The face of a value 1–6 (entry value − 1 of the skin's faces).</summary>
    public static string Face(int skin, int value) => PicturePaths.DiceFace(skin, value);

    public static string AnimationState(int skin) => "Anim " + skin.ToString(CultureInfo.InvariantCulture);
}
