/*
 * Builds the fortune wheel's screen and hands its parts to a FortuneWheelManager, which runs the
 * turns. Build places the coin label, the ring of bulbs, the wheel with its prize texts, the turn
 * button and the coin flights on one card. The close and turn handlers are created before the
 * manager exists, so they reach it and the layer through captured variables that are filled in
 * before Build returns. Angles and prizes come from the manager's Sectors table, so the labels
 * follow its values.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.MiniGames;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The fortune wheel: sixteen sectors, a turn for a spin token and a coin fee.</summary>
public sealed record FortuneWheelPanel(Element Panel, FortuneWheelManager Manager, Element Circle) : IMenuPanel
{
    public const string PanelName = "FortuneWheelPanel";
    public const float WheelY = 60f;
    public const float WheelSize = 800f;
    public const float LabelRadius = 225f;
    public const int BulbCount = 16;
    /// <summary>
    /// Puts the bulbs' centres 40 outside the wheel's edge, whose radius is WheelSize / 2 = 400.
    /// </summary>
    public const float BulbRadius = 440f;

    /// <param name="close">The close button and the back key between turns: back where the wheel was opened from.</param>
    /// <param name="balanceChanged">Refreshes the menu's balances after the fee and after a prize.</param>
    public static FortuneWheelPanel Build(Element root, GameRun run, Action<Element> close, Action balanceChanged)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        // Declared ahead of the screen because the lambdas below capture both variables and read
        // them when they run, after the later assignments. The back handler treats a null manager
        // as a wheel at rest.
        FortuneWheelManager? manager = null;
        Element? layer = null;
        (layer, Element card, Element closeButton) = WheelPanelParts.Screen(root, PanelName, "Fortune Wheel", new Vector2(1000, 1640), new Vector2(0, -40), () => close(layer!), () =>
        {
            // The back key waits for the prize while the wheel turns.
            if (manager?._isStarted != true)
                close(layer!);
            // True in both cases, so the key counts as handled even when a running turn keeps the
            // panel open.
            return true;
        });

        Text coins = WheelPanelParts.CoinPill(card, "CurrentCoinsText", new Vector2(0, 640));

        var bulbs = new Image[BulbCount];
        for (int i = 0; i < BulbCount; i++)
        {
            // The half step shifts the ring by half a gap: bulb 0 stands at 11.25 degrees, at
            // about (-86, 492). The negated sine makes the bulbs run anticlockwise from the top.
            float a = (i + 0.5f) * MathF.Tau / BulbCount;
            Element bulb = UiKit.Picture(card, "Bulbs:" + i.ToString(CultureInfo.InvariantCulture), PicturePaths.BulbPink, new Vector2(56), new Vector2(-MathF.Sin(a) * BulbRadius, WheelY + (MathF.Cos(a) * BulbRadius)));
            bulbs[i] = bulb.Require<Image>();
        }

        Element circle = UiKit.Picture(card, "Circle", PicturePaths.FortuneFace, new Vector2(WheelSize), new Vector2(0, WheelY));
        circle.IgnoresInput = true;
        // Each sector's prize, written where the picture centres that sector.
        for (int i = 0; i < FortuneWheelManager.Sectors.Count; i++)
        {
            var (angle, prize) = FortuneWheelManager.Sectors[i];
            float radians = angle * MathF.PI / 180f;
            // Uses the bulbs' direction: angle 0 lies straight above the wheel's centre and 90 to
            // its left, at (-225, 0). The labels are children of the circle, so they turn with it.
            Text label = UiKit.Label(circle, "SectorPrize:" + i.ToString(CultureInfo.InvariantCulture), Wallet.Grouped(prize), 46, new Vector2(230, 64), new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * LabelRadius, Palette.Cream, bold: true);
            label.Wrap = false;
            label.MinFontSize = 30;
            // The extra 90 degrees lays the text along the radius instead of across it.
            label.Element.Rotation = angle + 90f;
        }
        // The height is 60 + 400 + 34 = 494, just above the wheel's top edge at 460, so it follows
        // a change of WheelY or WheelSize.
        Element pointer = UiKit.Picture(card, "FortunePointer", PicturePaths.WheelPointer, new Vector2(110, 156), new Vector2(0, WheelY + (WheelSize / 2) + 34));
        pointer.Pivot = new Vector2(0.5f, 1 - (46f / 170f));

        Text delta = UiKit.Label(card, "CoinsDeltaText", "", 84, new Vector2(700, 100), new Vector2(0, -445), Palette.Gold, bold: true);
        delta.Wrap = false;
        delta.Element.SetActive(false);

        Button turn = UiKit.Button(card, "TurnWheel", "TURN", new Vector2(460, 140), new Vector2(0, -575), Palette.Green, () => manager!.TurnWheel());
        // One constant feeds both the text and the manager's TurnCost, which keeps the price shown
        // equal to the price set.
        const int turnCost = FortuneWheelManager.DefaultTurnCost;
        Text cost = UiKit.Label(card, "TurnCostText", "Each turn: " + Wallet.Grouped(turnCost) + " coins and 1 spin", 36, new Vector2(800, 56), new Vector2(0, -685), Palette.Cream.WithAlpha(0.85f));
        cost.Wrap = false;
        Text spinsLeft = UiKit.Label(card, "FortuneSpinsLeft", "", 42, new Vector2(600, 60), new Vector2(0, -760), Palette.Cream, bold: true);
        spinsLeft.Wrap = false;

        Element flights = card.Child("CoinFlights");
        flights.Size = card.Size;
        flights.IgnoresInput = true;
        // The flight element has the card's size, so card coordinates apply: coins leave from the
        // wheel's centre and end at y 640, the height of the coin label.
        var coinFlights = new CoinAnimation(flights, root, run.Platform.Random)
        {
            StartPoint = new Vector2(0, WheelY),
            TargetPoint = new Vector2(-180, 640),
        };

        // Stretched over the card and added after the controls, so it lies above them while
        // active. It starts inactive and is handed to the manager as turningCover.
        Element cover = card.Child(SpinWheelPanel.TurningCover);
        cover.Stretch();
        cover.Add(new Image { Color = Rgba.Clear });
        cover.SetActive(false);

        // Assigning the captured variable connects the back and turn handlers to the wheel.
        manager = layer.Add(new FortuneWheelManager
        {
            Run = run,
            Bulbs = bulbs,
            pink = PicturePaths.BulbPink,
            green = PicturePaths.BulbGreen,
            UpdateCoins = balanceChanged,
            _coinAnimation = coinFlights,
            TurnButton = turn,
            Circle = circle,
            CoinsDeltaText = delta,
            CurrentCoinsText = coins,
            SpinsLeftText = spinsLeft,
            TurnCost = turnCost,
            backButton = closeButton,
            turningCover = cover,
        });
        return new FortuneWheelPanel(layer, manager, circle);
    }
}
