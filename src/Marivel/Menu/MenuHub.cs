/*
 * Builds the menu's hub of buttons and its top bar under a given root, and keeps no state of its
 * own. Build and WalletBar do not call each other; each returns a record of the elements its
 * caller must update or attach handlers to. Clicks reach the menu's controller through a function
 * that is called only at click time, so the controller may be created after both parts. The
 * private helpers give tiles, reward pills and balance pills their shared look.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>The main menu itself (the hub of modes and services) and the wallet bar above it.</summary>
internal static class MenuHub
{
    /// <summary>
    /// VideoButton comes back without a useful click action, so the holder of this record has to
    /// attach one. GoldenCountdown has no text until its holder writes it.
    /// </summary>
    public sealed record Hub(Element Panel, Button OnlineButton, Button VideoButton, Button GoldenDiceButton, Text GoldenCountdown);

    /// <summary>
    /// The texts start with placeholder values and NoInternet starts inactive; whoever holds the
    /// record fills in and switches them.
    /// </summary>
    public sealed record Wallet(Element Bar, Text Coins, Text Gems, Text Rank, Image Picture, Element NoInternet);

    /// <summary>
    /// The launcher function is not called while building, only inside click handlers, so it may
    /// still be unable to return a Launcher at this point.
    /// </summary>
    public static Hub Build(Element root, GameRun run, Func<Launcher> launcher)
    {
        // The hub is shown under the cover from the start, so its arrival runs with the screen.
        Element hub = root.Child("Modeselectpanel");
        hub.Stretch();

        UiKit.Picture(hub, "Logo", "menu/Logo", new Vector2(840, 280), new Vector2(0, 640));

        // Tile centres are 464 apart across and 388 down; with tiles of 440 by 360 that leaves
        // gaps of 24 and 28.
        Button online = Tile(hub, "OnlinePlaybtnpressed", "menu/Online", "Play Online", new Vector2(-232, 270), () => launcher().OnlinePlaybtnpressed());
        Tile(hub, "ShowPanel:computerpanel", "menu/Computer", "Vs Computer", new Vector2(232, 270), () => launcher().ShowPanel(launcher().computerpanel));
        Tile(hub, "ShowPanel:PlayerSelectorpanel", "menu/PassPlay", "Pass & Play", new Vector2(-232, -118), () => launcher().ShowPanel(launcher().PlayerSelectorpanel));
        Tile(hub, "SnakeAndLadder", "menu/Snakes", "Snakes & Ladders", new Vector2(232, -118), () => launcher().ShowComingSoonToast());

        (string Name, string Sprite, string Caption, Action Click)[] round =
        [
            ("OpenTournamentScreen", "menu/Trophy", "Tournaments", () => launcher().ShowComingSoonToast()),
            ("GoldenDiceBTN", "ui/GoldenDice", "Golden Dice", () => launcher().GoldenDiceBTN()),
            ("OpenDailyRewards", "menu/Gift", "Daily Gift", () => launcher().OpenDailyRewards()),
            ("OpenSpinWheel", "menu/Wheel", "Spin", () => launcher().ShowComingSoonToast()),
            ("OpenShop", "menu/Shop", "Shop", () => launcher().ShowComingSoonToast()),
        ];
        // The buttons are kept because the entry at index 1, Golden Dice, later carries the
        // countdown and goes into the returned record. Reordering the list means changing that
        // index too.
        var roundButtons = new Button[round.Length];
        for (int i = 0; i < round.Length; i++)
        {
            var r = round[i];
            // The x positions run -420, -210, 0, 210, 420. The row is centred only with five
            // entries; a sixth would land at 630.
            roundButtons[i] = UiKit.RoundButton(hub, r.Name, r.Sprite, r.Caption, 160, new Vector2(-420 + (i * 210), -445), r.Click);
        }
        // The free die's countdown, on the button that leads to the dice.
        Element countdownPill = UiKit.Panel(roundButtons[1].Element, "GoldenCountdown", Palette.Night.WithAlpha(0.85f), new Vector2(160, 44), new Vector2(0, -62), corner: 22);
        // The pill lies over the dice button, so it must not catch pointer hits meant for that
        // button.
        countdownPill.Require<Image>().RaycastTarget = false;
        Text countdown = countdownPill.Add(new Text { FontSize = 30, Color = Palette.Gem, Bold = true, Wrap = false });

        // No handler is added here, unlike for the ladder button below, which is wired on the spot
        // and therefore not returned.
        Button video = RewardPill(hub, "ShowRewarded", "menu/Video", "Free 250", "Watch a video", Palette.Green, new Vector2(-232, -680));
        Button ladder = RewardPill(hub, "ShowPanel:FreeRewardPanel", "menu/Ladder", "Free Rewards", "Gems & coins", Palette.GoldDeep, new Vector2(232, -680));
        ladder.Clicked += () => launcher().ShowPanel(launcher().FreeRewardPanel!);

        (string Name, string Sprite, Action Click)[] small =
        [
            ("ShowPanel:PiggyBankPanel", "menu/PiggyButton", () => launcher().ShowPanel(launcher().PiggyBankPanel!)),
            ("ShareUs", "menu/Share", () => launcher().ShareUs()),
            ("Rateus", "menu/Star", () => launcher().Rateus()),
            ("MoreGames", "menu/MoreGames", () => launcher().MoreGames()),
            ("ShowPanel:settingpanel", "menu/Gear", () => launcher().ShowPanel(launcher().settingpanel)),
        ];
        for (int i = 0; i < small.Length; i++)
        {
            var s = small[i];
            // Spacing works as in the round row, from -400 to 400 in steps of 200, with an empty
            // caption.
            UiKit.RoundButton(hub, s.Name, s.Sprite, "", 120, new Vector2(-400 + (i * 200), -860), s.Click);
        }
        return new Hub(hub, online, video, roundButtons[1], countdown);
    }

    public static Wallet WalletBar(Element root, GameRun run, Func<Launcher> launcher)
    {
        Element bar = root.Child("TopBar");
        // Anchored to both top corners, the bar takes its width from the root, so the 0 in its
        // size adds nothing; the top pivot makes the 170 of height hang down from the edge.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.Size = new Vector2(0, 170);
        bar.Add(new Image { Color = Palette.Night.WithAlpha(0.85f), GradientBottom = Palette.Plum.WithAlpha(0.6f), RaycastTarget = false });

        Element pictureFrame = UiKit.Panel(bar, "openprofilepanel", Palette.Gold, new Vector2(136, 136), new Vector2(-455, -85));
        // Positions now count from the bar's top centre, so y = -85 is the middle of its 170
        // height. The pills and the offline icon follow the same rule.
        UiKit.Anchor(pictureFrame, 0.5f, 1);
        pictureFrame.Require<Image>().Shape = ImageShape.Ellipse;
        pictureFrame.Add(new Button()).Clicked += () => launcher().ShowComingSoonToast();
        Element pictureHolder = pictureFrame.Child("MenuprofilePic");
        // A 124 picture inside the 136 frame leaves a gold ring 6 wide. The picture ignores
        // pointer hits, so the button on the frame receives them.
        pictureHolder.Size = new Vector2(124, 124);
        // The path is read once, here; a later change of picture has to be applied through the
        // returned Image.
        Image picture = pictureHolder.Add(new Image { Sprite = run.PlayerPicturePath(), Shape = ImageShape.Ellipse, RaycastTarget = false, PreserveAspect = true });

        // The badge's centre is 60 right of and 45 below the picture's, so it overlaps the lower
        // right rim.
        Element rankBadge = UiKit.Panel(bar, "RankBadge", Palette.Dusk, new Vector2(74, 74), new Vector2(-395, -130), corner: 37);
        UiKit.Anchor(rankBadge, 0.5f, 1);
        rankBadge.Require<Image>().Shape = ImageShape.Ellipse;
        rankBadge.Require<Image>().OutlineColor = Palette.Gold;
        rankBadge.Require<Image>().OutlineWidth = 4;
        Text rank = UiKit.Label(rankBadge, "PlayerRank", "1", 38, new Vector2(70, 60), bold: true);
        rank.MinFontSize = 20;
        rank.Wrap = false;

        Text coins = Pill(bar, "CoinPill", "shop/coin", Palette.Gold, new Vector2(-110, -85), 330, "PlayerCoins");
        Text gems = Pill(bar, "GemPill", "shop/gem", Palette.Gem, new Vector2(250, -85), 290, "PlayerGemsMenu");

        Element noInternet = UiKit.Picture(bar, "internetnotconnectedImage", "menu/NoInternet", new Vector2(96, 96), new Vector2(470, -85));
        UiKit.Anchor(noInternet, 0.5f, 1);
        noInternet.SetActive(false);
        return new Wallet(bar, coins, gems, rank, picture, noInternet);
    }

    /// <summary>
    /// The image and the button share one element, so the whole tile is the click area, and the
    /// caption is a child laid over its lower part.
    /// </summary>
    private static Button Tile(Element parent, string name, string sprite, string caption, Vector2 at, Action onClick)
    {
        Element tile = parent.Child(name);
        tile.Size = new Vector2(440, 360);
        tile.AnchoredPosition = at;
        tile.Add(new Image { Sprite = sprite });
        Button button = tile.Add(new Button());
        button.Clicked += onClick;
        Text label = UiKit.Label(tile, name + " Label", caption, 54, new Vector2(400, 80), new Vector2(0, -122), bold: true);
        label.Wrap = false;
        label.MinFontSize = 34;
        return button;
    }

    private static Button RewardPill(Element parent, string name, string icon, string caption, string note, Rgba color, Vector2 at)
    {
        // The button's own caption stays empty and its action does nothing: title and note are
        // separate labels, and callers subscribe to Clicked.
        Button button = UiKit.Button(parent, name, "", new Vector2(440, 150), at, color, () => { });
        Image back = button.Element.Require<Image>();
        back.OutlineColor = Palette.Cream.WithAlpha(0.8f);
        back.OutlineWidth = 5;
        UiKit.Picture(button.Element, name + " Icon", icon, new Vector2(120, 120), new Vector2(-140, 0));
        // The icon spans -200 to -80, and this label, 280 wide and centred on 60, starts exactly
        // at -80. Widening either one makes them overlap.
        Text title = UiKit.Label(button.Element, name + " Title", caption, 50, new Vector2(280, 64), new Vector2(60, 22), bold: true);
        title.Wrap = false;
        title.MinFontSize = 30;
        Text sub = UiKit.Label(button.Element, name + " Note", note, 32, new Vector2(280, 44), new Vector2(60, -36), Palette.Cream.WithAlpha(0.85f));
        sub.Wrap = false;
        return button;
    }

    private static Text Pill(Element parent, string name, string icon, Rgba accent, Vector2 position, float width, string textName)
    {
        Element pill = UiKit.Panel(parent, name, Palette.PillBack, new Vector2(width, 96), position, corner: 48);
        UiKit.Anchor(pill, 0.5f, 1);
        pill.Require<Image>().OutlineColor = accent;
        pill.Require<Image>().OutlineWidth = 4;
        // The icon's centre is kept 50 from the left end whatever the width: at 330 it is -115, at
        // 290 it is -95. Being 84 wide, it leaves 8 at the edge.
        UiKit.Picture(pill, name + "Sprite", icon, new Vector2(84, 84), new Vector2(-(width / 2) + 50, 0));
        // At width 330 the text is 220 wide and spans -70 to 150, just clear of the icon's right
        // edge at -73. The width must exceed 110 for any text area to remain.
        Text value = UiKit.Label(pill, textName, "0.0", 52, new Vector2(width - 110, 90), new Vector2(40, 0), bold: true);
        value.Wrap = false;
        value.MinFontSize = 30;
        return value;
    }
}
