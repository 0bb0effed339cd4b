/*
 * Assembles the overlay panels of the match screen in code and connects them to the objects that
 * drive them. Build creates the elements first, gathers the finish widgets in FinishPanels, and
 * passes those and the ready-made ScreenParts to the GameGuiControllerOffline it returns. Last it
 * creates a MatchEnd, which fills the finish panels when the engine reports a finished side. Sort
 * orders keep the layers apart: finish panels 30, wallet 31, flying coins 32, pause 40, the leave
 * question 45 and the opening splash 60.
 */
using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>Builds the match screen's panels: pause, leaving an online match, and both finish panels.</summary>
public static class MatchScreenPanels
{
    // Just below the game-play banner.
    private const float WalletY = 725;

    // The pause card, measured from its top edge.
    private const float PauseTitle = 120;
    /// <summary>
    /// Distances run from the card's top edge to the centre of the item, since Y turns them into
    /// positions measured from the card's centre.
    /// </summary>
    private const float PauseFirstButton = 280;
    private const float PauseButtonStep = 145;
    private const float PauseRuleGap = 90;
    private const float PauseRowsGap = 70;
    private const float PauseBottomMargin = 110;

    /// <summary>
    /// The engine's Ads must already know whether the match is online, because the pause card's
    /// layout is fixed here from that flag. The parts must be built beforehand too, as their
    /// elements are handed straight to the controller.
    /// </summary>
    public static GameGuiControllerOffline Build(Element root, GameRun run, OfflineGameController engine, AudioManager audio, Element winParticle, ScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(root);
        // Declared ahead of the buttons because their handlers capture the variable, not its
        // value. They find the controller once it is assigned near the end; a press before that
        // does nothing, thanks to the null-conditional calls.
        GameGuiControllerOffline? gui = null;
        // The top edge belongs to the game-play banner, so the screen's own buttons sit in
        // the bottom-right corner, clear of the player's rank and the auto-play note.
        UiKit.Button(root, "Pause", "Ⅱ", new Vector2(90, 90), new Vector2(470, -900), Palette.Plum, () => gui?.Pause());
        UiKit.Button(root, "nextpin", "♟", new Vector2(90, 90), new Vector2(360, -900), Palette.Plum, () => gui?.nextpin());

        // The theme covers the screen as it opens, then gives way to the board.
        Element splash = root.Child("splashimage");
        splash.Stretch();
        // Above the other layers built here, the highest of which is 45. The image is no raycast
        // target, so it does not itself catch taps meant for what lies beneath.
        splash.SortOrder = 60;
        Image splashImage = splash.Add(new Image { RaycastTarget = false, Sprite = "" });

        // Finish panels.
        Element online = UiKit.Layer(root, "FinishPanelOnline", 30, dim: 0.82f);
        Element onlineCard = UiKit.Card(online, "OnlineCard", new Vector2(900, 1180), new Vector2(0, -40));
        // The won and lost banners occupy the same spot, so just one of them should be visible at
        // a time. The offline card instead has a single image, which starts with the won picture.
        Element topWin = UiKit.Picture(onlineCard, "TopWinImage", PicturePaths.Won, new Vector2(720, 240), new Vector2(0, 520));
        Element topLose = UiKit.Picture(onlineCard, "TopLoseImage", PicturePaths.Lost, new Vector2(720, 240), new Vector2(0, 520));
        Image winnerOnline = UiKit.Portrait(onlineCard, "WinnerImageonline", 250, new Vector2(0, 250));
        Text winnerNameOnline = Name(onlineCard, "WinnerNameonline", 60, new Vector2(0, 80));
        Text status = UiKit.Label(onlineCard, "WinstatusOnline", "", 52, new Vector2(800, 70), new Vector2(0, 5), Palette.Gold, bold: true);
        // Coin and amount sit in a row of their own, so both move together when the row's position
        // changes. The offline prize row is built the same way at the same PotAt.
        Element potRow = onlineCard.Child("PotRow");
        potRow.AnchoredPosition = FinishPanels.PotAt;
        UiKit.Picture(potRow, "PotCoin", PicturePaths.Coin, new Vector2(80, 80), new Vector2(-150, 0));
        Text pot = UiKit.Label(potRow, "WinnerBetCoinsonline", "", 64, new Vector2(380, 90), new Vector2(60, 0), Palette.Gold, bold: true);
        Image loserOnline = UiKit.Portrait(onlineCard, "LooserImageonline", FinishPanels.SmallPortrait, FinishPanels.SmallPortraitAt);
        // The width of 420 matches the caption's. With equal widths, the same horizontal centre
        // and left alignment, the word "Winner" starts exactly above the name.
        Text loserNameOnline = Name(onlineCard, "LooserNameonline", FinishPanels.SmallNameSize, FinishPanels.SmallNameAt, 420);
        loserNameOnline.Alignment = TextAlign.Left;
        Text winnerCaptionOnline = Caption(onlineCard, "WinnerCaptionOnline");
        Button rematch = UiKit.Button(onlineCard, "rematch", "Rematch", new Vector2(250, 120), new Vector2(-270, -440), Palette.Blue, () => gui?.rematch());
        UiKit.Button(onlineCard, "shareFromFinishscreen", "Share", new Vector2(250, 120), new Vector2(0, -440), Palette.GoldDeep, () => gui?.shareFromFinishscreen());
        UiKit.Button(onlineCard, "LoadMainMenuOnline", "Menu", new Vector2(250, 120), new Vector2(270, -440), Palette.Green, () => gui?.LoadMainMenuOnline());

        Element offline = UiKit.Layer(root, "FinishPanelOffline", 30, dim: 0.82f);
        Element offlineCard = UiKit.Card(offline, "OfflineCard", new Vector2(900, 1180), new Vector2(0, -40));
        Image statusImage = UiKit.Picture(offlineCard, "StatusImageOffline", PicturePaths.Won, new Vector2(720, 240), new Vector2(0, 520)).Require<Image>();
        Image winnerOffline = UiKit.Portrait(offlineCard, "WinnerImageOffline", 250, new Vector2(0, 250));
        Text winnerNameOffline = Name(offlineCard, "WinnerNameOffline", 60, new Vector2(0, 80));
        Text statusOffline = UiKit.Label(offlineCard, "WinstatusOffline", "", 52, new Vector2(800, 70), new Vector2(0, 5), Palette.Gold, bold: true);
        Element prizeRow = offlineCard.Child("PrizeRowOffline");
        prizeRow.AnchoredPosition = FinishPanels.PotAt;
        UiKit.Picture(prizeRow, "PrizeCoinOffline", PicturePaths.Coin, new Vector2(80, 80), new Vector2(-110, 0));
        Text prize = UiKit.Label(prizeRow, "PrizeOffline", "", 64, new Vector2(300, 90), new Vector2(50, 0), Palette.Gold, bold: true);
        // Stays hidden until a prize is shown; MatchEnd asks for that through ShowOfflinePrize
        // when the player beats the computer.
        prizeRow.SetActive(false);
        Image loserOffline = UiKit.Portrait(offlineCard, "LooserImageOffline", FinishPanels.SmallPortrait, FinishPanels.SmallPortraitAt);
        Text loserNameOffline = Name(offlineCard, "LooserNameOffline", FinishPanels.SmallNameSize, FinishPanels.SmallNameAt, 420);
        loserNameOffline.Alignment = TextAlign.Left;
        Text winnerCaptionOffline = Caption(offlineCard, "WinnerCaptionOffline");
        UiKit.Button(offlineCard, "Restart", "Play again", new Vector2(360, 120), new Vector2(-200, -440), Palette.Blue, () => gui?.Restart());
        UiKit.Button(offlineCard, "LoadMainMenu", "Menu", new Vector2(360, 120), new Vector2(200, -440), Palette.Green, () => gui?.LoadMainMenu());

        // The wallet over the finish panels, where the prize's coins fly.
        // A bar of its own, so the pills and the piggy bank do not sit on the seats behind.
        Element wallet = UiKit.Panel(root, "FinishWallet", Palette.Night.WithAlpha(0.92f), new Vector2(1080, 150), new Vector2(0, WalletY));
        // One above the finish panels, so their dimmed background does not cover the balances, and
        // one below the coins that fly to it.
        wallet.SortOrder = 31;
        wallet.Require<Image>().RaycastTarget = false;
        Text coins = Pill(wallet, "OnlineCoinText", PicturePaths.Coin, new Vector2(-190, 0));
        Text gems = Pill(wallet, "OnlineGemsText", PicturePaths.Gem, new Vector2(190, 0));
        // Hidden with everything in it, including the piggy bank added next, until the finish
        // wallet is wanted.
        wallet.SetActive(false);
        UiKit.Picture(wallet, "PiggyBank", PicturePaths.Piggy, new Vector2(130, 106), new Vector2(430, 0));
        Element coinLayer = root.Child("CoinFlights");
        coinLayer.SortOrder = 32;
        // This layer lies over the finish panels; ignoring input lets taps reach the buttons under
        // it.
        coinLayer.IgnoresInput = true;
        // The target must follow the wallet's layout. The coin pill is centred at -190 with its
        // icon 105 further left, at -295, so coins aimed at -280 land on the icon, which is 70
        // wide.
        var coinTop = new CoinAnimation(coinLayer.Child("coinTopAnim"), root, run.Platform.Random)
        {
            StartPoint = new Vector2(0, -120),
            TargetPoint = new Vector2(-280, WalletY),
        };
        // Aims at the piggy bank's own position: 430 repeats the x given to the picture above, so
        // change both together.
        var piggyFlights = new CoinAnimation(coinLayer.Child("piggyAnim"), root, run.Platform.Random)
        {
            StartPoint = new Vector2(0, -120),
            TargetPoint = new Vector2(430, WalletY),
        };

        // Pause, and the question before leaving an online match. The pause card is laid out
        // for the kind of match: online there is no restart (its button stays hidden) but
        // there are rerolls, so the rows close up over the one and the switch shows for the other.
        bool onlineMatch = engine.Ads.isOnlinneMode;
        // Counts the visible buttons, from which the position of the last one follows. Online, the
        // second place belongs to Leave instead of Restart.
        int buttons = onlineMatch ? 2 : 3;
        // Must agree with the number of rows SettingsRows.Build makes: the extra online row is the
        // one requested with withUndo. A wrong count would make the card too short or too tall.
        int rows = onlineMatch ? 5 : 4;
        // Offline the last button lies at 280 + 2 × 145 = 570, the rule at 660 and the first row
        // at 730. Online they move up to 425, 515 and 585.
        float lastButton = PauseFirstButton + ((buttons - 1) * PauseButtonStep);
        float rule = lastButton + PauseRuleGap;
        float lastRow = rule + PauseRowsGap + ((rows - 1) * Menu.SettingsRows.RowHeight);
        // The card grows with its content. Offline that is 730 + 3 row heights + 110, so a row
        // height of 100 would give 1,140.
        float height = lastRow + PauseBottomMargin;
        // Converts a distance from the top edge to an offset from the centre, with up positive. In
        // a card 1,140 high the title at 120 comes to 570 - 120 = 450.
        float Y(float fromTop) => (height / 2) - fromTop;
        Element pause = UiKit.Layer(root, "PausePanel", 40, dim: 0.82f);
        Element pauseCard = UiKit.Card(pause, "PauseCard", new Vector2(760, height), Vector2.Zero);
        UiKit.Label(pauseCard, "PauseTitle", "Paused", 90, new Vector2(700, 120), new Vector2(0, Y(PauseTitle)), Palette.Gold, bold: true);
        UiKit.Button(pauseCard, "Resume", "Resume", new Vector2(480, 120), new Vector2(0, Y(PauseFirstButton)), Palette.Green, () => gui?.Resume());
        // Built for online matches as well, where its place, 280 + 145 = 425, is also that of
        // Leave. The controller receives it as RestartButton; the two must not be visible
        // together.
        Button restart = UiKit.Button(pauseCard, "Restart", "Restart", new Vector2(480, 120), new Vector2(0, Y(PauseFirstButton + PauseButtonStep)), Palette.Blue, () => gui?.Restart());
        UiKit.Button(pauseCard, "LoadMainMenu", "Leave", new Vector2(480, 120), new Vector2(0, Y(lastButton)), Palette.Red, () => gui?.LoadMainMenu());
        UiKit.Panel(pauseCard, "SettingsRule", Palette.Cream.WithAlpha(0.25f), new Vector2(620, 4), new Vector2(0, Y(rule)));
        // The reroll button goes along as the object belonging to the extra row, which is
        // requested for online matches alone.
        Menu.SettingsRows.Build(pauseCard, run, top: Y(rule + PauseRowsGap), withUndo: onlineMatch, undoObject: parts.RerollButton);

        // Sorted above the pause panel at 40, so the question stays in front if both are open.
        Element quit = UiKit.Layer(root, "OnlineQuitPanel", 45, dim: 0.82f);
        Element quitCard = UiKit.Card(quit, "QuitCard", new Vector2(820, 560), Vector2.Zero);
        UiKit.Label(quitCard, "QuitTitle", "Leave the match?", 64, new Vector2(760, 90), new Vector2(0, 170), Palette.Gold, bold: true);
        UiKit.Label(quitCard, "QuitText", "Your stake stays in the pot.", 42, new Vector2(760, 70), new Vector2(0, 60));
        UiKit.Button(quitCard, "LoadMainMenuOnline", "Leave", new Vector2(320, 120), new Vector2(-180, -140), Palette.Red, () => gui?.LoadMainMenuOnline());
        UiKit.Button(quitCard, "CloseOnlineQuitPanel", "Stay", new Vector2(320, 120), new Vector2(180, -140), Palette.Green, () => gui?.CloseOnlineQuitPanel());

        // Collects the widgets of both finish panels in one object, shared by the controller and
        // MatchEnd, so both work on the same elements.
        var panels = new FinishPanels
        {
            FinishPanelOnline = online,
            WinnerImageonline = winnerOnline,
            WinnerNameonline = winnerNameOnline,
            WinnerBetCoinsonline = pot,
            WinstatusOnline = status,
            LooserImageonline = loserOnline,
            LooserNameonline = loserNameOnline,
            PotRow = potRow,
            WinnerCaptionOnline = winnerCaptionOnline,
            FinishPanelOffline = offline,
            WinnerImageOffline = winnerOffline,
            WinnerNameOffline = winnerNameOffline,
            LooserImageOffline = loserOffline,
            LooserNameOffline = loserNameOffline,
            StatusImageOffline = statusImage,
            WinstatusOffline = statusOffline,
            PrizeRowOffline = prizeRow,
            PrizeOffline = prize,
            WinnerCaptionOffline = winnerCaptionOffline,
            FinishWallet = wallet,
            TopWinImage = topWin,
            TopLoseImage = topLose,
            OnlineCoinText = coins,
            OnlineGemsText = gems,
        };
        // From this assignment on, the button handlers above take effect. PawnImages needs at
        // least four entries in the order yellow, green, red, blue, the same order in which
        // LudoSides names sides 1 to 4; another order would give the colour fields the wrong
        // images.
        gui = root.Add(new GameGuiControllerOffline
        {
            Run = run,
            offlineGameController = engine,
            audiomanager = audio,
            Panels = panels,
            PausePanel = pause,
            OnlineQuitPanel = quit,
            RestartButton = restart.Element,
            rematchbutton = rematch,
            coinTopAnim = coinTop,
            piggyAnim = piggyFlights,
            WinParticle = winParticle,
            splashimage = splashImage,
            BoardImage = parts.BoardImage,
            BgImage = parts.BgImage,
            MyProfie = parts.MyProfie,
            tops_Yellow = parts.PawnImages[0],
            tops_Green = parts.PawnImages[1],
            tops_Red = parts.PawnImages[2],
            tops_Blue = parts.PawnImages[3],
            myBadge = parts.MyBadge,
            OtherBadge = parts.OtherBadge,
            BetPanel = parts.BetPanel,
            BetText = parts.BetText,
            MyRankPanel = parts.MyRankPanel,
            OtherRankPanel = parts.OtherRankPanel,
            MyRankText = parts.MyRankText,
            OtherRankText = parts.OtherRankText,
            Seats = parts.Seats,
        });
        // Whatever the match shows, the back key pauses it, unless something in front took it.
        root.Add(new BackKeyHandler(gui.BackKey));
        // Created after the controller because three of its actions are the controller's own
        // methods. No variable needs to keep it afterwards: the engine's event holds it through
        // the handler that Attach adds.
        var end = new MatchEnd
        {
            Run = run,
            Engine = engine,
            Panels = panels,
            AnimateCoin = gui.AnimateCoin,
            SetCompleteStatus = gui.SetCompleteStatus,
            RefreshWallet = gui.UpdateCoinAndGemsOnWinPanel,
        };
        end.Attach();
        return gui;
    }

    /// <summary>
    /// A one-line name label. Wrapping is off and the font may shrink to 55 percent, so long names
    /// have room to fit: size 60 gets a box 84 high and a minimum size of 33.
    /// </summary>
    private static Text Name(Element parent, string name, float size, Vector2 at, float width = 560)
    {
        Text text = UiKit.Label(parent, name, "", size, new Vector2(width, size * 1.4f), at, bold: true);
        text.Wrap = false;
        text.MinFontSize = size * 0.55f;
        return text;
    }

    // The word over the other side's name when that side won.
    private static Text Caption(Element card, string name)
    {
        // Placed 30 above the small name's position, so it follows when SmallNameAt changes. It
        // starts inactive, since the small name normally belongs to the loser.
        Text caption = UiKit.Label(card, name, "Winner", 34, new Vector2(420, 48), FinishPanels.SmallNameAt + new Vector2(0, 30), Palette.Gold, bold: true);
        caption.Alignment = TextAlign.Left;
        caption.Element.SetActive(false);
        return caption;
    }

    /// <summary>
    /// Returns the number's label, which the caller updates; background and icon get names derived
    /// from it, such as "OnlineCoinTextPill". The corner of 45 is half the height of 90, which
    /// rounds the ends fully, and "0.0" shows until a balance is written.
    /// </summary>
    private static Text Pill(Element parent, string name, string icon, Vector2 at)
    {
        Element pill = UiKit.Panel(parent, name + "Pill", Palette.Night, new Vector2(300, 90), at, corner: 45);
        pill.Require<Image>().OutlineColor = Palette.Gold;
        pill.Require<Image>().OutlineWidth = 4;
        UiKit.Picture(pill, name + "Icon", icon, new Vector2(70, 70), new Vector2(-105, 0));
        return UiKit.Label(pill, name, "0.0", 46, new Vector2(190, 80), new Vector2(35, 0), bold: true);
    }
}
