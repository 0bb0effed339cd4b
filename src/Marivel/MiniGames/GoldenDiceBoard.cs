using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Menu;
using Marivel.Ui;

namespace Marivel.MiniGames;

/// <summary>
/// Builds the golden dice board (hidden) over a screen and the balance badge of the menu's
/// golden dice button. The board picture and the pawn's path share one set of cell centres.
/// </summary>
public static class GoldenDiceBoard
{
    public const string PanelName = "GoldenDice";
    public const int PanelLayer = 12;

    public const string BoardPicture = PicturePaths.GoldenBoard;
    public const string WinPicture = PicturePaths.GoldenWin;
    public const string LosePicture = PicturePaths.GoldenLose;

    /// <summary>The board picture is square, this many pixels a side, shown at that size.</summary>
    public const int BoardPixels = 960;

    public const float CellRadius = 84;
    public const float GrandCellRadius = 100;

    /// <summary>
    /// The start point and cells 1–6 in the board picture's pixels (y down): up the left,
    /// over the top and down the right, round the die in the middle.
    /// </summary>
    public static IReadOnlyList<Vector2> CellPixels { get; } =
    [
        new(158, 822),
        new(150, 588),
        new(214, 360),
        new(390, 196),
        new(590, 190),
        new(764, 328),
        new(792, 592),
    ];

    /// <summary>Where the die sits on the board picture (pixels, y down).</summary>
    public static Vector2 DicePixel { get; } = new(474, 560);

    /// <summary>A point of the board picture as a position relative to the board's centre (y up).</summary>
    public static Vector2 FromPixels(Vector2 pixel) => new(pixel.X - (BoardPixels / 2f), (BoardPixels / 2f) - pixel.Y);

    /// <summary>The pawn's path: the start point, then cells 1–6, on the board.</summary>
    public static IReadOnlyList<Vector2> Path { get; } = [.. CellPixels.Select(FromPixels)];

    private const float DiceSize = 210;
    private const float FaceSize = 150;
    private static readonly Vector2 CardSize = new(1000, 1520);
    private static readonly Vector2 CardAt = new(0, -70);
    private const float BoardY = 110;

    public static GoldenDiceController Build(Element root, GameRun run, Element mainMenu)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(mainMenu);
        GoldenDiceController? controller = null;
        var audio = new AudioManager(run);

        // The close button and the back key close between throws only: a throw under way
        // pays out before the board can close (the back key is kept meanwhile).
        var (layer, card) = UiKit.Screen(root, PanelName, "Golden Dice", CardSize, CardAt, PanelLayer, "CloseGoldenDice", () => controller?.Close());

        Element pill = UiKit.Panel(card, "NoticificationPill", Palette.PillBack, new Vector2(440, 76), new Vector2(0, 640), corner: 38);
        pill.Require<Image>().OutlineColor = Palette.Gold;
        pill.Require<Image>().OutlineWidth = 4;
        UiKit.Picture(pill, "NoticificationIcon", PicturePaths.GoldenDie, new Vector2(72, 72), new Vector2(-180, 0));
        Text balance = UiKit.Label(pill, "Noticification", GoldenDiceUI.BalancePrefix + "0", 44, new Vector2(340, 76), new Vector2(30, 0), Palette.Gold, bold: true);
        balance.Wrap = false;
        balance.MinFontSize = 26;

        Element board = UiKit.Picture(card, "GoldenBoard", BoardPicture, new Vector2(BoardPixels), new Vector2(0, BoardY));

        var (dice, parts) = BuildDice(board, () => controller?.RollDice());
        GoldenPawnMover pawn = BuildPawn(board, run, audio);

        Text hint = UiKit.Label(card, "GoldenDiceHint", "Tap the die: gold cells pay coins!", 40, new Vector2(900, 60), new Vector2(0, -425), Palette.Cream.WithAlpha(0.9f));
        hint.Wrap = false;
        hint.MinFontSize = 26;

        Element free = UiKit.Panel(card, "FreeDieBox", Palette.Night.WithAlpha(0.55f), new Vector2(900, 150), new Vector2(0, -595), corner: 40);
        free.Require<Image>().OutlineColor = Palette.GoldDeep.WithAlpha(0.8f);
        free.Require<Image>().OutlineWidth = 4;
        UiKit.Picture(free, "FreeDieIcon", PicturePaths.GoldenDie, new Vector2(100, 100), new Vector2(-375, 0));
        Text caption = UiKit.Label(free, "FreeDieCaption", "Free golden die", 38, new Vector2(340, 54), new Vector2(-145, 26), Palette.Cream, bold: true);
        caption.Alignment = TextAlign.Left;
        caption.Wrap = false;
        Text countdown = UiKit.Label(free, "countdownText", "", 44, new Vector2(340, 60), new Vector2(-145, -28), Palette.Gold, bold: true);
        countdown.Alignment = TextAlign.Left;
        countdown.Wrap = false;
        UiKit.Button(free, "ClaimReward", "Claim", new Vector2(260, 110), new Vector2(300, 0), Palette.Green, () => controller?.ClaimReward());

        Element win = ResultPanel(card, "WinPanel", WinPicture);
        UiKit.Picture(win, "WinCoin", PicturePaths.Coin, new Vector2(120, 120), new Vector2(-160, -95));
        Text winText = UiKit.Label(win, "WinText", "", 100, new Vector2(360, 130), new Vector2(60, -95), Palette.Gold, bold: true);
        winText.Wrap = false;
        winText.MinFontSize = 50;

        // The miss's words come as the toast, which shows over the lower half of this panel.
        Element lose = ResultPanel(card, "losePanel", LosePicture);

        GoldenDiceUI ui = layer.Add(new GoldenDiceUI { Run = run, pawnsPlayer = [pawn], Noticification = balance });
        controller = layer.Add(new GoldenDiceController
        {
            Run = run,
            Host = root,
            Dice = dice,
            DiceAnimation = parts.Animation,
            DiceAnimator = parts.Animator,
            DiceFace = parts.Face,
            DiceDecoration = parts.Decoration,
            DiceMainFace1 = DiceSkins.RestingFace(1),
            DiceFaces1 = parts.Faces,
            goldenPawnMover = pawn,
            WinPanel = win,
            losePanel = lose,
            WinText = winText,
            mainMenu = mainMenu,
            Audio = audio,
            CountdownText = countdown,
            goldenDiceUI = ui,
        });
        return controller;
    }

    /// <summary>A small red ellipse with the golden dice balance on the button's top-right corner.</summary>
    public static RewardGoldenDice AddBadge(Element goldenDiceButton, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(goldenDiceButton);
        ArgumentNullException.ThrowIfNull(run);
        Element elipse = UiKit.Panel(goldenDiceButton, "elipse", Palette.Red, new Vector2(66, 66), new Vector2(-12, -12));
        UiKit.Anchor(elipse, 1, 1);
        elipse.IgnoresInput = true;
        Image dot = elipse.Require<Image>();
        dot.Shape = ImageShape.Ellipse;
        dot.GradientBottom = Palette.Red.Multiply(0.75f);
        dot.OutlineColor = Palette.Cream;
        dot.OutlineWidth = 4;
        dot.RaycastTarget = false;
        Text count = UiKit.Label(elipse, "goldenTurnText", "0", 36, new Vector2(56, 50), bold: true);
        count.Wrap = false;
        count.MinFontSize = 20;
        return goldenDiceButton.Add(new RewardGoldenDice { Run = run, elipse = elipse, goldenTurnText = count });
    }

    private sealed record DiceParts(Element Animation, Animator Animator, Image Face, Element Decoration, IReadOnlyList<string> Faces);

    private static (Button Dice, DiceParts Parts) BuildDice(Element board, Action roll)
    {
        string[] faces = [.. Enumerable.Range(1, 6).Select(v => DiceSkins.Face(1, v))];
        Element plate = UiKit.Panel(board, "RollDice", Palette.Gold, new Vector2(DiceSize), FromPixels(DicePixel), corner: 54);
        Image back = plate.Require<Image>();
        back.GradientBottom = Palette.GoldDeep;
        back.OutlineColor = Palette.Cream;
        back.OutlineWidth = 6;
        Button button = plate.Add(new Button());
        button.Clicked += roll;

        Element glow = plate.Child("DiceDecoration");
        // A ring on the dais that breathes while the die waits for a throw.
        glow.Size = new Vector2(DiceSize + 62);
        glow.Add(new Image { Color = Rgba.Clear, Shape = ImageShape.Ellipse, OutlineColor = Palette.Gold, OutlineWidth = 8, RaycastTarget = false });
        glow.Add(new Pulse());

        Element face = plate.Child("DiceFace");
        face.Size = new Vector2(FaceSize);
        Image faceImage = face.Add(new Image { Sprite = DiceSkins.RestingFace(1), RaycastTarget = false, PreserveAspect = true });

        Element anim = plate.Child("DiceAnimation");
        anim.Size = new Vector2(FaceSize);
        Image animImage = anim.Add(new Image { Sprite = faces[0], RaycastTarget = false, PreserveAspect = true });
        Animator animator = anim.Add(new Animator());
        // The tumbling die: turns and bounces while its faces flicker past.
        animator.AddState(GoldenDiceController.RollState, new AnimationClip(GoldenDiceController.RollState, 0.6f, true, (e, t) =>
        {
            e.Rotation = MathF.Sin(t * 22f) * 28f;
            e.Scale = new Vector2(1f + (0.08f * MathF.Abs(MathF.Sin(t * 18f))));
            animImage.Sprite = faces[(int)(t / 0.07f) % faces.Length];
        }));
        anim.SetActive(false);
        return (button, new DiceParts(anim, animator, faceImage, glow, faces));
    }

    private static GoldenPawnMover BuildPawn(Element board, GameRun run, AudioManager audio)
    {
        Element pawn = board.Child("pawnsPlayer:0");
        pawn.Size = new Vector2(96, 128);
        // The pawn stands on a cell's centre rather than covering it.
        pawn.Pivot = new Vector2(0.5f, 0.1f);
        pawn.AnchoredPosition = Path[0];
        pawn.IgnoresInput = true;
        Element look = pawn.Child("PawnLook");
        look.Stretch();
        int design = PawnLook.ValidDesign(run.Data.GetInt(Keys.PawnNum));
        look.Add(new Image { Sprite = PawnLook.Sprite(design, 2), RaycastTarget = false, PreserveAspect = true });
        return pawn.Add(new GoldenPawnMover { Run = run, Audio = audio, Path = Path, Look = look });
    }

    // Shown below the board, so the pawn stays in sight on the cell it reached.
    private static Element ResultPanel(Element card, string name, string banner)
    {
        Element panel = UiKit.Card(card, name, new Vector2(920, 370), new Vector2(0, -563));
        UiKit.Picture(panel, name + "Banner", banner, new Vector2(600, 200), new Vector2(0, 70));
        panel.SetActive(false);
        return panel;
    }
}
