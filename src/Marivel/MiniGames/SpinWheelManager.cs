using System.Globalization;
using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Marivel.MiniGames;

/// <summary>
/// The spin wheel: a token buys a spin, the slice is drawn by weight before the wheel
/// moves, the wheel turns fast for all but two of its rounds and then slows in a straight
/// line onto the centre of that slice, and the slice's prize is paid.
/// </summary>
public class SpinWheelManager : Behaviour
{
    public const int DrawRange = 1000;
    public const string SpinLeft = "Spin Left: ";
    public const string NoSpins = "Win a Game to Get Spin";
    public const string SpinAchievement = "achievement_spin_fun";

    /// <summary>The prize of each slice by its index; slices past the table pay nothing.</summary>
    public static IReadOnlyList<int> Prizes { get; } =
    [
        1000, 5000, 8000, 12000, 5000, 500, 450, 17000, 3500, 19500,
        7500, 35000, 13000, 6500, 1200, 50000, 45000, 100000, 200000, 100000,
    ];

    // Wheel drawing sizes, in the wheel's own units.
    public const float SliceSize = 470f;
    public const float SpaceLength = 234f;
    public const float PinSize = 30f;
    public const float PinRadius = 255f;

    public required GameRun Run { get; init; }

    // ---- set-up ----

    public List<SpinItem> items { get; init; } = [];
    public required Element wheel { get; init; }
    public required Element handle { get; init; }
    public Text? txtCoinCount { get; init; }
    public Text? txtWinCount { get; init; }
    public Text? spinlefttext { get; init; }
    public Button? startButton { get; init; }
    public Particles? happyParticle { get; init; }
    public string beepAudio { get; init; } = AudioManager.WheelTickClip;
    public string winAudio { get; init; } = AudioManager.WinClip;
    public Element? backButton { get; init; }

    /// <summary>Shown while the wheel turns, over everything else of the panel.</summary>
    public Element? turningCover { get; init; }
    public bool reverseWheelRotation { get; set; }
    public bool reverseHandleRotation { get; set; }
    public float spinSpeed { get; set; } = 400f;
    public float minSpinSpeed { get; set; } = 40f;
    public int spinRounds { get; set; } = 7;

    /// <summary>The menu's wallet refresh after a prize.</summary>
    public Action? UpdateCoins { get; init; }

    /// <summary>The menu's achievement report, once a spin starts.</summary>
    public Action<string>? ReportAchievement { get; init; }

    // ---- wheel drawing set-up ----

    public Element? autoGenerateParent { get; init; }
    public string? circleSprite { get; init; }
    public string? pinSprite { get; init; }
    public bool randomColor { get; set; } = true;
    public bool hasItemSpace { get; set; } = true;
    public float spaceSize { get; set; } = 5f;
    public Rgba spaceColor { get; set; } = Rgba.White;
    public bool generateItemsContent { get; set; } = true;
    public bool generateItemsText { get; set; } = true;
    public bool generateItemsIcon { get; set; } = true;
    public bool itemsHasOutline { get; set; } = true;
    public float itemsTextPosition { get; set; } = 100f;
    public Rgba itemsTextColor { get; set; } = Rgba.White;
    public float itemsTextSize { get; set; } = 35f;
    public TextAlign itemsTextAlignment { get; set; } = TextAlign.Center;
    public Rgba itemsOutlineColor { get; set; } = Rgba.Black;
    public float itemsIconPosition { get; set; } = 190f;
    public float itemsIconSize { get; set; } = 45f;

    // ---- spin state ----

    public bool isSpinning { get; private set; }
    public bool isSpinningFianl { get; private set; }
    public float itemDegree { get; private set; }
    public int mSpinCount { get; private set; }
    public float rotationSpin { get; private set; }
    public bool tickSFXPlayed { get; private set; }
    public float finalRotation { get; private set; }
    public float mFinalSpinSpeed { get; private set; }
    public int selectedItem { get; private set; }

    /// <summary>The pointer's angle (before any mirroring), for the pointer's swing.</summary>
    public float HandleAngle { get; private set; }

    public bool IsWheelSpinning() => isSpinning || isSpinningFianl;

    protected override void OnEnable()
    {
        ShowSpinsLeft();
        if (txtCoinCount is not null)
            txtCoinCount.Value = Wallet.Grouped(Run.Data.GetInt(Keys.Coins));
        itemDegree = items.Count > 0 ? 360f / items.Count : 0f;
    }

    private void ShowSpinsLeft()
    {
        if (spinlefttext is not null)
            spinlefttext.Value = SpinLeft + Run.Data.GetInt(Keys.SpinnerTurns).ToString(CultureInfo.CurrentCulture);
    }

    public void OnSpinButtonClick()
    {
        if (IsWheelSpinning())
            return;
        PlayerData data = Run.Data;
        int turns = data.GetInt(Keys.SpinnerTurns);
        if (turns <= 0)
        {
            if (data.GetInt(Keys.PlayerVibration) == 1)
                Run.Platform.Vibration.Refuse();
            Run.Stage.Toasts.ShowLong(NoSpins);
            return;
        }
        bool started = StartSpin();
        data.SetInt(Keys.SpinnerTurns, turns - 1);
        // A wheel that would not start keeps its way out: hiding it would leave a dead end.
        if (started)
        {
            backButton?.SetActive(false);
            turningCover?.SetActive(true);
        }
        ShowSpinsLeft();
    }

    private bool StartSpin()
    {
        if (items.Count < 3 || spinRounds < 3 || spinSpeed <= 0 || minSpinSpeed <= 0)
        {
            Run.Log.LogWarning("The spin wheel cannot spin: it needs 3 slices, 3 rounds and speeds above 0 (it has {Slices}, {Rounds}, {Speed} and {MinSpeed}).", items.Count, spinRounds, spinSpeed, minSpinSpeed);
            return false;
        }
        SetStartPressable(false);
        itemDegree = 360f / items.Count;
        wheel.Rotation = 0;
        handle.Rotation = 0;
        HandleAngle = 0;
        mSpinCount = 0;
        rotationSpin = 0;
        selectedItem = ChooseItem();
        finalRotation = (-itemDegree / 2) - (itemDegree * selectedItem);
        tickSFXPlayed = false;
        isSpinning = true;
        ReportAchievement?.Invoke(SpinAchievement);
        return true;
    }

    // A button that cannot be pressed looks it.
    private void SetStartPressable(bool pressable)
    {
        if (startButton is null)
            return;
        startButton.Interactable = pressable;
        startButton.Element.Alpha = pressable ? 1f : 0.45f;
    }

    /// <summary>Draws a slice by weight: r from 0 to 999 against the running total of each slice's share of 1000.</summary>
    public int ChooseItem() => ChooseItem(Run.Platform.Random.Range(0, DrawRange));

    /// <summary>The slice a draw of <paramref name="r"/> (0 to 999) chooses.</summary>
    public int ChooseItem(int r)
    {
        double weights = 0;
        foreach (SpinItem item in items)
            weights += item.chance;
        double total = 0;
        for (int i = 0; i < items.Count; i++)
        {
            total += DrawRange / weights * items[i].chance;
            if (total > r)
                return i;
        }
        // Only rounding can leave a draw past the last running total.
        return items.Count - 1;
    }

    protected override void Update()
    {
        if (!IsWheelSpinning())
            return;
        float dt = Stage.Clock.DeltaTime;
        if (isSpinning)
        {
            rotationSpin -= spinSpeed * dt;
            if (rotationSpin <= -360f)
            {
                rotationSpin += 360f;
                mSpinCount++;
                if (mSpinCount >= spinRounds - 2)
                {
                    isSpinning = false;
                    isSpinningFianl = true;
                    rotationSpin = 0;
                }
            }
        }
        else
        {
            float travelled = ((mSpinCount - spinRounds) * 360f) + 720f - rotationSpin;
            mFinalSpinSpeed = minSpinSpeed + ((spinSpeed - minSpinSpeed) * (1 - (travelled / (720f - finalRotation))));
            rotationSpin -= mFinalSpinSpeed * dt;
            if (mSpinCount < spinRounds && rotationSpin <= -360f)
            {
                rotationSpin += 360f;
                mSpinCount++;
            }
            if (mSpinCount >= spinRounds && rotationSpin <= finalRotation)
                isSpinningFianl = false;
        }
        wheel.Rotation = reverseWheelRotation ? -rotationSpin : rotationSpin;
        SwingHandle();
        if (!IsWheelSpinning())
            OnFinishedSpin();
    }

    // The pointer is pushed aside by each slice's pin in the first quarter of the slice,
    // falls back over the second, and rests for the second half.
    private void SwingHandle()
    {
        float a = -rotationSpin % itemDegree;
        if (a < 0)
            a += itemDegree;
        if (a >= itemDegree / 2)
        {
            a = itemDegree / 2;
            tickSFXPlayed = false;
        }
        float q = itemDegree / 4;
        if (a <= q)
        {
            HandleAngle = a / q * 45f;
            if (!tickSFXPlayed)
            {
                tickSFXPlayed = true;
                AudioManager.PlayEffect(Run, beepAudio);
            }
        }
        else
        {
            HandleAngle = 45f - ((a - q) / q * 45f);
        }
        handle.Rotation = reverseHandleRotation ? -HandleAngle : HandleAngle;
    }

    /// <summary>Pays the chosen slice, then gives the wheel back to the player.</summary>
    public virtual void OnFinishedSpin()
    {
        if (selectedItem <= Prizes.Count - 1)
        {
            int prize = Prizes[selectedItem];
            int before = Run.Data.GetInt(Keys.Coins);
            Wallet.CreditPrize(Run.Data, prize, prize);
            if (txtWinCount is not null)
                txtWinCount.Value = Wallet.Grouped(prize);
            if (txtCoinCount is not null)
                Element.Run(CountUp(txtCoinCount, before, Run.Data.GetInt(Keys.Coins)));
            UpdateCoins?.Invoke();
        }
        happyParticle?.Play();
        SetStartPressable(true);
        backButton?.SetActive(true);
        turningCover?.SetActive(false);
        AudioManager.PlayEffect(Run, winAudio);
    }

    public const float CountStepSeconds = 0.02f;

    /// <summary>
    /// The coin label climbs to the new balance in real time: a step every 0.02 s, the steps
    /// larger for larger prizes. A frame is longer than a step, so each frame takes the
    /// steps that fell due in it.
    /// </summary>
    private IEnumerator<Wait> CountUp(Text label, int from, int to)
    {
        double d = (double)to - from;
        if (d != 0)
        {
            double step = d / (Math.Min(Math.Abs(d) / 5 * 0.4, 2) / 0.06);
            double shown = from, used = 0, due = 0;
            while (used < Math.Abs(d))
            {
                yield return Wait.NextFrame;
                for (due += Stage.Clock.UnscaledDeltaTime; due >= CountStepSeconds && used < Math.Abs(d); due -= CountStepSeconds)
                {
                    shown = d > 0 ? Math.Min(shown + step, to) : Math.Max(shown + step, to);
                    used += Math.Abs(step);
                }
                // A step of 30 comes out a hair short in binary: the nearest whole number is the one meant.
                label.Value = Wallet.Grouped((int)Math.Round(shown, MidpointRounding.AwayFromZero));
            }
        }
        label.Value = Wallet.Grouped(to);
    }

    // ---- drawing the wheel from its slices ----

    public const string SlicesGroup = "slices";
    public const string SpacesGroup = "spaces";
    public const string PinsGroup = "pins";
    public const string ItemsGroup = "items";

    /// <summary>Adds a slice and redraws the wheel (true once redrawn); a negative weight or a turning wheel is refused with a log line and changes nothing.</summary>
    public bool AddSlice(string text, string? icon, int chance, Rgba color)
    {
        if (RefusedWhileSpinning())
            return false;
        // A weight below 0 would make the drawing refuse the list it is already in.
        if (chance < 0)
        {
            Run.Log.LogWarning("The spin wheel takes no slice with the negative weight {Chance}.", chance);
            return false;
        }
        items.Add(new SpinItem { text = text ?? "", icon = icon, chance = chance, color = color });
        wheel.Rotation = 0;
        return AutoGenerateSpin();
    }

    /// <summary>Removes a slice and redraws the wheel (true once redrawn); no such slice, one of the last three, or a turning wheel is refused with a log line and changes nothing.</summary>
    public bool RemoveSlice(int index)
    {
        if (RefusedWhileSpinning())
            return false;
        if (index < 0 || index >= items.Count)
        {
            Run.Log.LogWarning("The spin wheel has no slice {Index} to remove (it has {Slices}).", index, items.Count);
            return false;
        }
        // Two slices could be neither drawn nor spun: the picture would stay that of three.
        if (items.Count <= 3)
        {
            Run.Log.LogWarning("The spin wheel keeps its last 3 slices.");
            return false;
        }
        items.RemoveAt(index);
        wheel.Rotation = 0;
        return AutoGenerateSpin();
    }

    // The chosen slice and its stop angle belong to the slices the spin began with.
    private bool RefusedWhileSpinning()
    {
        if (IsWheelSpinning())
            Run.Log.LogWarning("The spin wheel's slices stay as they are while it turns.");
        return IsWheelSpinning();
    }

    /// <summary>Draws the slices, their separators, pins, labels and icons; false (and a log line) for a wheel that cannot be drawn.</summary>
    public bool AutoGenerateSpin()
    {
        if (autoGenerateParent is null || RefusedWhileSpinning())
            return false;
        if (items.Any(i => i.chance < 0) || items.Count < 3)
        {
            Run.Log.LogWarning("The spin wheel is not drawn: it needs at least 3 slices and no negative weight.");
            return false;
        }
        if (items.All(i => i.chance < 1))
        {
            foreach (SpinItem i in items)
                i.chance = 1;
        }
        if (!randomColor)
        {
            foreach (SpinItem i in items.Where(i => i.color.A == 0))
                i.color = i.color with { A = 255 };
        }
        foreach (Element old in autoGenerateParent.Children.Where(c => c.Name is SlicesGroup or SpacesGroup or PinsGroup or ItemsGroup).ToArray())
            old.Destroy();

        int n = items.Count;
        itemDegree = 360f / n;
        Element slices = Group(SlicesGroup);
        for (int k = 0; k < n; k++)
        {
            Element slice = Part(slices, SlicesGroup, k, new Vector2(SliceSize), itemDegree * (k + 1));
            slice.Add(new Image
            {
                Sprite = circleSprite,
                FillMethod = FillMethod.Radial360,
                FillAmount = 1f / n,
                Color = randomColor ? RandomColour() : items[k].color,
                RaycastTarget = false,
            });
        }
        if (hasItemSpace)
        {
            Element spaces = Group(SpacesGroup);
            for (int k = 0; k < n; k++)
            {
                Element space = Part(spaces, SpacesGroup, k, new Vector2(spaceSize, SpaceLength), itemDegree * k);
                space.Pivot = new Vector2(0.5f, 0);
                space.Add(new Image { Color = spaceColor, RaycastTarget = false });
            }
        }
        Element pins = Group(PinsGroup);
        for (int k = 0; k < n; k++)
        {
            float turn = itemDegree * k;
            Element pin = Part(pins, PinsGroup, k, new Vector2(PinSize), turn);
            float radians = turn * MathF.PI / 180f;
            pin.AnchoredPosition = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * PinRadius;
            pin.Add(new Image { Sprite = pinSprite, PreserveAspect = true, RaycastTarget = false });
        }
        if (generateItemsContent)
        {
            Element content = Group(ItemsGroup);
            for (int k = 0; k < n; k++)
                DrawItem(content, k);
        }
        return true;
    }

    private void DrawItem(Element content, int k)
    {
        // The group's x axis runs out from the centre through the middle of the slice.
        Element group = Part(content, ItemsGroup, k, new Vector2(SliceSize / 2), 90f - (itemDegree / 2) + (itemDegree * (k + 1)));
        string label = items[k].LabelAt(k);
        var box = new Vector2(itemsIconPosition - (itemsIconSize / 2) - 20f, itemsTextSize * 1.4f);
        if (generateItemsText)
        {
            if (itemsHasOutline)
                Label(group, "outline", label, box, new Vector2(itemsTextPosition + 2, -2), itemsOutlineColor);
            Label(group, "label", label, box, new Vector2(itemsTextPosition, 0), itemsTextColor);
        }
        if (generateItemsIcon)
        {
            Element icon = group.Child("icon");
            icon.Size = new Vector2(itemsIconSize);
            icon.AnchoredPosition = new Vector2(itemsIconPosition, 0);
            // Upright when its slice is under the pointer.
            icon.Rotation = -90f;
            icon.Add(new Image { Sprite = items[k].icon ?? circleSprite, PreserveAspect = true, RaycastTarget = false });
        }
    }

    private void Label(Element group, string name, string value, Vector2 box, Vector2 at, Rgba colour)
    {
        Element e = group.Child(name);
        e.Size = box;
        e.AnchoredPosition = at;
        e.Add(new Text { Value = value, FontSize = itemsTextSize, MinFontSize = itemsTextSize * 0.6f, Color = colour, Alignment = itemsTextAlignment, Bold = true, Wrap = false });
    }

    private Element Group(string name)
    {
        Element g = autoGenerateParent!.Child(name);
        g.Size = new Vector2(SliceSize);
        g.IgnoresInput = true;
        return g;
    }

    private static Element Part(Element group, string name, int k, Vector2 size, float rotation)
    {
        Element e = group.Child(name + ":" + k.ToString(CultureInfo.InvariantCulture));
        e.Size = size;
        e.Rotation = rotation;
        return e;
    }

    private Rgba RandomColour()
    {
        var random = Run.Platform.Random;
        return new Rgba((byte)random.Range(40, 256), (byte)random.Range(40, 256), (byte)random.Range(40, 256));
    }
}
