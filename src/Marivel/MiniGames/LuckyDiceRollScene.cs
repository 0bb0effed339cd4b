/*
 * Builds the whole Lucky Seven screen in code and wires its controls to the behaviours that run
 * it. Build lays out the wallet bar, dice, bets, stake box and roll button, and puts the bet,
 * stake and throw behaviours on one "LuckyDiceControl" element. Die, Bet and ResultPanel make the
 * repeated pieces and hand back the parts those behaviours need. Clicks go to the behaviours,
 * which then change the labels, ticks and panels created here. Parts are made before the behaviour
 * that holds them, so the order of the steps matters.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Snakes;
using Marivel.Ui;

namespace Marivel.MiniGames;

/// <summary>"LuckyDiceRoll": two dice, three bets on their sum, a stake, and the result panels.</summary>
public static class LuckyDiceRollScene
{
    public const float DiceY = 330f;
    public const float BetY = -90f;

    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        UiKit.Fill(root, "Backdrop", Palette.Dusk, Palette.Night).Require<Image>().RaycastTarget = false;
        SnakesMenuKit.Wallet wallet = SnakesMenuKit.WalletBar(root);
        // Throws here are staked and paid in coins, so the parent element holding the gems label
        // is hidden and only wallet.Coins is passed on.
        wallet.Gems.Element.Parent!.SetActive(false);
        void Leave() => run.Stage.Scenes.Load(Scenes.SnakesMainMenu);
        SnakesMenuKit.BackArrow(root, "BackToMenu", Leave);
        Text title = UiKit.Label(root, "Title", "Lucky Seven", 96, new Vector2(900, 130), new Vector2(0, 640), Palette.Gold, bold: true);
        title.Wrap = false;
        UiKit.Label(root, "Subtitle", "Bet on the sum of two dice", 44, new Vector2(900, 70), new Vector2(0, 545));

        // The last argument decides which LuckyShared field the die writes. Exactly one die must
        // be the first, or both would store into the same field and the sum would use a stale
        // face.
        var dice = new[] { Die(root, run, "dice:0", -170, true), Die(root, run, "dice:1", 170, false) };

        // The sums and multipliers on the cards are plain captions. LuckyUIManager.PayoutFor
        // decides what wins and pays, so a change to either has to be made in both places.
        var (upto6, upto6Txt, upto6Check) = Bet(root, "On6Btnclick", "2 - 6", "x2", -330);
        var (lucky7, lucky7Txt, lucky7Check) = Bet(root, "OnL7tnclick", "7", "x3", 0);
        var (above8, above8Txt, above8Check) = Bet(root, "On8tnclick", "8 - 12", "x2", 330);

        Element stakeBox = UiKit.Panel(root, "StakeBox", Palette.PillBack, new Vector2(760, 150), new Vector2(0, -420), corner: 75);
        stakeBox.Require<Image>().OutlineColor = Palette.Gold;
        stakeBox.Require<Image>().OutlineWidth = 5;
        UiKit.Label(stakeBox, "StakeCaption", "Stake", 34, new Vector2(300, 44), new Vector2(0, 44), Palette.Cream.WithAlpha(0.8f));
        UiKit.Picture(stakeBox, "StakeCoin", PicturePaths.Coin, new Vector2(64), new Vector2(-110, -14));
        Text fee = UiKit.Label(stakeBox, "entryFeeTxt", "", 60, new Vector2(260, 80), new Vector2(40, -14), Palette.Gold, bold: true);
        fee.Wrap = false;

        Element logic = root.Child("LuckyDiceControl");
        logic.Size = Vector2.Zero;
        // The tick elements go in as required members because the manager switches them when it is
        // enabled and on each bet click.
        var bets = logic.Add(new LuckyUIManager { Run = run, upto6Check = upto6Check, lucky7Check = lucky7Check, above8Check = above8Check });
        upto6.Clicked += bets.On6Btnclick;
        lucky7.Clicked += bets.OnL7tnclick;
        above8.Clicked += bets.On8tnclick;
        var stake = logic.Add(new LuckyCoinManager { Run = run, entryFeeTxt = fee, upto6Txt = upto6Txt, lucky7Txt = lucky7Txt, above8Txt = above8Txt });
        UiKit.Button(stakeBox, "OnMinusButtonClick", "-", new Vector2(130, 120), new Vector2(-300, 0), Palette.Red, stake.OnMinusButtonClick);
        UiKit.Button(stakeBox, "OnPlusButtonClick", "+", new Vector2(130, 120), new Vector2(300, 0), Palette.Green, stake.OnPlusButtonClick);

        // The button needs a click handler now, while the control needs the button's element at
        // construction. The lambda captures this variable, not its present null, so a click after
        // the assignment below reaches the control.
        LuckyDiceControl? control = null;
        Button roll = UiKit.Button(root, "OnDiceButtonClick", "Roll", new Vector2(520, 160), new Vector2(0, -650), Palette.Green, () => control?.OnDiceButtonClick());
        roll.Element.Add(new KeyShortcut(NavigationKey.Space));

        // A clear, stretched layer that LuckyDiceControl activates when the stake is taken and
        // hides again once the result has been shown, so bets and stake stay as they were for that
        // throw. Its order of 40 sits below the result panels' 50.
        Element blocker = root.Child("StopUIInterectable");
        blocker.Stretch();
        blocker.SortOrder = 40;
        blocker.Add(new Image { Color = Rgba.Clear });
        blocker.Add(BackKeyHandler.Swallow());
        blocker.SetActive(false);

        Element win = ResultPanel(root, "winPanel", PicturePaths.GoldenWin);
        Text rewardText = UiKit.Label(win, "RewardText", "", 70, new Vector2(700, 90), new Vector2(0, -90), Palette.Gold, bold: true);
        rewardText.Wrap = false;
        Element lose = ResultPanel(root, "losePanel", PicturePaths.GoldenLose);
        UiKit.Label(lose, "LoseText", "Better luck next time!", 54, new Vector2(700, 80), new Vector2(0, -90)).Wrap = false;

        // Comes last because its required members include the dice, blocker, both panels and the
        // roll button, all of which must exist by now.
        control = logic.Add(new LuckyDiceControl
        {
            Run = run,
            CoinsTxt = wallet.Coins,
            dice = dice,
            StopUIInterectable = blocker,
            winPanel = win,
            losePanel = lose,
            DiceRollBtn = roll.Element,
            RewardText = rewardText,
        });
        root.Add(new BackKeyHandler(Leave));
    }

    /// <summary>
    /// Stacks two pictures on one plate: the still face and the animated one. LuckyDice sits on the
    /// plate, not on either picture, and shows one of them at a time.
    /// </summary>
    private static LuckyDice Die(Element root, GameRun run, string name, float x, bool first)
    {
        Element plate = UiKit.Panel(root, name, Palette.Cream, new Vector2(250), new Vector2(x, DiceY), corner: 56);
        Image back = plate.Require<Image>();
        back.GradientBottom = Rgba.Hex("#E9D9B8");
        back.OutlineColor = Palette.GoldDeep;
        back.OutlineWidth = 8;
        back.RaycastTarget = false;
        Element faceElement = plate.Child(name + "Face");
        faceElement.Size = new Vector2(200);
        Image face = faceElement.Add(new Image { Sprite = PicturePaths.DiceSide(6), RaycastTarget = false, PreserveAspect = true });
        Element animElement = plate.Child(name + "Anim");
        animElement.Size = new Vector2(200);
        Image animImage = animElement.Add(new Image { Sprite = PicturePaths.DiceSide(1), RaycastTarget = false, PreserveAspect = true });
        Animator animator = animElement.Add(new Animator());
        IReadOnlyList<string> faces = PicturePaths.DiceSides;
        // Shifts the second die's wobble and face order so the two do not tumble in step.
        int offset = first ? 0 : 3;
        // The face changes every 0.07 s. With six faces, at t = 0.2 the step is (int)2.86 = 2, so
        // the first die shows faces[2] and the second faces[(2 + 3) % 6] = faces[5]. LuckyDice
        // stops the roll after 0.5 s, before this 0.6 s clip ends.
        animator.AddState("Roll", new AnimationClip("Roll", 0.6f, true, (e, t) =>
        {
            e.Rotation = MathF.Sin((t * 20f) + offset) * 32f;
            e.Scale = new Vector2(1f + (0.1f * MathF.Abs(MathF.Sin(t * 17f))));
            animImage.Sprite = faces[((int)(t / 0.07f) + offset) % faces.Count];
        }));
        // Undoes the tilt and swelling that the roll clip leaves on the element.
        animator.AddState(LuckyDice.IdleState, new AnimationClip(LuckyDice.IdleState, 0f, false, (e, _) =>
        {
            e.Rotation = 0;
            e.Scale = Vector2.One;
        }));
        animator.AddTransition(Animator.AnyState, LuckyDice.RollTrigger, "Roll");
        animElement.SetActive(false);
        return plate.Add(new LuckyDice { Run = run, rend = face, anim = animator, isDiceOne = first });
    }

    /// <summary>
    /// Makes one bet card and returns its button, its payout label, still empty, and its tick,
    /// hidden until the bet is chosen.
    /// </summary>
    private static (Button Button, Text Payout, Element Check) Bet(Element root, string name, string sums, string times, float x)
    {
        Element card = UiKit.Card(root, name, new Vector2(300, 360), new Vector2(x, BetY));
        Button button = card.Add(new Button());
        Text caption = UiKit.Label(card, name + "Sums", sums, 76, new Vector2(280, 100), new Vector2(0, 80), Palette.Cream, bold: true);
        caption.Wrap = false;
        caption.MinFontSize = 44;
        UiKit.Label(card, name + "Times", times, 44, new Vector2(200, 56), new Vector2(0, 5), Palette.Gem, bold: true);
        UiKit.Picture(card, name + "Coin", PicturePaths.Coin, new Vector2(52), new Vector2(-80, -80));
        Text payout = UiKit.Label(card, name + "Payout", "", 46, new Vector2(190, 60), new Vector2(25, -80), Palette.Gold, bold: true);
        payout.Wrap = false;
        payout.MinFontSize = 26;
        Element check = UiKit.Picture(card, name + "Check", PicturePaths.Tick, new Vector2(90), new Vector2(115, 150));
        check.SetActive(false);
        return (button, payout, check);
    }

    /// <summary>
    /// Makes a hidden win or lose panel; the caller adds the text below the banner, and
    /// LuckyDiceControl shows one panel per throw.
    /// </summary>
    private static Element ResultPanel(Element root, string name, string banner)
    {
        // Wide enough to cover the three bets while the dice above stay in sight.
        Element panel = UiKit.Card(root, name, new Vector2(1010, 440), new Vector2(0, -95));
        // Above the blocker's 40, so the result is not covered by the layer that is active at the
        // same time.
        panel.SortOrder = 50;
        UiKit.Picture(panel, name + "Banner", banner, new Vector2(600, 200), new Vector2(0, 60));
        panel.SetActive(false);
        return panel;
    }
}
