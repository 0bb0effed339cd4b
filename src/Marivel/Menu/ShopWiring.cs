using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Menu.Panels;
using Marivel.Shop;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>
/// Ties the shop and its avatar gallery to the menu: the balance refresh, the theme behind
/// the menu, the badges beside the player's pictures and where an applied avatar leads.
/// </summary>
public static class ShopWiring
{
    public const string MenuBadge = "badgeforMainMenu";
    public const string FinderBadge = "badgeforplayerfinder";

    public static void Connect(ShopPanel shop, ShopAvatarPanel gallery, WalletBar wallet, FinderPanel finder, Func<Launcher> launcher)
    {
        ArgumentNullException.ThrowIfNull(shop);
        ArgumentNullException.ThrowIfNull(gallery);
        ArgumentNullException.ThrowIfNull(wallet);
        ArgumentNullException.ThrowIfNull(finder);
        ArgumentNullException.ThrowIfNull(launcher);
        ShopHandler handler = shop.Shop;
        handler.UpdateCoins = () => launcher().UpdateCoins();
        handler.SetMenuBackground = picture => launcher().ShowTheme(picture);

        // The badge is pinned to the edge of each round picture of the player: on the menu
        // at the upper right, as the rank has the lower right there.
        handler.badgeforMainMenu = Badge(wallet.Picture.Element.Parent!, MenuBadge, 60, new Vector2(50, 46));
        handler.badgeforplayerfinder = Badge(finder.Finder.myAvatar!.Element.Parent!, FinderBadge, 110, new Vector2(100, -95));
        handler.LoadBadgesforAvatars();

        foreach (AvatarButton tile in gallery.Tiles)
        {
            tile.UpdateCoins = () =>
            {
                launcher().UpdateCoins();
                handler.ShowBalances();
                gallery.ShowGems(handler.Run);
            };
            tile.ReportAchievement = name => launcher().ReportAchievement(name);
            tile.profileUploadedShop = () => launcher().profileUploadedShop();
        }
    }

    /// <summary>
    /// The profile's gallery: the same avatar tiles as the shop's, whose apply leads back
    /// to the profile. Fills the profile's grid and returns its tiles.
    /// </summary>
    public static IReadOnlyList<AvatarButton> ProfileGallery(Element grid, GameRun run, Func<Launcher> launcher)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(launcher);
        ScrollList list = AvatarTiles.List(grid, "ProfileAvatarList", grid.Size, Vector2.Zero);
        IReadOnlyList<AvatarButton> tiles = AvatarTiles.Build(list, run, isShop: false);
        foreach (AvatarButton tile in tiles)
        {
            tile.UpdateCoins = () => launcher().UpdateCoins();
            tile.ReportAchievement = name => launcher().ReportAchievement(name);
            tile.AppliedInProfile = () =>
            {
                launcher().userprofile?.openprofilepanel();
                launcher().profileUploaded();
            };
        }
        return tiles;
    }

    /// <summary>The profile's badge follows the shop, and a photo shows every avatar tile as not worn.</summary>
    public static void ConnectProfile(ShopPanel shop, ShopAvatarPanel gallery, IReadOnlyList<AvatarButton> profileTiles, Image? profileBadge, Launcher launcher)
    {
        ArgumentNullException.ThrowIfNull(shop);
        ArgumentNullException.ThrowIfNull(gallery);
        ArgumentNullException.ThrowIfNull(launcher);
        shop.Shop.badgeforprofilepanel = profileBadge;
        launcher.LoadBadgesforAvatars = shop.Shop.LoadBadgesforAvatars;
        launcher.ResetAvatarLabels = () =>
        {
            foreach (AvatarButton tile in gallery.Tiles.Concat(profileTiles))
                tile.ResetLabel();
        };
    }

    private static Image Badge(Element pictureFrame, string name, float size, Vector2 at)
    {
        Element badge = UiKit.Picture(pictureFrame, name, "", new Vector2(size), at);
        return badge.Require<Image>();
    }
}
