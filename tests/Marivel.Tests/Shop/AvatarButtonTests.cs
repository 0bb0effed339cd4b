/*
 * Checks the avatar tiles in the shop's gallery and in the profile's list, which share one button
 * type. A press on an avatar that is not owned tries to buy it with gems; a press on an owned one
 * wears it. Open seeds the game, builds the tiles in the chosen mode and replaces their callbacks
 * with entries in one list, so a test can check which callbacks ran and in what order. Saved data,
 * toasts and labels show the rest.
 */
using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Ludo;
using Marivel.Menu.Panels;
using Marivel.Shop;
using Marivel.Tests.Engine;
using Marivel.Ui;

namespace Marivel.Tests.Shop;

public class AvatarButtonTests
{
    /// <summary>
    /// Calls is shared by the callbacks of the whole gallery, so its order is the order in which
    /// they ran, whichever tile made them.
    /// </summary>
    private sealed record Gallery(PanelHarness H, IReadOnlyList<AvatarButton> Tiles, List<string> Calls)
    {
        /// <summary>
        /// Goes by the avatar's number, not its place in the list, and throws if the number is
        /// missing or occurs twice.
        /// </summary>
        public AvatarButton Tile(int number) => Tiles.Single(t => t.number == number);
    }

    // The shop's gallery, or the same tiles in the profile's mode on a bare list.
    private static Gallery Open(bool isShop = true, Action<GameHarness>? before = null)
    {
        var h = new PanelHarness();
        // Runs before the tiles are built, so that their first labels and price tags already
        // reflect the seeded balances and ownership.
        before?.Invoke(h.Game);
        var calls = new List<string>();
        IReadOnlyList<AvatarButton> tiles;
        if (isShop)
        {
            tiles = h.Open((root, run) => ShopAvatarPanel.Build(root, run, () => calls.Add("close"))).Tiles;
        }
        else
        {
            ScrollList list = AvatarTiles.List(h.Root, "ProfileAvatars", new Vector2(940, 1240), Vector2.Zero);
            tiles = AvatarTiles.Build(list, h.Game.Run, isShop: false);
            h.Frames(1);
        }
        // The callbacks are replaced after building, so anything a tile does while it is set up
        // stays out of the list.
        foreach (AvatarButton t in tiles)
        {
            t.UpdateCoins = () => calls.Add("balances");
            t.ReportAchievement = name => calls.Add("report " + name);
            t.profileUploadedShop = () => calls.Add("shop pictures");
            t.AppliedInProfile = () => calls.Add("profile");
        }
        return new Gallery(h, tiles, calls);
    }

    /// <summary>
    /// Thirty gems against a price of 30 is the boundary that must still succeed. The balance
    /// display is refreshed before the achievement is reported, and the list comparison fixes that
    /// order.
    /// </summary>
    [Fact]
    public void An_avatar_bought_with_exactly_its_price_leaves_no_gems_and_reports_the_achievement()
    {
        var g = Open(before: h => h.Data.SetInt(Keys.Gems, 30));
        AvatarButton robot = g.Tile(12);
        Assert.Equal(30, robot.price);
        Assert.Equal("30", robot.PriceTagText.Value);
        Assert.True(robot.PriceTag.ActiveSelf);

        robot.BuyAvatar();
        PlayerData data = g.H.Game.Data;
        Assert.Equal(0, data.GetInt(Keys.Gems));
        Assert.True(data.IsOwned(robot.PlayerprefsValue));
        Assert.False(robot.PriceTag.ActiveSelf);
        Assert.Equal(new ToastRecord("Avatar Bought for 30 Gems", false, ToastPosition.Bottom, 2f), g.H.Game.Toasts[^1]);
        Assert.Contains(AudioManager.CoinClip, g.H.Game.Audio.Played);
        Assert.Equal(["balances", "report achievement_avatar_beginner"], g.Calls);
        // Bought is not worn.
        Assert.Equal(-1, data.GetInt(Keys.AppliedAvatar));
    }

    /// <summary>
    /// One gem short of the price. HasKey is asked rather than IsOwned, so the refusal may not
    /// leave behind even an empty ownership entry; the balance display is not refreshed either.
    /// </summary>
    [Fact]
    public void Too_few_gems_refuse_the_avatar_and_change_nothing()
    {
        var g = Open(before: h => h.Data.SetInt(Keys.Gems, 29));
        g.Tile(12).BuyAvatar();
        PlayerData data = g.H.Game.Data;
        Assert.Equal(29, data.GetInt(Keys.Gems));
        Assert.False(data.HasKey(g.Tile(12).PlayerprefsValue));
        Assert.True(g.Tile(12).PriceTag.ActiveSelf);
        Assert.Equal(new ToastRecord(AvatarButton.NotEnoughGems, false, ToastPosition.Bottom, 2f), g.H.Game.Toasts[^1]);
        Assert.Equal(["refuse"], g.H.Game.Vibration.Log);
        Assert.Empty(g.Calls);
    }

    /// <summary>
    /// A stored photo takes precedence over an avatar, so wearing one has to delete the file before
    /// the picture path can lead to avatar 12. Only the callback of the current mode may run: the
    /// shop's pictures or the profile.
    /// </summary>
    [Theory]
    [InlineData(true, "shop pictures")]
    [InlineData(false, "profile")]
    public void Pressing_an_owned_avatar_wears_it_deletes_the_photo_and_relabels_the_gallery(bool isShop, string then)
    {
        var g = Open(isShop, h =>
        {
            h.Data.MarkOwned("AvatarBuought12");
            h.Data.SetInt(Keys.AppliedAvatar, 3);
            h.Files.WriteAllBytes(PlayerPicture.PhotoFile, ImageHeaderTests.Jpeg(100, 100));
        });
        Assert.Equal(AvatarButton.AppliedLabel, g.Tile(3).Label.Value);
        Assert.False(g.Tile(12).PriceTag.ActiveSelf);
        // Set so that a charge would show: the five gems must still be there after an owned avatar
        // is pressed.
        g.H.Game.Data.SetInt(Keys.Gems, 5);

        g.H.Click("BuyAvatar:12");
        PlayerData data = g.H.Game.Data;
        Assert.Equal(12, data.GetInt(Keys.AppliedAvatar));
        Assert.Equal(12, g.Tile(12).AppliedAvatarNum);
        Assert.Equal(5, data.GetInt(Keys.Gems));
        Assert.False(g.H.Game.Files.Exists(PlayerPicture.PhotoFile));
        Assert.Equal(PicturePaths.Avatar(12), g.H.Game.Run.PlayerPicturePath());
        Assert.Equal(new ToastRecord(AvatarButton.Applied, false, ToastPosition.Bottom, 2f), g.H.Game.Toasts[^1]);
        Assert.Equal([then], g.Calls);
        // Wearing one avatar relabels the whole gallery, so tile 3, worn until now, has to fall
        // back to the apply label and colour.
        foreach (AvatarButton tile in g.Tiles)
        {
            bool worn = tile.number == 12;
            Assert.Equal(worn ? AvatarButton.AppliedLabel : AvatarButton.ApplyLabel, tile.Label.Value);
            Assert.Equal(worn ? AvatarButton.AppliedColor : AvatarButton.ApplyColor, tile.Label.Color);
        }
    }
}
