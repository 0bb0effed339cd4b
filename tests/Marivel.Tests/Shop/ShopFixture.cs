using System.Text;
using Marivel.Content;
using Marivel.Engine.Services;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.Shop;

namespace Marivel.Tests.Shop;

/// <summary>The shop on its own, over a few tiles per category; board 2 and dice 6 sell for gems.</summary>
internal sealed class ShopFixture
{
    public const string Items = """
        {
          "themes": { "tiles": [0, 1, 2, 3, 4], "unlocked": [0] },
          "boards": { "tiles": [0, 1, 2], "gemPrices": { "2": 40 }, "unlocked": [0] },
          "pawns": { "tiles": [0, 1, 5] },
          "badges": { "tiles": [0, 4] },
          "dice": { "tiles": [1, 2, 6], "gemPrices": { "6": 1200 }, "unlocked": [1] }
        }
        """;

    public ShopFixture(Action<GameHarness>? before = null)
    {
        H = new PanelHarness();
        before?.Invoke(H.Game);
        ShopItems items = ShopItems.Parse(new MemoryStream(Encoding.UTF8.GetBytes(Items)));
        Panel = H.Open((root, run) => ShopPanel.Build(root, run, Closed.Add, () => AvatarsOpened++, items: items));
        Shop.UpdateCoins = () => BalanceRefreshes++;
        Shop.SetMenuBackground = Backgrounds.Add;
    }

    public PanelHarness H { get; }
    public ShopPanel Panel { get; }
    public ShopHandler Shop => Panel.Shop;
    public List<Marivel.Engine.UI.Element> Closed { get; } = [];
    public List<string> Backgrounds { get; } = [];
    public int AvatarsOpened { get; private set; }
    public int BalanceRefreshes { get; private set; }

    public ToastRecord LastToast => H.Game.Toasts[^1];

    /// <summary>Opens a category's panel and the preview of one of its tiles, as a player would.</summary>
    public void Preview(ShopCategory category, int index)
    {
        H.Click("openShopPanels:" + category.Panel);
        H.Click(category.SelectOperation + ":" + index);
    }

    /// <summary>Lets every tile's own refresh delay pass.</summary>
    public void SettleTiles() => H.Advance(ShopItemDetails.MaxRefreshDelay + 0.1f);
}
