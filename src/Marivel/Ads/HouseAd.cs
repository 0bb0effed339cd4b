/*
 * Implements one house advertisement from loading to closing, along with the pictures and texts it
 * puts on the canvas. Load waits, then takes a creative from the network; Show asks HouseAdViews
 * to build a banner strip or a full-screen page from it. The buttons and coroutines of those views
 * report back through Click, Earn and Close, which update the state and raise the events. Banners
 * can be hidden and shown again, while a full-screen advertisement is spent once it closes. The
 * network supplies the layers, timings and creatives, and most events go out through its Post
 * method.
 */
using System.Numerics;
using Marivel.Engine;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ads;

/// <summary>One advertisement of a <see cref="HouseAdNetwork"/>.</summary>
public sealed class HouseAd : IAdvertisement
{
    /// <summary>Canvas pixels per density-independent unit (a phone 400 units wide fills the canvas).</summary>
    public const float CanvasPerUnit = ReferenceCanvas.Width / 400f;

    private readonly HouseAdNetwork network;
    /// <summary>
    /// Null before the first show and again after Close or Destroy. A hidden banner keeps its view,
    /// switched off, for the next show.
    /// </summary>
    private Element? view;
    private bool loading;
    /// <summary>
    /// Set by Earn and read by Close to tell a watched video from a skipped one.
    /// </summary>
    private bool rewardEarned;
    private bool wantsShown; // a banner asked to show before it had loaded

    internal HouseAd(HouseAdNetwork network, AdKind kind, string unitId, BannerPlacement banner)
    {
        this.network = network;
        Kind = kind;
        UnitId = unitId;
        Banner = banner;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }
    public BannerPlacement Banner { get; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The advertising shown, once loaded.</summary>
    public HouseCreative? Creative { get; private set; }

    /// <summary>What is on the screen for this advertisement, while shown.</summary>
    public Element? View => view;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action<string>? FailedToShow;
    public event Action? Clicked;
    public event Action? RewardEarned;
    public event Action<AdOutcome>? Closed;

    public void Load()
    {
        // A second call while loading or once loaded does nothing, so Loaded can't be raised twice
        // for one load.
        if (IsDestroyed || loading || IsLoaded)
            return;
        loading = true;
        network.Layer.Run(Sequences.AfterRealtime(network.Settings.LoadSeconds, FinishLoad));
    }

    private void FinishLoad()
    {
        loading = false;
        // The advertisement may have been destroyed during the wait; it then ends here without
        // raising an event.
        if (IsDestroyed)
            return;
        // The connection is tested at the end of the wait, so one lost while loading counts as a
        // failure. The loading flag is already cleared, which lets Load be called again.
        if (!network.Connected)
        {
            FailedToLoad?.Invoke("No network connection.");
            return;
        }
        if (!network.Fills())
        {
            FailedToLoad?.Invoke("No fill.");
            return;
        }
        Creative = network.NextCreative();
        // Set before Loaded is raised, so a handler can call Show straight away.
        IsLoaded = true;
        Loaded?.Invoke();
        // A banner asked to show while it loaded appears now.
        if (Kind == AdKind.Banner && wantsShown)
            ShowBanner();
    }

    public void Show()
    {
        if (IsDestroyed)
            return;
        if (Kind == AdKind.Banner)
        {
            // Remembered even if the banner is not loaded yet, so FinishLoad can put it up later.
            // Full-screen kinds don't wait: showing them too early is reported as a failure.
            wantsShown = true;
            if (IsLoaded)
                ShowBanner();
            return;
        }
        if (!IsLoaded || IsShowing)
        {
            // The reason is worked out when the posted action runs, so it describes the state at
            // that moment.
            network.Post(() => FailedToShow?.Invoke(IsShowing ? "Already showing." : "Not loaded."));
            return;
        }
        // Set at once, while Opened is posted. AdsManager depends on this when it requests a
        // replacement right after showing.
        IsShowing = true;
        // The creative was picked at load time and the screen may have changed since, so the
        // network gets to swap it before the view is built.
        Creative = network.ForScreen(Creative!);
        view = Kind == AdKind.Rewarded ? HouseAdViews.Rewarded(network.FullScreenLayer, this, network.Settings.RewardedSeconds)
            : HouseAdViews.FullScreen(network.FullScreenLayer, this, network.Settings.CloseCountdownSeconds);
        network.Post(() => Opened?.Invoke());
    }

    private void ShowBanner()
    {
        IsShowing = true;
        // A strip that was only hidden is switched back on with its creative; a new one is built
        // only when there is none or it was destroyed.
        if (view is { IsDestroyed: false })
            view.SetActive(true);
        else
        {
            Creative = network.ForScreen(Creative!);
            view = HouseAdViews.Banner(network.Layer, this);
        }
    }

    /// <summary>A banner on view that now advertises the screen under it takes the next creative.</summary>
    internal void Redress()
    {
        if (Kind != AdKind.Banner || view is null || view.IsDestroyed || Creative is null)
            return;
        HouseCreative fitting = network.ForScreen(Creative);
        // Records compare by value, so an unchanged creative leaves the strip as it is and avoids
        // a rebuild.
        if (fitting == Creative)
            return;
        Creative = fitting;
        // The rebuilt strip takes over the old one's visibility, so a hidden banner does not
        // reappear because its creative changed.
        bool shown = view.ActiveSelf;
        view.Destroy();
        view = HouseAdViews.Banner(network.Layer, this);
        view.SetActive(shown);
    }

    public void Hide()
    {
        // Cleared before the early return, so a banner hidden while still loading does not pop up
        // when the load finishes.
        wantsShown = false;
        if (Kind != AdKind.Banner || view is null || view.IsDestroyed)
            return;
        view.SetActive(false);
        IsShowing = false;
    }

    /// <summary>
    /// Takes the view down and has the network forget this advertisement, without raising Closed.
    /// Later calls to Load and Show return at once.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        IsLoaded = false;
        IsShowing = false;
        view?.Destroy();
        view = null;
        network.Forget(this);
    }

    internal void Click() => network.Post(() => Clicked?.Invoke());

    internal void Earn()
    {
        // The flag is set directly while the event is posted, so a close right after this still
        // counts as completed.
        rewardEarned = true;
        network.Post(() => RewardEarned?.Invoke());
    }

    internal void CloseByBack()
    {
        // The back key follows the close button: it does nothing during an interstitial's
        // countdown, but can leave a rewarded video early, which counts as skipped.
        if (view?.Find("CloseAd")?.Get<Button>() is { Interactable: true })
            Close();
    }

    /// <summary>The player closed a full-screen advertisement.</summary>
    internal void Close()
    {
        // Ignores a second close, for example the button and the back key together, so Closed goes
        // out once per showing.
        if (!IsShowing)
            return;
        IsShowing = false;
        IsLoaded = false; // an advertisement shows once
        view?.Destroy();
        view = null;
        // Only a rewarded video can be skipped. An interstitial or app-open advertisement closes
        // as Completed.
        AdOutcome outcome = Kind == AdKind.Rewarded && !rewardEarned ? AdOutcome.Skipped : AdOutcome.Completed;
        network.Post(() => Closed?.Invoke(outcome));
    }
}

/// <summary>A piece of house advertising: one of the game's own modes or prizes, each one the menu offers.</summary>
public sealed record HouseCreative(HouseTopic Topic, string Title, string Tagline, string Picture, string Action, Rgba Accent)
{
    /// <summary>
    /// Each entry has a different topic, so ruling out the topic of the current screen still leaves
    /// six to offer.
    /// </summary>
    public static IReadOnlyList<HouseCreative> All { get; } =
    [
        new(HouseTopic.LudoOnline, "Ludo Online", "Real rivals. Big pots. Roll now!", PicturePaths.Board(2), "PLAY NOW", Palette.Green),
        new(HouseTopic.Snakes, "Snakes & Ladders", "Climb fast, dodge the snakes!", PicturePaths.Badge(12), "CLIMB NOW", Palette.Blue),
        new(HouseTopic.PassAndPlay, "Pass & Play", "Up to four friends on one screen", PicturePaths.Board(7), "PLAY TOGETHER", Palette.Red),
        new(HouseTopic.DailyGift, "Daily Gift", "Free coins and gems every day", PicturePaths.Gift, "CLAIM NOW", Palette.GoldDeep),
        new(HouseTopic.LudoComputer, "Vs Computer", "Beat the computer, win 1,000 coins", PicturePaths.ComputerTile, "PLAY NOW", Palette.Blue),
        new(HouseTopic.LuckySeven, "Lucky Seven", "Bet on the dice: under, over or seven", PicturePaths.SnakesLucky, "TRY YOUR LUCK", Palette.Green),
        new(HouseTopic.GoldenDice, "Golden Dice", "A free golden roll, big prizes", PicturePaths.GoldenDie, "ROLL NOW", Palette.GoldDeep),
    ];
}

/// <summary>Builds what a house advertisement puts on the canvas.</summary>
internal static class HouseAdViews
{
    public static Element Banner(Element layer, HouseAd ad)
    {
        HouseCreative c = ad.Creative!;
        // Placement sizes are in density-independent units: a height of 90 becomes 90/400, or 22.5
        // %, of the canvas width. A placement width of 0 stands for the full canvas width.
        float height = ad.Banner.Height * HouseAd.CanvasPerUnit;
        float width = ad.Banner.Width == 0 ? ReferenceCanvas.Width : ad.Banner.Width * HouseAd.CanvasPerUnit;
        Element strip = layer.Child("Banner " + ad.UnitId);
        // Anchor and pivot sit on the same edge, so the strip touches the top or bottom of the
        // layer and grows inwards.
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, ad.Banner.Top ? 1f : 0f);
        strip.Pivot = new Vector2(0.5f, ad.Banner.Top ? 1f : 0f);
        strip.Size = new Vector2(width, height);
        strip.Add(new Image { Color = Palette.Night, GradientBottom = Palette.Plum, OutlineColor = c.Accent, OutlineWidth = 4 });
        strip.Add(new Button()).Clicked += ad.Click;

        float pic = height * 0.8f;
        Element picture = UiKit.Picture(strip, "Picture", c.Picture, new Vector2(pic, pic), new Vector2((-width / 2) + (height * 0.55f), 0));
        picture.Require<Image>().CornerRadius = pic * 0.15f;
        float textLeft = height * 1.1f;
        // Leaves 30 % of the width for the button. On a 1000 by 200 strip the text starts at 220
        // and is 480 wide, ending at 700; the button runs from 720 to 960.
        float textWidth = width - textLeft - (width * 0.3f);
        Text title = UiKit.Label(strip, "Title", c.Title, height * 0.34f, new Vector2(textWidth, height * 0.45f), new Vector2((-width / 2) + textLeft + (textWidth / 2), height * 0.17f), Palette.Gold, bold: true);
        title.Alignment = TextAlign.Left;
        title.MinFontSize = 12;
        Text tag = UiKit.Label(strip, "Tagline", c.Tagline, height * 0.24f, new Vector2(textWidth, height * 0.4f), new Vector2((-width / 2) + textLeft + (textWidth / 2), -height * 0.2f), Palette.Cream);
        tag.Alignment = TextAlign.Left;
        tag.MinFontSize = 10;
        float buttonWidth = width * 0.24f;
        Element cta = UiKit.Panel(strip, "Action", c.Accent, new Vector2(buttonWidth, height * 0.56f), new Vector2((width / 2) - (buttonWidth / 2) - (height * 0.2f), 0), corner: height * 0.16f);
        // The button is only drawn: ignoring input lets a press on it reach the strip's own
        // Button, which handles clicks for the whole banner.
        cta.IgnoresInput = true;
        Text action = UiKit.Label(cta, "Label", c.Action, height * 0.22f, cta.Size, bold: true);
        action.MinFontSize = 10;
        // The offsets leave the 56 by 30 mark 6 pixels from the left and top edges of the strip.
        Element mark = UiKit.Panel(strip, "AdMark", Palette.Gold, new Vector2(56, 30), new Vector2((-width / 2) + 34, (height / 2) - 21), corner: 8);
        mark.IgnoresInput = true;
        UiKit.Label(mark, "Label", "Ad", 22, mark.Size, color: Palette.Night, bold: true).ShadowColor = null;
        return strip;
    }

    public static Element FullScreen(Element layer, HouseAd ad, float countdownSeconds)
    {
        Element root = Frame(layer, ad, out Element card);
        UiKit.Label(card, "Headline", ad.Kind == AdKind.AppOpen ? "Welcome back!" : "Try this next", 56, new Vector2(820, 80), new Vector2(0, 560), Palette.Cream, bold: true);
        Element close = CloseButton(root, ad, out Text label, out Button button);
        // The page can't be closed until Countdown ends and enables the button; the back key
        // checks the same flag.
        button.Interactable = false;
        close.Run(Countdown(countdownSeconds, label, button));
        return root;
    }

    public static Element Rewarded(Element layer, HouseAd ad, float seconds)
    {
        Element root = Frame(layer, ad, out Element card);
        UiKit.Label(card, "Headline", "Watch to earn your reward", 52, new Vector2(820, 80), new Vector2(0, 560), Palette.Cream, bold: true);
        Element bar = UiKit.Panel(root, "Progress", Palette.PillBack, new Vector2(900, 36), new Vector2(0, -820), corner: 18);
        Element fill = UiKit.Panel(bar, "Fill", Palette.Gold, new Vector2(900, 36), corner: 18);
        var fillImage = fill.Require<Image>();
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0;
        Text status = UiKit.Label(root, "RewardStatus", $"Reward in {Seconds(seconds)}", 44, new Vector2(900, 70), new Vector2(0, -760), Palette.Cream);
        // Unlike on the full-screen page, this button works from the start. Its label reads Skip
        // until Watch has run to the end.
        Element close = CloseButton(root, ad, out Text label, out _);
        label.Value = "Skip";
        close.Run(Watch(ad, seconds, fillImage, status, label));
        return root;
    }

    /// <summary>
    /// Common base of both full-screen pages: backdrop, input blocking, card, creative and the
    /// advertisement mark. The caller adds its headline to the returned card and its close button
    /// to the root.
    /// </summary>
    private static Element Frame(Element layer, HouseAd ad, out Element card)
    {
        HouseCreative c = ad.Creative!;
        Element root = UiKit.Fill(layer, "HouseAd", Palette.Night, Palette.Dusk);
        root.Add(new Button()); // swallows clicks meant for the screen below
        // The back key never reaches the screen under an advertisement either; it closes
        // the advertisement once its close button works, as the button would.
        root.Add(new BackKeyHandler(ad.CloseByBack));
        card = UiKit.Panel(root, "Card", Palette.PillBack, new Vector2(940, 1360), new Vector2(0, 40), corner: 48);
        card.Require<Image>().OutlineColor = c.Accent;
        card.Require<Image>().OutlineWidth = 6;
        Element picture = UiKit.Picture(card, "Picture", c.Picture, new Vector2(760, 760), new Vector2(0, 80));
        picture.Require<Image>().CornerRadius = 40;
        UiKit.Label(card, "Title", c.Title, 96, new Vector2(880, 120), new Vector2(0, -390), Palette.Gold, bold: true);
        UiKit.Label(card, "Tagline", c.Tagline, 48, new Vector2(880, 80), new Vector2(0, -480), Palette.Cream);
        UiKit.Button(card, "AdAction", c.Action, new Vector2(560, 130), new Vector2(0, -590), c.Accent, ad.Click);
        Text mark = UiKit.Label(root, "AdMark", "Advertisement", 34, new Vector2(300, 56), new Vector2(-360, 880), Palette.Cream);
        mark.Element.Add(new Image { Color = Palette.Shadow, CornerRadius = 14 });
        return root;
    }

    private static Element CloseButton(Element root, HouseAd ad, out Text label, out Button button)
    {
        // CloseByBack finds this element by the name CloseAd, so the two must be changed together.
        Element close = UiKit.Panel(root, "CloseAd", Palette.PillBack, new Vector2(150, 96), new Vector2(440, 880), corner: 48);
        close.Require<Image>().OutlineColor = Palette.Cream;
        close.Require<Image>().OutlineWidth = 3;
        button = close.Add(new Button());
        button.Clicked += ad.Close;
        label = UiKit.Label(close, "Label", "", 44, close.Size, bold: true);
        return close;
    }

    private static IEnumerator<Wait> Countdown(float seconds, Text label, Button button)
    {
        for (int left = (int)MathF.Ceiling(seconds); left > 0; left--)
        {
            label.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The first step takes the fractional part, so the total matches the setting. For 2.5
            // seconds it shows 3 for 0.5, then 2 and 1 for a second each. With 0 the loop is
            // skipped and the button works at once.
            yield return Wait.Realtime(Math.Min(1f, seconds - (left - 1)));
        }
        label.Value = "X";
        button.Interactable = true;
    }

    private static IEnumerator<Wait> Watch(HouseAd ad, float seconds, Image fill, Text status, Text closeLabel)
    {
        // Unscaled time keeps the video running while the game clock is paused. Progress is
        // measured from this start rather than added up per frame, so slow frames don't lengthen
        // it.
        double start = fill.Element.Stage!.Clock.UnscaledTime;
        while (true)
        {
            double gone = fill.Element.Stage!.Clock.UnscaledTime - start;
            // Tested before the division below, so a length of 0 seconds ends at once without
            // dividing by zero.
            if (gone >= seconds)
                break;
            fill.FillAmount = (float)(gone / seconds);
            status.Value = $"Reward in {Seconds(seconds - (float)gone)}";
            yield return Wait.NextFrame;
        }
        fill.FillAmount = 1;
        status.Value = "Reward earned!";
        closeLabel.Value = "X";
        // Reached only after the full length. A close before this point leaves the reward unearned
        // and is reported as Skipped.
        ad.Earn();
    }

    /// <summary>
    /// Rounds up so the text does not reach zero early: 4.2 gives "5 s", and a negative value gives
    /// "0 s".
    /// </summary>
    private static string Seconds(float seconds) =>
        ((int)MathF.Ceiling(Math.Max(seconds, 0))).ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
}
