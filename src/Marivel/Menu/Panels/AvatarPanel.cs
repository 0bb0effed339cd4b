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
        grid.Size = new Vector2(930, 950);
        grid.AnchoredPosition = new Vector2(0, -62);
        fillGrid(grid);
        return new AvatarPanel(layer, grid);
    }
}
