/*
 * Builds the match screen in one pass and keeps no state of a match: what it makes lives on as
 * elements and components wired to each other. Build lays out the board, makes the cells before
 * the pawns that walk them, then the players with their dice, and hands these to the turn engine.
 * Clicks, dice triggers, finish panels and the winner effect are connected after that, because
 * they call the engine or are called by it. The private methods each make one part and return what
 * Build needs to wire it; in the per-side arrays entry i belongs to side i + 1.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Ads;
using Marivel.Audio;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// Builds the match screen: the board with its cells and sixteen pawns, the four dice
/// with their rings, overlays and indicators, the players around the board, and the
/// turn engine that runs them.
/// </summary>
public static class GameOfflineScene
{
    public const float BoardScale = 2.3f;
    public const float DiceSize = 150f;

    /// <summary>
    /// Entry 0 is the bottom left corner and the others follow clockwise, y growing upwards. DiceAt
    /// keeps the same order, so entry i of both belongs to side i + 1; each dice stands 210 units
    /// further in than its avatar.
    /// </summary>
    private static readonly Vector2[] AvatarAt = [new(-400, -700), new(-400, 688), new(400, 688), new(400, -700)];
    private static readonly Vector2[] DiceAt = [new(-190, -700), new(-190, 688), new(190, 688), new(190, -700)];

    // The colour index each corner wears on the unturned board picture.
    private static readonly int[] ArtColour = [3, 1, 2, 0];

    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        AdsManager ads = AdsManager.Create(run);
        LudoChoices choices = run.Shared<LudoChoices>();
        LudoOpponents opponents = LudoOpponents.Load();
        Element backdrop = UiKit.Fill(root, "Backdrop", Palette.Dusk, Palette.Night);
        Element theme = backdrop.Child("BgImage");
        theme.Stretch();
        Image themeImage = theme.Add(new Image { RaycastTarget = false, Sprite = "" });

        Element board = root.Child("Board");
        board.Size = new Vector2(BoardGeometry.BoardUnits);
        // Everything under the board is laid out in board units and enlarged together, so a 28 ×
        // 37 pawn appears at about 64 × 85. The players, dice and panels are children of the root
        // and are not scaled by this.
        board.Scale = new Vector2(BoardScale);
        // The picture has its own element because setPins turns it to match the colour at the
        // bottom left; cells and pawns, being its siblings, stay where they are.
        Element boardImage = board.Child("BoardImage");
        boardImage.Size = board.Size;
        boardImage.IgnoresInput = true;
        Image boardPicture = boardImage.Add(new Image { RaycastTarget = false });
        Element cellLayer = board.Child("Cells");
        cellLayer.IgnoresInput = true;
        // Entry side − 1 holds that side's cells in walking order. The pawns take it as their
        // Path, so the cells have to be made first.
        PathObject[][] routes = BuildCells(cellLayer);
        BuildHomeCounts(board, routes);
        Element marksLayer = board.Child("ColourMarks");
        marksLayer.Size = board.Size;
        Element pawnLayer = board.Child("Pawns");
        pawnLayer.Size = board.Size;
        var pawns = new PawnController[4][];
        for (int side = 1; side <= 4; side++)
            pawns[side - 1] = BuildPawns(pawnLayer, side, routes[side - 1]);

        // Filled only now because it takes the finished pawns; its layer was added earlier, ahead
        // of the pawns' layer among the board's children.
        ColourMarks.Build(run, marksLayer, pawns);

        var players = new Element[4];
        var profileButtons = new Element[4];
        var names = new Text[4];
        var dice = new Button[4];
        var views = new DiceParts[4];
        var rings = new Image[4];
        var overlays = new Element[4];
        var pictures = new Image[4];
        for (int i = 0; i < 4; i++)
        {
            (players[i], profileButtons[i], pictures[i], names[i]) = BuildPlayer(root, i, run.PlayerPicturePath());
            // A side's dice belongs to its place at the table: it goes when the side does.
            (dice[i], views[i], rings[i], overlays[i]) = BuildDice(players[i], i);
        }
        // Starting texts. Entry 0 is the player; the others count seats from 1, so entry 1 reads
        // "Player 2".
        names[0].Value = "User";
        for (int i = 1; i < 4; i++)
            names[i].Value = "Player " + (i + 1).ToString(CultureInfo.InvariantCulture);

        // The pot of an online match, at the top.
        // Between the two top dice: the top edge is the game-play banner's.
        Element betPanel = UiKit.Panel(root, "BetPanel", Palette.Night, new Vector2(220, 90), new Vector2(0, 688), corner: 45);
        betPanel.Require<Image>().OutlineColor = Palette.Gold;
        betPanel.Require<Image>().OutlineWidth = 5;
        UiKit.Picture(betPanel, "BetCoin", PicturePaths.Coin, new Vector2(62, 62), new Vector2(-72, 0));
        Text betText = UiKit.Label(betPanel, "BetText", "", 48, new Vector2(140, 80), new Vector2(30, 0), Palette.Gold, bold: true);
        betText.MinFontSize = 28;

        Element autoPlay = UiKit.Panel(root, "AutoPlayPanel", Palette.Night.WithAlpha(0.9f), new Vector2(600, 90), new Vector2(0, -890), corner: 45);
        autoPlay.SetActive(false);

        Element gemCounter = UiKit.Panel(root, "GemCounter", Palette.Night, new Vector2(190, 70), new Vector2(0, -590), corner: 35);
        UiKit.Picture(gemCounter, "GemIcon", PicturePaths.Gem, new Vector2(54, 54), new Vector2(-58, 0));
        Text gemText = UiKit.Label(gemCounter, "Totalgems", "0", 40, new Vector2(120, 60), new Vector2(24, 0), bold: true, color: Palette.Gem);

        var turnEngineHolder = root.Child("OfflineGameController");
        var audio = new AudioManager(run);
        OfflineGameController? engine = null;
        // The reroll control: a price button beside the player's dice, ringed while its window is open.
        Element rerollWindow = root.Child("RerollTimerObject");
        // The window is 176 wide and the button on the same spot 140, so the ring shows 18 units
        // beyond the button's edge.
        rerollWindow.Size = new Vector2(176);
        rerollWindow.AnchoredPosition = new Vector2(0, -745);
        Image rerollRing = rerollWindow.Add(new Image { Shape = ImageShape.Ellipse, Color = Palette.Gold, FillMethod = FillMethod.Radial360, RaycastTarget = false });
        // The reroll button is made before the engine exists, so its handler captures this
        // variable and not a value. It is set once the engine is built; until then a press finds
        // null and does nothing.
        OfflineGameController? owner = null;
        // The chat of an online match, and the opponent's stickers.
        Online.MatchChat chat = Online.MatchChat.Build(root, run, ads.isOnlinneMode, audio);
        Button reroll = UiKit.Button(root, "RerollDice", "", new Vector2(140, 140), new Vector2(0, -745), Palette.GoldDeep, () => owner?.RerollDice(0));
        // Half of the button's 140 units, which rounds the square into a circle.
        reroll.Element.Require<Image>().CornerRadius = 70;
        UiKit.Label(reroll.Element, "RerollCaption", "↻", 54, new Vector2(120, 70), new Vector2(0, 22), bold: true);
        Element priceTag = UiKit.Panel(reroll.Element, "RerollPrice", Palette.Night, new Vector2(96, 46), new Vector2(0, -36), corner: 23);
        UiKit.Picture(priceTag, "RerollGem", PicturePaths.Gem, new Vector2(34, 34), new Vector2(-24, 0));
        Text price = UiKit.Label(priceTag, "gemsToDeductText", "2", 34, new Vector2(50, 44), new Vector2(16, 0), bold: true);

        // Hands the engine the parts built above, so they must exist by now. The array entries
        // follow the sides, while the opponent's picture, name and the bot pawns of
        // OnlineModeController come from index 2: side 3, the corner diagonally across from the
        // player. Moving the opponent to another seat means changing each of these, and also the
        // badge, rank panel and DiceViews[2] used for the opponent elsewhere.
        engine = turnEngineHolder.Add(new OfflineGameController
        {
            Run = run,
            Ads = ads,
            Audio = audio,
            Choices = choices,
            Players = players,
            Playersprofilebtns = profileButtons,
            Dice = dice,
            DiceViews = views,
            Timers = rings,
            NotInteractable = overlays,
            AutoPlayPanel = autoPlay,
            Pawn_1 = pawns[0],
            Pawn_2 = pawns[1],
            Pawn_3 = pawns[2],
            Pawn_4 = pawns[3],
            myPlayerName = names[0],
            Player2Avatar = profileButtons[1],
            Player3Avatar = profileButtons[2],
            Player2Name = names[1].Element,
            Player3Name = names[2].Element,
            botPlayerName = names[2],
            botPic = pictures[2],
            botpics = opponents.botpics,
            botnames = opponents.botnames,
            OtherPlayerName = opponents.OtherPlayerName,
            Textchatbtn = chat.Textchatbtn,
            emogjchatbtn = chat.emogjchatbtn,
            micbutton = chat.micbutton,
            gemsToDeductText = price,
            GemCounter = gemCounter,
            Totalgems = gemText,
            RerollTimerButton = reroll,
            RerollTimerObject = rerollWindow,
            RerollTimerImage = rerollRing,
            QuickStart = root.Child("OnlineModeController").Add(new OnlineModeController
            {
                Run = run,
                pawnsPlayer = pawns[0],
                pawnsBot = pawns[2],
                pawnsPlayerPosition = [.. BoardGeometry.YardSlots(1)],
                pawnsBotPosition = [.. BoardGeometry.YardSlots(3)],
            }),
            PinSetter = new OfflinePinSetter
            {
                Run = run,
                downLeft = [.. pawns[0].Select(p => p.Element.Require<Image>())],
                upLeft = [.. pawns[1].Select(p => p.Element.Require<Image>())],
                upRight = [.. pawns[2].Select(p => p.Element.Require<Image>())],
                downRight = [.. pawns[3].Select(p => p.Element.Require<Image>())],
                PinColors = PawnLook.Apply,
                dice1 = dice[1].Element,
                dice2 = dice[2].Element,
                board = boardImage,
            },
        });

        owner = engine;
        for (int i = 0; i < 4; i++)
        {
            // Each handler needs its own copy. The loop variable is shared by the four lambdas and
            // ends at 4, so without the copy a click on any dice would call RollDice(4).
            int index = i;
            dice[i].Clicked += () => engine.RollDice(index);
        }
        foreach (PawnController p in pawns.SelectMany(s => s))
        {
            // The pawns were built before the engine, so their link to it is completed here,
            // before the first tap can arrive. A tap calls MakePawnMove, the same request the
            // computer makes for an immediate move.
            p.offlinegamecontroller = engine;
            p.Button.Clicked += p.MakePawnMove;
        }
        // The whole notice is the button: tapping it anywhere ends auto-play.
        autoPlay.Add(new Button()).Clicked += engine.DisableMyAutoPlay;
        // The keyboard's focus ring walks the marked pawns of a side played at this machine, and 1–4 press them.
        Button[][] sideButtons = [.. pawns.Select(side => side.Select(p => p.Button).ToArray())];
        // The second argument picks the buttons of the side whose turn it is; the clamp keeps the
        // index valid, so turn number 0 gives side 1 and 5 gives side 4. The filter then admits
        // marked pawns, and outside pass-and-play only those of side 1. With turn number 3 in a
        // computer match, the buttons of side 3 are picked but the filter turns them all down.
        pawnLayer.Add(new FocusGroup(
            [.. sideButtons.SelectMany(b => b)],
            () => sideButtons[Math.Clamp(engine.PlayerTurnNum, 1, 4) - 1],
            b => b.Element.Require<PawnController>() is { IsMarked: true } p && (engine.IsPassAndPlay || p.Side == 1)));
        UiKit.Label(autoPlay, "AutoPlayText", "Auto-play is on · tap to play yourself", 36, new Vector2(570, 80));

        for (int i = 0; i < 4; i++)
        {
            // Has to come after the engine is built: Created reads the saved skin through the
            // engine and sets the resting face on the engine's DiceViews.
            var trigger = views[i].Anim.Add(new DiceAnimationTrigger { offlinegameecontroller = engine, MyDice = i == 0 });
            trigger.Created(ads.isOnlinneMode);
        }

        (Element winParticle, Action<PawnController> placeParticles) = WinnerEffect(board, run);
        // The arguments go by position, so their order must match ScreenParts. They are evaluated
        // left to right, which is why myRank and otherRank, set by the two RankPanel calls, can be
        // passed right after them.
        var parts = new ScreenParts(
            boardPicture,
            themeImage,
            pictures[0],
            [.. pawns.Select(side => side.Select(p => p.Element.Require<Image>()).ToArray())],
            Badge(profileButtons[0], "myBadge"),
            Badge(profileButtons[2], "OtherBadge"),
            betPanel,
            betText,
            RankPanel(players[0], "MyRankPanel", AvatarAt[0], out Text myRank),
            RankPanel(players[2], "OtherRankPanel", AvatarAt[2], out Text otherRank),
            myRank,
            otherRank,
            reroll.Element,
            new SeatColours
            {
                Discs = [.. profileButtons.Select(b => b.Require<Image>())],
                Names = names,
                DiceFrames = [.. dice.Select(d => d.Element.Require<Image>())],
            });
        GameGuiControllerOffline gui = MatchScreenPanels.Build(root, run, engine, audio, winParticle, parts);
        Online.MatchProfilePanel.Build(root, run, engine, profileButtons);
        // The voice chat of an online match wants the microphone; the menu has no use for it.
        root.Add(new Menu.MicorPhonePermission { Run = run });
        engine.WinParticleOn = pawn =>
        {
            // Moved first, so that the burst starts at this pawn's end cell and not where the
            // holder last stood.
            placeParticles(pawn);
            gui.WinParticleOn();
        };
        // Only an online match pretends to have a remote player to lose; a computer or
        // pass-and-play match left in the taskbar is still there on return.
        if (ads.isOnlinneMode)
            root.Child("OnlineNetworkChecker").Add(new Online.OnlineNetworkChecker { Run = run, sceneName = Scenes.Launcher, ludoOnline = false });
    }

    // A burst of confetti over the pawn that reached its end cell.
    private static (Element Holder, Action<PawnController> Place) WinnerEffect(Element board, GameRun run)
    {
        // A child of the board, so it can take a cell's position unchanged, in board units.
        Element holder = board.Child("WinParticle");
        holder.Size = new Vector2(BoardGeometry.CellUnits);
        // Above the pawns, which have sort order 1.
        holder.SortOrder = 5;
        holder.IgnoresInput = true;
        // With no steady emission the confetti comes as one burst of 60, below the limit of 80. A
        // piece lives 1.2 s at most, well inside the 5 s after which the screen's controller hides
        // the holder.
        var particles = holder.Add(new Particles(run.Platform.Random, new ParticleSettings
        {
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0,
            Burst = 60,
            MaxParticles = 80,
            LifetimeMin = 0.6f,
            LifetimeMax = 1.2f,
            SpeedMin = 60,
            SpeedMax = 170,
            Direction = 90,
            Spread = 360,
            Gravity = new Vector2(0, -160),
            SizeMin = 4,
            SizeMax = 8,
            EndSizeFactor = 0.4f,
            Colors = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Rgba.White],
            Shape = ParticleShape.RoundedSquare,
            RotationSpeedMin = -360,
            RotationSpeedMax = 360,
        }));
        holder.SetActive(false);
        // The place comes from the pawn's own route, so each side's burst appears at that side's
        // end cell.
        return (holder, pawn => holder.AnchoredPosition = pawn.Path[BoardGeometry.LastIndex].Position);
    }

    private static Image Badge(Element avatar, string name)
    {
        // The offset puts the badge's centre about 75 units from the avatar's, just outside its
        // 70-unit radius, at the lower right.
        Element badge = UiKit.Picture(avatar, name, "", new Vector2(70, 70), new Vector2(56, -50));
        return badge.Require<Image>();
    }

    /// <summary>
    /// The panel is a child of the player's holder and not of the avatar, so the avatar's place has
    /// to be passed in. For side 1 this gives (-400, -850), just under the name.
    /// </summary>
    private static Element RankPanel(Element player, string name, Vector2 avatarAt, out Text rank)
    {
        Element panel = UiKit.Panel(player, name, Palette.Gold, new Vector2(150, 46), avatarAt + new Vector2(0, -150), corner: 23);
        panel.Require<Image>().GradientBottom = Palette.GoldDeep;
        UiKit.Label(panel, name + "Caption", "RANK", 24, new Vector2(70, 40), new Vector2(-36, 0), Palette.Night, bold: true).ShadowColor = null;
        // The label's name is derived from the panel's: "MyRankPanel" gives "MyRankText". A name
        // without "Panel" in it would leave both elements with the same name.
        rank = UiKit.Label(panel, name.Replace("Panel", "Text", StringComparison.Ordinal), "", 30, new Vector2(70, 40), new Vector2(38, 0), Palette.Night, bold: true);
        rank.ShadowColor = null;
        return panel;
    }

    // Where each side's count sits in its end triangle: towards the triangle's left end
    // (the top end for side 2), clear of the pawns, which rest at its middle and stack rightwards.
    private static readonly Vector2[] HomeCountAt =
    [
        BoardGeometry.GridPoint(6.6f, 8.68f),
        BoardGeometry.GridPoint(6.32f, 6.6f),
        BoardGeometry.GridPoint(6.6f, 6.32f),
        BoardGeometry.GridPoint(8.68f, 6.6f),
    ];

    private static void BuildHomeCounts(Element board, PathObject[][] routes)
    {
        Element layer = board.Child("HomeCounts");
        layer.Size = board.Size;
        layer.IgnoresInput = true;
        var badges = new Element[4];
        var counts = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Element names count sides from 1, while the arrays count from 0.
            Element badge = UiKit.Panel(layer, $"HomeCount:{i + 1}", Palette.Cream, new Vector2(17), HomeCountAt[i]);
            Image disc = badge.Require<Image>();
            disc.Shape = ImageShape.Ellipse;
            disc.RaycastTarget = false;
            disc.OutlineColor = Palette.Night;
            disc.OutlineWidth = 1.5f;
            counts[i] = UiKit.Label(badge, $"HomeCountText:{i + 1}", "0", 12.5f, new Vector2(17), Vector2.Zero, Palette.Night, bold: true);
            counts[i].ShadowColor = null;
            badge.SetActive(false);
            badges[i] = badge;
        }
        // End cell, badge and count are parallel arrays: entry i of all three must belong to the
        // same side, or a side's pawns would be counted on another's badge.
        layer.Add(new HomeCount { EndCells = [.. routes.Select(r => r[BoardGeometry.LastIndex])], Badges = badges, Counts = counts });
    }

    /// <summary>
    /// Makes four routes. Steps 0 to 50 point at the shared track, the steps from 51 are the side's
    /// own home column, and step 56 is its end cell. The track cells are the same objects in all
    /// routes, so a pawn count or colour noted on one is seen by every side; the capture rule of
    /// ComputerOpponent depends on that.
    /// </summary>
    private static PathObject[][] BuildCells(Element cells)
    {
        // The two flags are what ComputerOpponent looks for: ProtectedPlace rules a cell out for
        // captures and draws pawns to it, EndPoint marks the goal. A home column cell is made with
        // neither.
        PathObject Cell(string name, Vector2 at, bool safe = false, bool end = false)
        {
            Element e = cells.Child(name);
            e.Size = new Vector2(BoardGeometry.CellUnits);
            e.AnchoredPosition = at;
            return e.Add(new PathObject { ProtectedPlace = safe, EndPoint = end });
        }
        // Built once, before the routes. Making these cells inside the side loop would give each
        // side a track of its own, and pawns of different sides could never meet.
        var track = new PathObject[BoardGeometry.TrackLength];
        for (int i = 0; i < track.Length; i++)
            track[i] = Cell($"Track:{i}", BoardGeometry.CellCenter(BoardGeometry.Track[i]), BoardGeometry.SafeTrackCells.Contains(i));
        var routes = new PathObject[4][];
        for (int side = 1; side <= 4; side++)
        {
            var route = new PathObject[BoardGeometry.RouteLength];
            // TrackCellOf turns a side's step into an index on the common track, so the same step
            // leads to different cells for different sides.
            for (int i = 0; i <= 50; i++)
                route[i] = track[BoardGeometry.TrackCellOf(side, i)];
            IReadOnlyList<(int, int)> column = BoardGeometry.HomeColumn(side);
            for (int i = 0; i < BoardGeometry.HomeColumnLength; i++)
                route[51 + i] = Cell($"Home{side}:{i}", BoardGeometry.CellCenter(column[i]));
            // The last step of a route. A pawn gets here only by a roll that fits: from step 53 a
            // 3 lands on it, while a 4 would make 57 and is not eligible.
            route[56] = Cell($"End{side}", BoardGeometry.EndCellPosition(side), end: true);
            routes[side - 1] = route;
        }
        return routes;
    }

    /// <summary>
    /// Pawn k starts in yard slot k, and the four pawns of a side share one route array. The pawns
    /// are not ready for play on return: Build still has to give them the engine and connect their
    /// clicks.
    /// </summary>
    private static PawnController[] BuildPawns(Element layer, int side, PathObject[] route)
    {
        IReadOnlyList<Vector2> yard = BoardGeometry.YardSlots(side);
        var result = new PawnController[4];
        for (int k = 0; k < 4; k++)
        {
            Element e = layer.Child($"Pawn_{side}:{k}");
            e.Size = new Vector2(28, 37);
            e.AnchoredPosition = yard[k];
            e.SortOrder = 1;
            Image look = e.Add(new Image { PreserveAspect = true });
            // Side 1 gets colour 3 and side 2 colour 1, to suit the unturned board. The screen's
            // controller may dress the pawns again from the chosen colours.
            PawnLook.Apply(look, ArtColour[side - 1]);
            Element marker = e.Child("Marker");
            marker.Size = new Vector2(36);
            // The clear fill leaves just the gold ring, and without a raycast target the marker,
            // though wider than the pawn, does not take the pawn's taps.
            marker.Add(new Image { Shape = ImageShape.Ellipse, Color = Rgba.Clear, OutlineColor = Palette.Gold, OutlineWidth = 3.5f, RaycastTarget = false });
            marker.Add(new Pulse());
            marker.SetActive(false);
            Element capture = e.Child("CaptureEffect");
            capture.Size = new Vector2(44);
            capture.Add(new Image { Shape = ImageShape.Ellipse, Color = Palette.Red.WithAlpha(0.35f), OutlineColor = Palette.Red, OutlineWidth = 3, RaycastTarget = false });
            capture.SetActive(false);
            e.Add(new Button());
            result[k] = e.Add(new PawnController
            {
                Path = route,
                PawnIndexNum = LudoSides.PawnIndexNum(side, k),
                Pawncolor = LudoSides.IdentityName(side),
                Side = side,
                SelectionMarker = marker,
                CaptureEffect = capture,
            });
        }
        return result;
    }

    private static (Element Panel, Element Avatar, Image Picture, Text Name) BuildPlayer(Element root, int i, string playerPicture)
    {
        Element panel = root.Child($"Players:{i}");
        // The holder has no extent of its own, so the avatar, name and dice in it are placed
        // straight from the corner tables.
        panel.Size = Vector2.Zero;
        Element avatar = UiKit.Panel(panel, $"Playersprofilebtns:{i}", PawnLook.ColorOf(ArtColour[i]), new Vector2(140, 140), AvatarAt[i] + new Vector2(0, 10));
        Image frame = avatar.Require<Image>();
        frame.Shape = ImageShape.Ellipse;
        frame.GradientBottom = frame.Color.Multiply(0.7f);
        frame.OutlineColor = Palette.Cream;
        frame.OutlineWidth = 6;
        Element pictureElement = avatar.Child("Picture");
        // Smaller than the 140-unit frame, which leaves 8 units of the side's colour visible all
        // round.
        pictureElement.Size = new Vector2(124, 124);
        // Side 1 shows the player's picture; the others get theirs when the match starts.
        Image picture = pictureElement.Add(new Image { RaycastTarget = false, PreserveAspect = true, Shape = ImageShape.Ellipse, Sprite = i == 0 ? playerPicture : "" });
        Text name = UiKit.Label(panel, $"PlayerName:{i}", "", 36, new Vector2(260, 56), AvatarAt[i] + new Vector2(0, -100), bold: true);
        // Together with wrapping turned off, this lets a long name shrink from 36 down to 22 on
        // one line, without breaking into a second.
        name.MinFontSize = 22;
        name.Wrap = false;
        return (panel, avatar, picture, name);
    }

    /// <summary>
    /// Stacks one dice from the outside in: a 230 slot, the 214 timer ring, the 150 dice and, added
    /// last, the overlay. The ring, rolling animation and indicator start hidden; the overlay does
    /// not.
    /// </summary>
    private static (Button Dice, DiceParts Parts, Image Ring, Element Overlay) BuildDice(Element panel, int i)
    {
        Element slot = panel.Child($"DiceSlot:{i}");
        slot.Size = new Vector2(230);
        slot.AnchoredPosition = DiceAt[i];

        Element ringElement = slot.Child($"Timers:{i}");
        ringElement.Size = new Vector2(214);
        Image ring = ringElement.Add(new Image { Shape = ImageShape.Ellipse, Color = Palette.Green, FillMethod = FillMethod.Radial360, RaycastTarget = false });
        ringElement.SetActive(false);

        Element diceElement = UiKit.Panel(slot, $"Dice:{i}", Rgba.White, new Vector2(DiceSize), corner: 30);
        diceElement.Require<Image>().GradientBottom = Rgba.Hex("#E6E1F5");
        diceElement.Require<Image>().OutlineColor = Rgba.Hex("#B9B2D6");
        diceElement.Require<Image>().OutlineWidth = 3;
        // Starts locked, so no dice can be clicked before the engine opens one for a turn.
        Button button = diceElement.Add(new Button { Interactable = false });
        diceElement.Add(new KeyShortcut(NavigationKey.Space, NavigationKey.Enter));

        // Made before the face, so that a skin's picture covers the pips and a skin without one
        // leaves them visible.
        Element[] pips = Pips(diceElement, "Pip");
        Element face = diceElement.Child("Face");
        face.Size = new Vector2(DiceSize);
        Image faceImage = face.Add(new Image { RaycastTarget = false });

        Element anim = UiKit.Panel(diceElement, "Anim", Rgba.White, new Vector2(DiceSize), corner: 30);
        anim.Require<Image>().RaycastTarget = false;
        // A second set, just for the rolling view. The clip switches these, while DiceParts gets
        // the set above, so the flicker never disturbs the pips of the result.
        Element[] animPips = Pips(anim, "AnimPip");
        Element animSprite = anim.Child("AnimSprite");
        animSprite.Size = new Vector2(DiceSize);
        Image animImage = animSprite.Add(new Image { RaycastTarget = false });
        Animator animator = anim.Add(new Animator());
        // One clip for each skin from 1 to 16, named by the same AnimationState call that
        // DiceParts uses to play it. The clips share one set of pips and one image, as only the
        // current state draws on them.
        for (int skin = 1; skin <= DiceSkins.Count; skin++)
            animator.AddState(DiceSkins.AnimationState(skin), RollClip(skin, animPips, animImage));
        anim.SetActive(false);

        Element indicator = diceElement.Child("Indicator");
        indicator.Size = new Vector2(DiceSize + 34);
        indicator.Add(new Image { Color = Rgba.Clear, OutlineColor = Palette.Gold, OutlineWidth = 9, CornerRadius = 46, RaycastTarget = false });
        indicator.Add(new Pulse());
        indicator.SetActive(false);

        // Eight units larger than the dice and added after it, so the dimming also covers the
        // dice's outline.
        Element overlay = UiKit.Panel(slot, $"NotInteractable:{i}", Palette.Night.WithAlpha(0.55f), new Vector2(DiceSize + 8), corner: 32);
        var parts = new DiceParts { Anim = anim, Animator = animator, Face = faceImage, Pips = pips, Indicator = indicator };
        return (button, parts, ring, overlay);
    }

    // The tumbling dice: turns and bounces while its faces flicker past.
    private static AnimationClip RollClip(int skin, Element[] pips, Image sprite)
    {
        // The same pip layouts as in DiceParts but without its empty entry for 0, hence the index
        // value − 1 below. A change to the grid's numbering has to be made in both places and in
        // Pips.
        int[][] layouts = [[4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8]];
        return new AnimationClip(DiceSkins.AnimationState(skin), 0.6f, true, (e, t) =>
        {
            // The tilt swings between −28 and 28, and the scale between 1 and 1.07, since the
            // absolute sine never shrinks the dice.
            e.Rotation = MathF.Sin(t * 22f) * 28f;
            e.Scale = new Vector2(1f + (0.07f * MathF.Abs(MathF.Sin(t * 18f))));
            // The face changes with every 0.07 of t and runs through 1 to 6 in order: t = 0.10
            // gives step 1 and value 2, t = 0.45 gives step 6, which wraps to value 1. The rolled
            // number plays no part here; ShowFace brings it in afterwards.
            int value = ((int)(t / 0.07f) % 6) + 1;
            for (int i = 0; i < pips.Length; i++)
                pips[i].SetActive(layouts[value - 1].Contains(i));
            sprite.Sprite = DiceSkins.Face(skin, value);
        });
    }

    private static Element[] Pips(Element dice, string name)
    {
        var pips = new Element[9];
        for (int i = 0; i < 9; i++)
        {
            Element pip = dice.Child($"{name}{i}");
            pip.Size = new Vector2(28);
            // Index 0 lands at (-40, 40), top left, index 5 at (40, 0) and index 8 at (40, -40).
            // The layouts rely on this row-by-row order, so all nine pips have to be made in it.
            pip.AnchoredPosition = new Vector2(((i % 3) - 1) * 40, (1 - (i / 3)) * 40);
            pip.Add(new Image { Shape = ImageShape.Ellipse, Color = Palette.Night, RaycastTarget = false });
            pip.SetActive(false);
            pips[i] = pip;
        }
        return pips;
    }
}
