using System.Globalization;
using System.Numerics;
using Marivel.Core;
using Marivel.Engine;
using Marivel.Engine.Services;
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
        var marks = new List<Element>();
        var starts = new List<Vector2>();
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
            marks.Add(ClaimMark(tile, index));
            starts.Add(at + card.AnchoredPosition);
        }

        Element balances = card.Child("SevenDayBalances");
        balances.AnchoredPosition = new Vector2(0, -665);
        UiKit.Picture(balances, "SevenDayCoinIcon", PicturePaths.Coin, new Vector2(64, 64), new Vector2(-260, 0));
        Text coinText = UiKit.Label(balances, "SevenDayCoins", "", 44, new Vector2(200, 60), new Vector2(-115, 0), bold: true);
        coinText.Alignment = TextAlign.Left;
        UiKit.Picture(balances, "SevenDayGemIcon", PicturePaths.Gem, new Vector2(60, 60), new Vector2(60, 0));
        Text gemText = UiKit.Label(balances, "SevenDayGems", "", 44, new Vector2(200, 60), new Vector2(205, 0), bold: true);
        gemText.Alignment = TextAlign.Left;

        // Above the calendar and on the screen itself: the coins go on flying to the
        // menu's wallet once the calendar has closed.
        Element flights = root.Child("SevenDayCoinFlights");
        flights.SortOrder = LauncherScene.FlightLayer;
        flights.IgnoresInput = true;
        flights.Stretch();
        // Its spread draws from a source of its own: a claim leaves the run's draws (the
        // opponents, the dice) as they would have been without it.
        var coinFlight = new CoinAnimation(flights.Child("DailyCoinAnim"), root, new SeededRandom(FlightSeed)) { TargetPoint = WalletCoin };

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
            claimMarks = marks,
            CoinFlight = coinFlight,
            flightStarts = starts,
        });
        return new SevenDayPanel(layer, calendar);
    }

    private const int FlightSeed = 7;

    /// <summary>Where the menu's wallet shows its coin: the top bar's coin pill.</summary>
    public static readonly Vector2 WalletCoin = new(-225, (ReferenceCanvas.Height / 2) - 85);

    /// <summary>The frame and the call to claim that only the day that can be claimed shows.</summary>
    private static Element ClaimMark(Element tile, string index)
    {
        Element mark = tile.Child("claimMark:" + index);
        mark.Size = tile.Size + new Vector2(20, 20);
        mark.IgnoresInput = true;
        mark.Add(new Image { Color = Palette.Gold.WithAlpha(0.12f), OutlineColor = Palette.Gold, OutlineWidth = 8, CornerRadius = 34, RaycastTarget = false });
        Element ribbon = UiKit.Panel(mark, "claimRibbon", Palette.Green, new Vector2(180, 56), new Vector2(0, -(tile.Size.Y / 2) - 4), corner: 28);
        ribbon.IgnoresInput = true;
        ribbon.Require<Image>().OutlineColor = Palette.Cream;
        ribbon.Require<Image>().OutlineWidth = 3;
        Text claim = UiKit.Label(ribbon, "claimText:" + index, SevenDayReward.ClaimText, 32, ribbon.Size, bold: true);
        claim.Wrap = false;
        mark.SetActive(false);
        return mark;
    }

    private static Text Amount(Element tile, string name, string value, Vector2 at, float width)
    {
        Text t = UiKit.Label(tile, name, value, 44, new Vector2(width, 60), at, Palette.Gold, bold: true);
        t.Wrap = false;
        t.MinFontSize = 26;
        return t;
    }
}
