using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Rewards;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The seven-day calendar: a reward a day, the last day the biggest.</summary>
public sealed record SevenDayPanel(Element Panel, SevenDayReward Calendar) : IMenuPanel
{
    /// <param name="close">The close button and the back key: back to the menu.</param>
    /// <param name="returnToMenu">Where a claim leaves for once its coins have flown.</param>
    /// <param name="balanceChanged">Refreshes the menu's balances after a claim.</param>
    public static SevenDayPanel Build(Element root, GameRun run, Action close, Action returnToMenu, Action balanceChanged)
    {
        // Above the other panels: it may open over the menu or the login on arrival, and
        // then it is the one the back key closes first.
        var (layer, card) = UiKit.Screen(root, "SevenDayReward", "Daily Rewards", new Vector2(1000, 1480), new Vector2(0, -60), LauncherScene.PanelLayer + 1, "CloseDailyReward", close, dim: 0.6f);

        Text note = UiKit.Label(card, "SevenDayNote", "Come back every day: the rewards grow all week!", 38, new Vector2(900, 60), new Vector2(0, 560));
        note.Wrap = false;
        note.MinFontSize = 26;

        var buttons = new List<Button>();
        var checks = new List<Image>();
        var backs = new List<Image>();
        for (int d = 0; d < SevenDayReward.Rewards.Count; d++)
        {
            bool last = d == SevenDayReward.Rewards.Count - 1;
            var (coins, gems) = SevenDayReward.Rewards[d];
            string index = d.ToString(CultureInfo.InvariantCulture);
            Vector2 at = last ? new Vector2(0, -390) : new Vector2(-250 + (d % 3 * 250), 335 - (d / 3 * 330));
            Element tile = card.Child("claimButtons:" + index);
            tile.Size = new Vector2(last ? 740 : 240, 300);
            tile.AnchoredPosition = at;
            backs.Add(tile.Add(new Image { Sprite = PicturePaths.Day }));
            buttons.Add(tile.Add(new Button()));
            Text day = UiKit.Label(tile, "DayLabel" + index, "Day " + (d + 1).ToString(CultureInfo.InvariantCulture), 36, new Vector2(160, 56), new Vector2(last ? -255 : -16, 108), bold: true);
            day.Wrap = false;
            day.Alignment = TextAlign.Left;
            if (last)
            {
                UiKit.Picture(tile, "DayCoin" + index, PicturePaths.Coin, new Vector2(130, 130), new Vector2(-120, -10));
                UiKit.Picture(tile, "DayGem" + index, PicturePaths.Gem, new Vector2(110, 110), new Vector2(100, -10));
                Amount(tile, "DayAmount" + index, coins.ToString("n0", CultureInfo.CurrentCulture) + "  +  " + gems.ToString(CultureInfo.CurrentCulture) + " gems", new Vector2(0, -105), 600).Color = Palette.Cream;
            }
            else
            {
                UiKit.Picture(tile, "DayCoin" + index, PicturePaths.Coin, new Vector2(110, 110), new Vector2(0, 15));
                Amount(tile, "DayAmount" + index, coins.ToString("n0", CultureInfo.CurrentCulture), new Vector2(0, -95), 220);
            }
            Element check = UiKit.Picture(tile, "checkImage:" + index, PicturePaths.CheckEmpty, new Vector2(60, 60), new Vector2((tile.Size.X / 2) - 42, 108));
            checks.Add(check.Require<Image>());
        }

        Element balances = card.Child("SevenDayBalances");
        balances.AnchoredPosition = new Vector2(0, -665);
        UiKit.Picture(balances, "SevenDayCoinIcon", PicturePaths.Coin, new Vector2(64, 64), new Vector2(-260, 0));
        Text coinText = UiKit.Label(balances, "SevenDayCoins", "", 44, new Vector2(200, 60), new Vector2(-115, 0), bold: true);
        coinText.Alignment = TextAlign.Left;
        UiKit.Picture(balances, "SevenDayGemIcon", PicturePaths.Gem, new Vector2(60, 60), new Vector2(60, 0));
        Text gemText = UiKit.Label(balances, "SevenDayGems", "", 44, new Vector2(200, 60), new Vector2(205, 0), bold: true);
        gemText.Alignment = TextAlign.Left;

        Text timer = UiKit.Label(card, "timerText", "", 44, new Vector2(900, 60), new Vector2(0, -590), Palette.Gem, bold: true);
        timer.Wrap = false;

        SevenDayReward calendar = layer.Add(new SevenDayReward
        {
            Run = run,
            claimButtons = buttons,
            checkImage = checks,
            bgImage = backs,
            checkSprite = [PicturePaths.CheckEmpty, PicturePaths.Tick],
            bgSprites = [PicturePaths.Day, PicturePaths.DayDone, PicturePaths.LastDay, PicturePaths.LastDayDone],
            coins = coinText,
            gems = gemText,
            timerText = timer,
            canvasPanel = layer,
            ReturnToMenu = returnToMenu,
            BalanceChanged = balanceChanged,
        });
        return new SevenDayPanel(layer, calendar);
    }

    private static Text Amount(Element tile, string name, string value, Vector2 at, float width)
    {
        Text t = UiKit.Label(tile, name, value, 44, new Vector2(width, 60), at, Palette.Gold, bold: true);
        t.Wrap = false;
        t.MinFontSize = 26;
        return t;
    }
}
