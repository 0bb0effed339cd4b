using System.Globalization;

namespace Marivel.Ludo;

/// <summary>The sixteen dice skins: resting faces, result faces and roll animations by name.</summary>
public static class DiceSkins
{
    public const int Count = 16;

    public static bool IsSkin(int skin) => skin is >= 1 and <= Count;

    public static string RestingFace(int skin) => "DiceMainFace" + skin.ToString(CultureInfo.InvariantCulture);

    /// <summary>The face of a value 1–6 (entry value − 1 of the skin's faces).</summary>
    public static string Face(int skin, int value) =>
        "DiceFaces" + skin.ToString(CultureInfo.InvariantCulture) + "/" + (value - 1).ToString(CultureInfo.InvariantCulture);

    public static string AnimationState(int skin) => "Anim " + skin.ToString(CultureInfo.InvariantCulture);
}
