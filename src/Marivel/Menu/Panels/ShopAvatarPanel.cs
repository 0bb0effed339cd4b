using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Shop;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The shop's avatar gallery: the player's picture now, the gem balance and the avatars for sale.</summary>
public sealed record ShopAvatarPanel(Element Panel, Image Picture, Text Gems, ScrollList List, IReadOnlyList<AvatarButton> Tiles) : IMenuPanel
{
    public const string Name = "ShopAvatarPanel";

    /// <param name="close">The close button and the back key: back to the shop under it.</param>
    public static ShopAvatarPanel Build(Element root, GameRun run, Action close)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        // The shop's own footprint, so its ribbon and close button do not peek out from behind.
        var (layer, card) = UiKit.Screen(root, Name, "Avatars", new Vector2(1040, 1800), new Vector2(0, -30), LauncherScene.PanelLayer + 2, "Close" + Name, close, dim: 0.6f);
        Image picture = UiKit.Portrait(card, "shopprofilepic", 200, new Vector2(-300, 640));
        picture.Sprite = run.PlayerPicturePath();
        Text note = UiKit.Label(card, "ShopAvatarNote", "Wear an avatar as your picture", 38, new Vector2(440, 110), new Vector2(40, 660));
        note.MinFontSize = 26;
        Element pill = UiKit.Panel(card, "ShopAvatarGemPill", Palette.PillBack, new Vector2(220, 84), new Vector2(355, 660), corner: 42);
        pill.Require<Image>().OutlineColor = Palette.Gem;
        pill.Require<Image>().OutlineWidth = 4;
        UiKit.Picture(pill, "ShopAvatarGemSprite", PicturePaths.Gem, new Vector2(70, 70), new Vector2(-65, 0));
        Text gems = UiKit.Label(pill, "ShopAvatarGems", "0.0", 44, new Vector2(130, 76), new Vector2(30, 0), bold: true);
        gems.Wrap = false;
        gems.MinFontSize = 24;

        ScrollList list = AvatarTiles.List(card, "ShopAvatarList", new Vector2(940, 1300), new Vector2(0, -200));
        IReadOnlyList<AvatarButton> tiles = AvatarTiles.Build(list, run, isShop: true);
        layer.Add(new GemsOnShow { Run = run, Gems = gems });
        return new ShopAvatarPanel(layer, picture, gems, list, tiles);
    }

    /// <summary>Shows the gem balance again (after a purchase).</summary>
    public void ShowGems(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Gems.Value = Wallet.GetAbreviation(run.Data.GetInt(Keys.Gems));
    }

    private sealed class GemsOnShow : Behaviour
    {
        public required GameRun Run { get; init; }
        public required Text Gems { get; init; }

        protected override void OnEnable() => Gems.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Gems));
    }
}
