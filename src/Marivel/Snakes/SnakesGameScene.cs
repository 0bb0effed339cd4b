/*
 * Assembles a whole match screen in code and wires its rules to it. Build chooses the online look
 * from the scene's name and passes the root to BuildParts, which creates the visible elements
 * first and then the components that need them, with GameControl receiving nearly all of them. The
 * private helpers each make one piece and hand back the parts that later steps connect. Plates,
 * turn rings, turn marks and the rolling die start hidden, and the components given them here work
 * on them from then on. The stored Computer flag is read during the build, so it must be set
 * before the scene loads.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>
/// Builds the three Snakes and Ladders game screens: the board with its two tokens, the
/// dice between the two name plates with their turn rings, the end panel, the exit
/// confirmation and the loading cover. "OnlineBot" dresses the plates as player cards.
/// </summary>
public static class SnakesGameScene
{
    /// <summary>
    /// With y pointing up, the board covers 190 ± 480, from 670 down to -290. The start pad below
    /// it ends near -393 and the tags above the plates begin at -428, so moving the board or the
    /// plates by more than about 35 towards each other makes them overlap.
    /// </summary>
    public const float BoardY = 190f;
    public const float PlateY = -650f;
    public const float PlateX = 330f;
    public const float DiceSize = 210f;

    /// <summary>A token's size before its scale; the scale is the rules' (30 at rest, 35 walking).</summary>
    public const float TokenUnits = 2.6f;
    /// <summary>
    /// At rest a token is 2.6 × 30 = 78 pixels wide, the size of the token picture on its plate;
    /// walking, 2.6 × 35 = 91 still fits a cell of 96.
    /// </summary>
    public const float TokenScale = 30f;

    public static readonly Rgba Jungle = Rgba.Hex("#1E6B4A");
    public static readonly Rgba JungleDeep = Rgba.Hex("#0B2E27");

    /// <summary>The elements a test or a script reaches for, beyond their names.</summary>
    public sealed record Parts(GameControl Control, Dice Dice, Button DiceButton, ExitFromGame Exit, Timer Timer1, Timer Timer2);

    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        // Only the online look depends on the scene's name; the computer and the two-person games
        // are told apart inside by the Computer flag.
        BuildParts(run, scene.Root, scene.Name == Scenes.OnlineBot);
        // A Snakes game never says online in the match settings, so its watch is told to look.
        if (scene.Name == Scenes.OnlineBot)
            scene.Root.Child("OnlineNetworkChecker").Add(new Online.OnlineNetworkChecker { Run = run, sceneName = Scenes.SnakesMainMenu, ludoOnline = true });
    }

    /// <summary>
    /// Takes a bare root instead of a scene, so the screen can be built under an element of the
    /// caller's choosing, and returns the parts for direct use. The order of the steps counts: a
    /// component can be given only what already exists.
    /// </summary>
    public static Parts BuildParts(GameRun run, Element root, bool online)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(root);
        UiKit.Fill(root, "Backdrop", Jungle, JungleDeep).Require<Image>().RaycastTarget = false;

        // ---- The board and its tokens; the tokens come first so the rules see each frame's steps.
        Element board = root.Child("Board");
        board.Size = new Vector2(SnakesBoard.Side);
        board.AnchoredPosition = new Vector2(0, BoardY);
        board.IgnoresInput = true;
        // The extra 36 pixels leave a border of 18 on each side of the board picture.
        Element boardFrame = UiKit.Panel(board, "BoardFrame", Palette.Night, new Vector2(SnakesBoard.Side + 36), corner: 34);
        boardFrame.Require<Image>().OutlineColor = Palette.Gold;
        boardFrame.Require<Image>().OutlineWidth = 8;
        UiKit.Picture(board, "BoardImage", PicturePaths.SnakesBoard, new Vector2(SnakesBoard.Side));
        // Waypoint 0 is also where Token places both tokens, so the pad lies under them until
        // their first move.
        UiKit.Picture(board, "StartPad", PicturePaths.SnakesStart, new Vector2(SnakesBoard.CellSize * 1.15f), SnakesBoard.PositionOf(0));
        FollowThePath player1 = Token(board, run, "Player1", 0);
        FollowThePath player2 = Token(board, run, "Player2", 1);

        // ---- The top bar.
        Element bar = root.Child("TopBar");
        bar.Size = new Vector2(1080, 150);
        bar.AnchoredPosition = new Vector2(0, 860);
        // The back button is made before the component it calls. Its lambda captures this
        // variable, not its present value, so it finds the component once it is assigned further
        // down; a click before that does nothing.
        ExitFromGame? exit = null;
        Button back = UiKit.RoundButton(bar, "OnBackButtonClick", PicturePaths.Arrow, "", 110, new Vector2(-450, 0), () => exit?.OnBackButtonClick());
        back.Element.Rotation = 180;
        Text title = UiKit.Label(bar, "Title", online ? "Online Match" : "Snakes & Ladders", 64, new Vector2(700, 90), color: Palette.Gold, bold: true);
        title.Wrap = false;
        title.MinFontSize = 40;

        // ---- The dice between the plates.
        Element diceHolder = root.Child("DiceHolder");
        diceHolder.Size = new Vector2(DiceSize + 40);
        diceHolder.AnchoredPosition = new Vector2(0, PlateY);
        var (diceElement, diceButton, face, animator, fader) = BuildDice(diceHolder);

        // ---- The plates, their turn rings and indicators.
        Plate plate1 = BuildPlate(root, "player1UI", -PlateX, 0, "Timer1", online);
        Plate plate2 = BuildPlate(root, "player2UI", PlateX, 1, "Timer2", online);
        bool computer = run.Data.GetInt(Core.Keys.Computer) == 1;
        Element move1 = MoveIndicator(root, "P1Move", -PlateX, "Your turn");
        // Online is decisive over the Computer flag: an online game shows "Their turn" even with
        // the flag at 1. Offline, 1 gives "Thinking..." and any other value "Your turn", since the
        // second person sits at the same machine.
        Element move2 = MoveIndicator(root, "P2Move", PlateX, computer && !online ? "Thinking..." : online ? "Their turn" : "Your turn");
        // The sad face sits on the outer corner of the bitten side's portrait.
        Element emoji1 = UiKit.Picture(root, "p1Emoji", PicturePaths.SnakesEmoji, new Vector2(140), new Vector2(-PlateX - 120, PlateY + 100));
        Element emoji2 = UiKit.Picture(root, "p2Emoji", PicturePaths.SnakesEmoji, new Vector2(140), new Vector2(PlateX + 120, PlateY + 100));

        // Made before the timers because both of them hold this same Dice.
        var dice = diceElement.Add(new Dice { Run = run, rend = face, anim = animator, diceFaderUISprite = fader });
        diceButton.Clicked += dice.OnTap;
        Timer timer1 = plate1.Ring.Element.Add(new Timer { timerUI = plate1.Ring, dice = dice });
        Timer timer2 = plate2.Ring.Element.Add(new Timer { timerUI = plate2.Ring, dice = dice });
        // Each Timer sits on its ring's own element, so ring and Timer are switched on and off
        // together.
        plate1.Ring.Element.SetActive(false);
        plate2.Ring.Element.SetActive(false);

        // ---- The end panel.
        Element gameOver = UiKit.Layer(root, "gameOverUI", 50, dim: 0.65f);
        Element endCard = UiKit.Card(gameOver, "gameOverCard", new Vector2(860, 700), new Vector2(0, 120));
        Image winPicture = UiKit.Picture(endCard, "WinPicture", PicturePaths.Won, new Vector2(520, 300), new Vector2(0, 150)).Require<Image>();
        Text winText = UiKit.Label(endCard, "winText", "", 76, new Vector2(780, 120), new Vector2(0, -60), Palette.Gold, bold: true);
        winText.Wrap = false;
        winText.MinFontSize = 40;
        // Leaves directly, without the exit question.
        UiKit.Button(endCard, "BackToMenu", "Menu", new Vector2(400, 130), new Vector2(0, -240), Palette.Green, () => run.Stage.Scenes.Load(Scenes.SnakesMainMenu));
        // The end panel, the loading cover and the exit panel each carry their own StopDiceSnake,
        // all pointing at the one dice button. Another panel that covers the game would need one
        // too.
        gameOver.Add(new StopDiceSnake { diceCollider = diceButton });

        // ---- The loading cover over the screen's first seconds.
        Element cover = UiKit.Fill(root, "loadingPanel", Palette.Dusk, Palette.Night);
        // Between the end panel's 50 and the exit panel's 80: the cover hides the game and its end
        // panel, while the exit question can still appear above it.
        cover.SortOrder = 70;
        UiKit.Picture(cover, "LoadingLogo", PicturePaths.SnakesLogo, new Vector2(840, 320), new Vector2(0, 260));
        Element spinner = UiKit.Picture(cover, "LoadingDice", PicturePaths.DiceSide(6), new Vector2(170), new Vector2(0, -60));
        spinner.Add(new Spin { DegreesPerSecond = -200 });
        UiKit.Label(cover, "LoadingText", "Loading...", 56, new Vector2(700, 80), new Vector2(0, -230), bold: true);
        cover.Add(new StopDiceSnake { diceCollider = diceButton });

        // ---- The exit confirmation, above everything of the screen.
        Element exitPanel = UiKit.Layer(root, "exitGamePanel", 80, dim: 0.7f);
        Element exitCard = UiKit.Card(exitPanel, "exitGameCard", new Vector2(860, 560), Vector2.Zero);
        UiKit.Label(exitCard, "exitGameTitle", "Leave the game?", 66, new Vector2(780, 100), new Vector2(0, 160), Palette.Gold, bold: true).Wrap = false;
        UiKit.Label(exitCard, "exitGameNote", online ? "Your stake stays in the pot." : "This game will be lost.", 44, new Vector2(760, 80), new Vector2(0, 50));
        exitPanel.Add(new StopDiceSnake { diceCollider = diceButton });

        Element logic = root.Child("GameControl");
        logic.Size = Vector2.Zero;
        // Everything the rules touch is handed over here at once, so a new element for GameControl
        // has to be created above this point.
        var control = logic.Add(new GameControl
        {
            Run = run,
            player1 = player1,
            player2 = player2,
            player1MoveUI = move1,
            player2MoveUI = move2,
            p1Emoji = emoji1,
            p2Emoji = emoji2,
            timer1 = timer1,
            timer2 = timer2,
            player1UI = plate1.Element,
            player2UI = plate2.Element,
            gameOverUI = gameOver,
            winText = winText,
            winPicture = winPicture,
            dice = dice,
        });
        // Fills the variable captured by the top bar's back button. From here on it is not null,
        // which is why the buttons below can bind its methods directly.
        exit = logic.Add(new ExitFromGame { Run = run, exitGamePanel = exitPanel });
        UiKit.Button(exitCard, "OnClickYes", "Yes", new Vector2(300, 120), new Vector2(-180, -150), Palette.Red, exit.OnClickYes);
        UiKit.Button(exitCard, "OnClickNo", "No", new Vector2(300, 120), new Vector2(180, -150), Palette.Green, exit.OnClickNo);
        // On the panel the back key answers No; the handler on the root does the same as the back
        // arrow of the top bar.
        exitPanel.Add(new BackKeyHandler(exit.OnClickNo));
        root.Add(new BackKeyHandler(exit.OnBackButtonClick));

        // Placed on the first plate, which BuildPlate leaves inactive, so its OnEnable runs when
        // that plate is shown. It fills the names of both plates, not only its own.
        plate1.Element.Add(new SetPlayerNames { Run = run, playerOneText = plate1.Name, playerTwoText = plate2.Name });
        if (online)
        {
            // The bet labels exist only because BuildPlate was given the same online flag; the two
            // null-forgiving marks below rest on that. Offline they would be null.
            plate2.Element.Add(new OnlinePlayerProfile
            {
                Run = run,
                MyProfileSprite = plate1.Picture,
                OtherProfileSprite = plate2.Picture,
                MyPlayerName = plate1.Name,
                OtherPlayerName = plate2.Name,
                betMoney1 = plate1.Bet!,
                betMoney2 = plate2.Bet!,
            });
        }
        else
        {
            // Offline the portraits are chosen once, during the build: the player's own picture on
            // the left, and on the right the computer's tile when the flag is 1, otherwise the
            // guest's.
            plate1.Picture.Sprite = run.PlayerPicturePath();
            plate2.Picture.Sprite = run.Data.GetInt(Core.Keys.Computer) == 1 ? PicturePaths.ComputerTile : PicturePaths.Guest;
        }
        // Here "dice" is the holder element around the die, not the Dice component that the timers
        // and GameControl receive.
        logic.Add(new LoadingPanel { Run = run, dice = diceHolder, loadingPanel = cover });
        return new Parts(control, dice, diceButton, exit, timer1, timer2);
    }

    /// <summary>
    /// What BuildPlate hands back for wiring. Bet is null unless the plate was built for an online
    /// game; Ring is the gold disc that a Timer is attached to.
    /// </summary>
    private sealed record Plate(Element Element, Image Picture, Text Name, Text? Bet, Image Ring);

    /// <summary>
    /// Builds a token from two elements: the outer one carries position and scale, the child only
    /// the picture. FollowThePath gets both, so the look can be changed without disturbing the
    /// place on the board.
    /// </summary>
    private static FollowThePath Token(Element board, GameRun run, string name, int index)
    {
        Element token = board.Child(name);
        token.Size = new Vector2(TokenUnits);
        token.Scale = new Vector2(TokenScale);
        token.AnchoredPosition = SnakesBoard.PositionOf(0);
        token.IgnoresInput = true;
        Element look = token.Child(name + "Look");
        look.Size = new Vector2(TokenUnits);
        look.Add(new Image { Sprite = PicturePaths.SnakesToken(index), RaycastTarget = false, PreserveAspect = true });
        return token.Add(new FollowThePath { Run = run, waypoints = SnakesBoard.Waypoints, moveSpeed = SnakesBoard.MoveSpeed, Look = look });
    }

    /// <summary>
    /// Builds the die as one plate holding the button, with the still face, the rolling face and
    /// the dark fader as children. None of the three is a raycast target, so a tap on them still
    /// reaches the button.
    /// </summary>
    private static (Element Dice, Button Button, Image Face, Animator Animator, Element Fader) BuildDice(Element holder)
    {
        Element plate = UiKit.Panel(holder, "Dice", Palette.Cream, new Vector2(DiceSize), corner: 48);
        plate.Tag = Dice.Tag;
        Image back = plate.Require<Image>();
        back.GradientBottom = Rgba.Hex("#E9D9B8");
        back.OutlineColor = Palette.GoldDeep;
        back.OutlineWidth = 8;
        Button button = plate.Add(new Button());
        plate.Add(new KeyShortcut(NavigationKey.Space, NavigationKey.Enter));

        Element faceElement = plate.Child("DiceFace");
        faceElement.Size = new Vector2(DiceSize - 40);
        Image face = faceElement.Add(new Image { Sprite = PicturePaths.DiceSide(6), RaycastTarget = false, PreserveAspect = true });

        Element animElement = plate.Child("DiceAnimation");
        animElement.Size = new Vector2(DiceSize - 40);
        Image animImage = animElement.Add(new Image { Sprite = PicturePaths.DiceSide(1), RaycastTarget = false, PreserveAspect = true });
        Animator animator = animElement.Add(new Animator());
        IReadOnlyList<string> faces = PicturePaths.DiceSides;
        // The tumbling die: it turns and bounces while its faces flicker past.
        animator.AddState("Roll", new AnimationClip("Roll", 0.6f, true, (e, t) =>
        {
            // Swings up to 30 degrees to either side, one full swing in 2π / 22, about 0.29
            // seconds.
            e.Rotation = MathF.Sin(t * 22f) * 30f;
            // The absolute value keeps the size between 1 and 1.1, so the die swells but never
            // shrinks below its normal size.
            e.Scale = new Vector2(1f + (0.1f * MathF.Abs(MathF.Sin(t * 18f))));
            // A new face every 0.07 seconds, wrapping at the end of the list: at t = 0.3 the index
            // is 4, and at t = 0.5 the step is 7, which with six faces gives index 1.
            animImage.Sprite = faces[(int)(t / 0.07f) % faces.Count];
        }));
        // Sets rotation and scale back, because Roll leaves them wherever its last frame put them
        // and the die would otherwise rest tilted or enlarged.
        animator.AddState(Dice.IdleState, new AnimationClip(Dice.IdleState, 0f, false, (e, _) =>
        {
            e.Rotation = 0;
            e.Scale = Vector2.One;
        }));
        // Starting from any state, the trigger does not depend on the idle clip having been
        // reached first.
        animator.AddTransition(Animator.AnyState, Dice.RollTrigger, "Roll");
        // Hidden until a roll; until then the still face of the same size is what shows.
        animElement.SetActive(false);

        Element fader = UiKit.Panel(plate, "DiceFadder", Palette.Night.WithAlpha(0.55f), new Vector2(DiceSize + 8), corner: 50);
        fader.Tag = Dice.FaderTag;
        fader.Require<Image>().RaycastTarget = false;
        fader.SetActive(false);
        return (plate, button, face, animator, fader);
    }

    /// <summary>
    /// Builds one side's card. The sign of x tells left from right, and online adds a coin row
    /// under the name. The labels stay empty here and are filled by the components added in
    /// BuildParts.
    /// </summary>
    private static Plate BuildPlate(Element root, string name, float x, int token, string ringName, bool online)
    {
        Element plate = UiKit.Card(root, name, new Vector2(360, 330), new Vector2(x, PlateY));
        plate.Require<Image>().RaycastTarget = false;
        // Backing, ring and portrait share one centre. The disc is 196 wide and the portrait 150,
        // so a band of 23 pixels remains visible around the picture as the timer ring.
        Element ringBack = UiKit.Panel(plate, name + "RingBack", Palette.Night, new Vector2(196), new Vector2(0, 52));
        ringBack.Require<Image>().Shape = ImageShape.Ellipse;
        ringBack.Require<Image>().RaycastTarget = false;
        Element ringElement = plate.Child(ringName);
        ringElement.Size = new Vector2(196);
        ringElement.AnchoredPosition = new Vector2(0, 52);
        Image ring = ringElement.Add(new Image { Shape = ImageShape.Ellipse, Color = Palette.Gold, FillMethod = FillMethod.Radial360, RaycastTarget = false });
        Image picture = UiKit.Portrait(plate, name + "Picture", 150, new Vector2(0, 52));
        // The token badge goes on the side facing the dice: the left plate, x = -330, puts it at
        // +118 and the right plate at -118.
        UiKit.Picture(plate, name + "Token", PicturePaths.SnakesToken(token), new Vector2(78), new Vector2(x < 0 ? 118 : -118, 110));
        // Online the name moves up by 24 to leave room for the coin row at -128.
        Text label = UiKit.Label(plate, name + "Name", "", 44, new Vector2(330, 60), new Vector2(0, online ? -76 : -100), bold: true);
        label.Wrap = false;
        label.MinFontSize = 26;
        Text? bet = null;
        if (online)
        {
            UiKit.Picture(plate, name + "Coin", PicturePaths.Coin, new Vector2(46), new Vector2(-60, -128));
            bet = UiKit.Label(plate, name + "Bet", "", 38, new Vector2(200, 50), new Vector2(30, -128), Palette.Gold, bold: true);
            bet.Wrap = false;
        }
        // Hidden at first so that showing it later triggers the OnEnable of the components
        // attached to it.
        plate.SetActive(false);
        return new Plate(plate, picture, label, bet, ring);
    }

    /// <summary>
    /// Makes a hollow gold frame around a plate, 12 pixels wider than the card on each side, that
    /// takes no input and therefore does not cover anything for taps.
    /// </summary>
    private static Element MoveIndicator(Element root, string name, float x, string caption)
    {
        Element glow = root.Child(name);
        glow.Size = new Vector2(384, 354);
        glow.AnchoredPosition = new Vector2(x, PlateY);
        glow.IgnoresInput = true;
        glow.Add(new Image { Color = Rgba.Clear, OutlineColor = Palette.Gold, OutlineWidth = 10, CornerRadius = 62, RaycastTarget = false });
        // The frame's top edge is at 177, so a tag 64 high centred on 190 spans 158 to 222 and
        // straddles that edge.
        Element tag = UiKit.Panel(glow, name + "Tag", Palette.GoldDeep, new Vector2(220, 64), new Vector2(0, 190), corner: 32);
        tag.Require<Image>().RaycastTarget = false;
        Text label = UiKit.Label(tag, name + "Label", caption, 36, new Vector2(210, 56), bold: true);
        label.Wrap = false;
        label.MinFontSize = 24;
        glow.SetActive(false);
        return glow;
    }
}
