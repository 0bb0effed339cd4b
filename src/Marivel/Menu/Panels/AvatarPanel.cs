using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>
/// The profile's avatar gallery: a grid (<c>AvatarContentPanel</c>) filled by whoever
/// owns the avatar tiles, closed back to the profile.
/// </summary>
public sealed record AvatarPanel(Element Panel, Element AvatarContentPanel) : IMenuPanel
{
    public const int Columns = 5;
    public const float TileSize = 160f;
    public const float TileStep = 178f;

    /// <param name="back">The close button and the back key: back to the profile.</param>
    /// <param name="fillGrid">Lays the avatar tiles into the grid.</param>
    public static AvatarPanel Build(Element root, Action back, Action<Element> fillGrid)
    {
        ArgumentNullException.ThrowIfNull(back);
        ArgumentNullException.ThrowIfNull(fillGrid);
        // Over the profile it was opened from, so the back key closes it first.
        var (layer, card) = UiKit.Screen(root, "AvatarPanel", "Avatars", new Vector2(980, 1180), new Vector2(0, -40), LauncherScene.PanelLayer + 2, "ClosePanel:AvatarPanel", back);
        Text note = UiKit.Label(card, "AvatarNote", "Pick the face the other players see.", 38, new Vector2(880, 60), new Vector2(0, 455));
        note.Wrap = false;
        note.MinFontSize = 26;
        Element grid = card.Child("AvatarContentPanel");
        grid.Size = new Vector2(Columns * TileStep, 5 * TileStep);
        grid.AnchoredPosition = new Vector2(0, -70);
        fillGrid(grid);
        return new AvatarPanel(layer, grid);
    }

    /// <summary>Where tile <paramref name="index"/> of the grid sits, row by row from the top left.</summary>
    public static Vector2 TilePosition(int index, Element grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        float left = -((Columns - 1) * TileStep / 2f);
        float top = (grid.Size.Y / 2f) - (TileStep / 2f);
        return new Vector2(left + (index % Columns * TileStep), top - (index / Columns * TileStep));
    }

    /// <summary>
    /// The plain grid: every built-in avatar as a round tile that applies it. The shop's
    /// avatar buttons take this place where they exist (with their prices and markers).
    /// </summary>
    public static void PlainTiles(Element grid, Action<int> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        for (int i = 0; i < PicturePaths.AvatarCount; i++)
        {
            int avatar = i;
            string n = i.ToString(CultureInfo.InvariantCulture);
            Element frame = UiKit.Panel(grid, "AvatarTile:" + n, Palette.Cream, new Vector2(TileSize), TilePosition(i, grid));
            frame.Require<Image>().Shape = ImageShape.Ellipse;
            frame.Add(new Button()).Clicked += () => apply(avatar);
            Element face = UiKit.Picture(frame, "AvatarFace:" + n, PicturePaths.Avatar(i), new Vector2(TileSize - 14));
            face.Require<Image>().Shape = ImageShape.Ellipse;
        }
    }
}
