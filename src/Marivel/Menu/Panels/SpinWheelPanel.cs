/*
 * Lays out the spin wheel's card and hands its moving and changing parts to a SpinWheelManager,
 * which runs the spins. The manager is added last because it takes those parts, so the button and
 * back key callbacks reach it through a variable filled in afterwards. Once its settings are in
 * place, AutoGenerateSpin is called to make the slices. Prizes and achievements are passed on
 * through the balanceChanged and reportAchievement callbacks given to Build.
 */
using System.Numerics;
using Marivel.Content;
using Marivel.Engine.UI;
using Marivel.MiniGames;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The spin wheel: a token a spin, a prize a slice, and the way on to the fortune wheel.</summary>
public sealed record SpinWheelPanel(Element Panel, SpinWheelManager Manager) : IMenuPanel
{
    public const string PanelName = "SpinWheelPanel";
    public const string TurningCover = "WheelTurning";
    /// <summary>
    /// Rim and wheel share this scale and, with the hub, pointer and confetti, are placed from
    /// WheelY, so the whole group moves together.
    /// </summary>
    public const float WheelScale = 1.3f;
    public const float WheelY = 85f;

    /// <param name="close">The close button and the back key between spins: back to the menu.</param>
    /// <param name="openFortuneWheel">The fortune wheel's button.</param>
    /// <param name="balanceChanged">Refreshes the menu's balances after a prize.</param>
    /// <param name="reportAchievement">Reports an achievement by name.</param>
    public static SpinWheelPanel Build(Element root, GameRun run, Action<Element> close, Action openFortuneWheel, Action balanceChanged, Action<string> reportAchievement)
    {
        ArgumentNullException.ThrowIfNull(run);
        // The callbacks below capture this variable before it is set. While it is null the back
        // key's test counts as not spinning, and the panel closes.
        SpinWheelManager? manager = null;
        Element? layer = null;
        (layer, Element card, Element closeButton) = WheelPanelParts.Screen(root, PanelName, "Spin Wheel", new Vector2(1000, 1640), new Vector2(0, -40), () => close(layer!), () =>
        {
            // The back key waits for the prize while the wheel turns.
            if (manager?.IsWheelSpinning() != true)
                close(layer!);
            // The result is true in both cases, also when the key was ignored because the wheel is
            // turning.
            return true;
        });

        Text coins = WheelPanelParts.CoinPill(card, "txtCoinCount", new Vector2(0, 640));

        Element rim = UiKit.Picture(card, "WheelRim", PicturePaths.WheelRim, new Vector2(600), new Vector2(0, WheelY));
        rim.Scale = new Vector2(WheelScale);
        // Rim and hub are siblings of this element, not children, so they stay still when the
        // manager turns it.
        Element wheel = card.Child("wheel");
        wheel.Size = new Vector2(600);
        wheel.AnchoredPosition = new Vector2(0, WheelY);
        wheel.Scale = new Vector2(WheelScale);
        wheel.IgnoresInput = true;
        // The generated slices go in here and inherit the wheel's scale and rotation, so SliceSize
        // is measured before scaling.
        Element slices = wheel.Child("autoGenerateParent");
        slices.Size = new Vector2(SpinWheelManager.SliceSize);
        UiKit.Picture(card, "WheelHub", PicturePaths.Coin, new Vector2(120), new Vector2(0, WheelY));

        // The pointer swings on its hinge above the top of the wheel.
        Element handle = UiKit.Picture(card, "handle", PicturePaths.WheelPointer, new Vector2(120, 170), new Vector2(0, WheelY + (300 * WheelScale) + 28));
        // Puts the turning point 46 below the top of the 170 high picture, at about 0.73 of its
        // height. That point lies at 85 + 390 + 28 = 503, which is 28 above the wheel's scaled
        // edge.
        handle.Pivot = new Vector2(0.5f, 1 - (46f / 170f));

        Element confetti = card.Child("happyParticle");
        confetti.Size = new Vector2(600);
        confetti.AnchoredPosition = new Vector2(0, WheelY);
        confetti.IgnoresInput = true;
        // With no loop and no steady emission, the confetti is a single burst of 120 in all
        // directions. The limit of 140 holds one full burst but not two at once.
        Particles particles = confetti.Add(new Particles(run.Platform.Random, new ParticleSettings
        {
            Loop = false,
            Duration = 0.2f,
            EmissionRate = 0,
            Burst = 120,
            MaxParticles = 140,
            LifetimeMin = 0.8f,
            LifetimeMax = 1.6f,
            SpeedMin = 300,
            SpeedMax = 700,
            Direction = 90,
            Spread = 360,
            Gravity = new Vector2(0, -500),
            SizeMin = 12,
            SizeMax = 22,
            EndSizeFactor = 0.5f,
            Colors = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Palette.Cream],
            Shape = ParticleShape.RoundedSquare,
            RotationSpeedMin = -360,
            RotationSpeedMax = 360,
        }));

        Element winBox = UiKit.Panel(card, "LastPrizeBox", Palette.Night.WithAlpha(0.55f), new Vector2(560, 90), new Vector2(0, -385), corner: 45);
        Text winCaption = UiKit.Label(winBox, "LastPrizeCaption", "Last Prize", 36, new Vector2(230, 80), new Vector2(-140, 0), Palette.Cream.WithAlpha(0.85f));
        winCaption.Wrap = false;
        // Shows a dash until the manager, which receives it as txtWinCount, writes a prize.
        Text win = UiKit.Label(winBox, "txtWinCount", "-", 48, new Vector2(280, 80), new Vector2(110, 0), Palette.Gold, bold: true);
        win.Wrap = false;
        win.MinFontSize = 30;

        // The manager is still null here, but the lambda reads it at the press, after Build has
        // assigned it.
        Button start = UiKit.Button(card, "OnSpinButtonClick", "SPIN", new Vector2(460, 140), new Vector2(0, -515), Palette.Green, () => manager!.OnSpinButtonClick());
        Text spinsLeft = UiKit.Label(card, "spinlefttext", "", 42, new Vector2(600, 60), new Vector2(0, -622), Palette.Cream, bold: true);
        spinsLeft.Wrap = false;

        // The button's own caption is left empty, because the label is added separately and
        // shifted right to make room for the icon.
        Button fortune = UiKit.Button(card, "OpenFortuneWheel", "", new Vector2(560, 110), new Vector2(0, -728), Palette.Blue, openFortuneWheel);
        UiKit.Picture(fortune.Element, "OpenFortuneWheel Icon", PicturePaths.Wheel, new Vector2(90), new Vector2(-220, 0));
        Text fortuneLabel = UiKit.Label(fortune.Element, "OpenFortuneWheel Label", "Fortune Wheel", 46, new Vector2(420, 90), new Vector2(40, 0), bold: true);
        fortuneLabel.Wrap = false;
        fortuneLabel.MinFontSize = 30;

        // While the wheel turns nothing on the card takes a press.
        Element cover = card.Child(TurningCover);
        // A clear image over the whole card catches presses without being seen. It is added after
        // the card's other children and starts inactive; the manager gets it as turningCover.
        cover.Stretch();
        cover.Add(new Image { Color = Rgba.Clear });
        cover.SetActive(false);

        // Sits on the panel's layer, not on the card, and needs all the elements made above.
        manager = layer.Add(new SpinWheelManager
        {
            Run = run,
            items = SpinWheelSlices.Load(),
            wheel = wheel,
            handle = handle,
            txtCoinCount = coins,
            txtWinCount = win,
            spinlefttext = spinsLeft,
            startButton = start,
            happyParticle = particles,
            backButton = closeButton,
            turningCover = cover,
            autoGenerateParent = slices,
            circleSprite = PicturePaths.WheelCircle,
            pinSprite = PicturePaths.WheelPin,
            randomColor = false,
            spaceColor = Palette.Cream.WithAlpha(0.9f),
            itemsTextSize = 30,
            itemsTextPosition = 94,
            itemsTextAlignment = TextAlign.Right,
            itemsIconPosition = 192,
            itemsIconSize = 44,
            itemsOutlineColor = Palette.Night,
            UpdateCoins = balanceChanged,
            ReportAchievement = reportAchievement,
        });
        // Must follow the initialiser, which supplies the slice items, their parent element and
        // the text and icon settings.
        manager.AutoGenerateSpin();
        return new SpinWheelPanel(layer, manager);
    }
}
