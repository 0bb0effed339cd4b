/*
 * Builds the main menu as one tree of elements under the given root and wires its buttons to the
 * callbacks in HubActions. Build lays the rows out from top to bottom, keeping the buttons that
 * are needed later, and returns them in the record. Tile, RewardPill and Sparkle each build one
 * kind of piece for it. Tournaments, snakes, the spin wheel and the shop fall back to ComingSoon
 * when their action is null, while achievements and the leaderboard are left out altogether.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The main menu itself ("Modeselectpanel"): the modes, the rewards and the services.</summary>
public sealed record HubPanel(Element Panel, Button OnlineButton, Button VideoButton, Button GoldenDiceButton, Text GoldenCountdown) : IMenuPanel
{
    /// <summary>The spin button, whose icon shows whether a spin token waits.</summary>
    public Button? SpinButton { get; init; }
    /// <summary>The animated leaderboard button, when the games service has one.</summary>
    public leaderbaordButton? Leaderboard { get; init; }

    public static HubPanel Build(Element root, GameRun run, HubActions actions)
    {
        // Both checks run before the first element is made, so a null argument leaves no
        // half-built hub under the root.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(actions);
        // The hub is shown under the cover from the start, so its arrival runs with the screen.
        Element hub = root.Child("Modeselectpanel");
        hub.Stretch();
        // The hub is a plain child, not a UiKit.Layer that takes an onBack, so it adds its back
        // key handler itself.
        hub.Add(new BackKeyHandler(actions.Back));

        UiKit.Picture(hub, "Logo", PicturePaths.Logo, new Vector2(840, 280), new Vector2(0, 640));

        Button online = Tile(hub, "OnlinePlaybtnpressed", PicturePaths.OnlineTile, "Play Online", new Vector2(-232, 270), actions.PlayOnline);
        Tile(hub, "ShowPanel:computerpanel", PicturePaths.ComputerTile, "Vs Computer", new Vector2(232, 270), actions.VsComputer);
        Tile(hub, "ShowPanel:PlayerSelectorpanel", PicturePaths.PassPlayTile, "Pass & Play", new Vector2(-232, -118), actions.PassAndPlay);
        Tile(hub, "SnakeAndLadder", PicturePaths.SnakesTile, "Snakes & Ladders", new Vector2(232, -118), actions.SnakeAndLadder ?? actions.ComingSoon);

        (string Name, string Sprite, string Caption, Action Click)[] round =
        [
            ("ShowPanel:TournamentSelectionPanel", PicturePaths.Trophy, "Tournaments", actions.Tournaments ?? actions.ComingSoon),
            ("GoldenDiceBTN", PicturePaths.GoldenDie, "Golden Dice", actions.GoldenDice),
            ("OpenDailyRewards", PicturePaths.Gift, "Daily Gift", actions.DailyRewards),
            ("OpenSpinWheel", PicturePaths.Wheel, "Spin", actions.SpinWheel ?? actions.ComingSoon),
            ("OpenShop", PicturePaths.Shop, "Shop", actions.Shop ?? actions.ComingSoon),
        ];
        // Kept by position, because the countdown and the returned record pick buttons by their
        // index in the table above: 1 is the golden dice and 3 is the spin wheel. Reordering the
        // entries means changing those indexes too.
        var roundButtons = new Button[round.Length];
        for (int i = 0; i < round.Length; i++)
        {
            var r = round[i];
            // Five buttons at steps of 210 run from -420 to 420, so the row is centred; a sixth
            // would need a new start and step.
            roundButtons[i] = UiKit.RoundButton(hub, r.Name, r.Sprite, r.Caption, 160, new Vector2(-420 + (i * 210), -445), r.Click);
        }
        // The free die's countdown, on the button that leads to the dice.
        Element countdownPill = UiKit.Panel(roundButtons[1].Element, "GoldenCountdown", Palette.Night.WithAlpha(0.85f), new Vector2(160, 44), new Vector2(0, -62), corner: 22);
        // The pill lies over part of the dice button, so it must not take the clicks meant for
        // that button.
        countdownPill.Require<Image>().RaycastTarget = false;
        // Starts without a value; it is handed out as GoldenCountdown for the caller to fill.
        Text countdown = countdownPill.Add(new Text { FontSize = 30, Color = Palette.Gem, Bold = true, Wrap = false });

        // No action is attached to this pill here; it goes out as VideoButton. The pill below gets
        // its action on the spot.
        Button video = RewardPill(hub, "ShowRewarded", PicturePaths.Video, "Free 250", "Watch a video", Palette.Green, new Vector2(-232, -680));
        Button ladder = RewardPill(hub, "ShowPanel:FreeRewardPanel", PicturePaths.Ladder, "Free Rewards", "Gems & coins", Palette.GoldDeep, new Vector2(232, -680));
        ladder.Clicked += actions.FreeRewards;

        (string Name, string Sprite, Action Click)[] small =
        [
            ("ShowPanel:PiggyBankPanel", PicturePaths.PiggyButton, actions.PiggyBank),
            ("ShareUs", PicturePaths.Share, actions.Share),
            ("Rateus", PicturePaths.Star, actions.RateUs),
            ("MoreGames", PicturePaths.MoreGames, actions.MoreGames),
            ("ShowPanel:settingpanel", PicturePaths.Gear, actions.Settings),
        ];
        // Both actions must be present: with only one of them the row stays at five buttons. This
        // has to come before the spacing, which depends on the final count.
        if (actions.Achievements is not null && actions.Leaderboard is not null)
            small = [.. small, ("ShowAchievement", PicturePaths.Achievements, actions.Achievements), ("ShowLeaderBoard", PicturePaths.Leaderboard, actions.Leaderboard)];
        // The row spreads over the same width however many buttons it has.
        float spacing = small.Length > 5 ? 800f / (small.Length - 1) : 200f;
        // Stays null when the leaderboard button is not in the row, and so does the record's
        // Leaderboard.
        leaderbaordButton? animated = null;
        for (int i = 0; i < small.Length; i++)
        {
            var s = small[i];
            // With five buttons the step is 200, and with seven it is 800 / 6, about 133; either
            // way the row runs from -400 to 400.
            Button b = UiKit.RoundButton(hub, s.Name, s.Sprite, "", 120, new Vector2(-400 + (i * spacing), -860), s.Click);
            // Matched by name, so this text must stay equal to the one in the entry added above.
            if (s.Name == "ShowLeaderBoard")
                animated = Sparkle(b.Element);
        }
        return new HubPanel(hub, online, video, roundButtons[1], countdown) { SpinButton = roundButtons[3], Leaderboard = animated };
    }

    // Three sparks around the leaderboard button that light in turn.
    private static leaderbaordButton Sparkle(Element button)
    {
        // Offsets from the button, near three of its corners. Their order is also the order of the
        // array given to the component.
        Vector2[] spots = [new(-58, 52), new(60, 58), new(56, -56)];
        var sparks = new Element[spots.Length];
        for (int i = 0; i < spots.Length; i++)
            sparks[i] = UiKit.Picture(button, "sprites:" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), PicturePaths.Spark, new Vector2(44, 44), spots[i]);
        return button.Add(new leaderbaordButton { sprites = sparks });
    }

    /// <summary>
    /// Puts the picture and the button on the same element. At 440 by 360, the positions used above
    /// leave gaps of 24 between columns and 28 between rows, so a larger tile would soon overlap
    /// its neighbour.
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
        // The caption stays on one line, and the smaller minimum size leaves room for a long one
        // such as "Snakes & Ladders".
        label.Wrap = false;
        label.MinFontSize = 34;
        return button;
    }

    /// <summary>
    /// Passes UiKit.Button an empty caption and a click that does nothing, because the pill draws
    /// its own icon and two lines of text and leaves the action to the caller.
    /// </summary>
    private static Button RewardPill(Element parent, string name, string icon, string caption, string note, Rgba color, Vector2 at)
    {
        Button button = UiKit.Button(parent, name, "", new Vector2(440, 150), at, color, () => { });
        Image back = button.Element.Require<Image>();
        back.OutlineColor = Palette.Cream.WithAlpha(0.8f);
        back.OutlineWidth = 5;
        UiKit.Picture(button.Element, name + " Icon", icon, new Vector2(120, 120), new Vector2(-140, 0));
        // The icon spans -200 to -80 across the pill and the text starts at -80, so widening
        // either makes them overlap.
        Text title = UiKit.Label(button.Element, name + " Title", caption, 50, new Vector2(280, 64), new Vector2(60, 22), bold: true);
        title.Wrap = false;
        title.MinFontSize = 30;
        Text sub = UiKit.Label(button.Element, name + " Note", note, 32, new Vector2(280, 44), new Vector2(60, -36), Palette.Cream.WithAlpha(0.85f));
        sub.Wrap = false;
        return button;
    }
}
