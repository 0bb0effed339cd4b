using System.Globalization;
using System.Numerics;
using System.Text;
using Marivel.Core;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Harness;

/// <summary>
/// Plays the whole game headless at random, the way an impatient player would: presses
/// whatever can be pressed, the back key, typing into a focused field, waits short and
/// long, the network going and coming, days passing. After every step it checks that
/// nothing threw, that a full-screen advertisement's close button works once its
/// countdown is over, and that the player data is whole; every so often it walks back
/// to the main menu by back presses and close buttons alone, which proves the screen it
/// was on was no dead end, and plays on from there. Its own choices come from the seed,
/// so a failing run can be played again step by step.
/// </summary>
public sealed class Monkey
{
    public const int HistoryLength = 50;

    /// <summary>How long after its countdown a full-screen advertisement's close button must work.</summary>
    public const float CloseGraceSeconds = 1f;

    /// <summary>Back presses and close buttons the way to the menu may take.</summary>
    public const int MaxWalkPresses = 10;

    /// <summary>Game seconds the way to the menu may wait for covers, searches and countdowns.</summary>
    public const float MaxWalkWaitSeconds = 45f;

    public const string AdRootName = "HouseAd";
    public const string AdCloseName = "CloseAd";

    // Buttons that lead out of where they are, in the order a player looking for the menu tries them.
    private static readonly string[] ExitNames =
    [
        AdCloseName, "LoadMainMenuOnline", "LoadMainMenu", "StayInGame", "CloseDailyReward", "CloseGoldenDice", "Later",
        "OnClickYes", "backBtn", "BackToMenu", "Ludo", "CloseShopAvatarPanel",
    ];

    private const string ExitPrefix = "ClosePanel:";

    // A shop preview closes back to the shop.
    private const string PreviewExitPrefix = "ClosePreview:";

    // Names a player types, and pieces of text that are anything but plain.
    private static readonly string[] Names = ["Ana", "Bo", "Zoë", "Łukasz", "李雷", "Мария", "O'Brien", "José María", "Nguyễn", "😀Max", "أحمد", "  ", "x"];
    private static readonly string[] Pieces = ["a", "Z", "7", " ", "é", "ß", "ñ", "Ж", "я", "中", "字", "あ", "한", "ع", "ש", "😀", "🎲", "👍🏽", "e\u0301", "\u200d", "'", "\"", "<", "%", "\\", "ﷺ"];

    private readonly SeededRandom dice;
    private readonly Queue<string> history = new();
    private readonly Dictionary<Element, double> adsShownAt = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Element, (string Label, double Since)> countdowns = new(ReferenceEqualityComparer.Instance);
    private int step;
    private int nextWalk;
    private int walks;
    private int adsClosed;
    private string? unseenCountdown;

    /// <param name="storeOn">The player data store, made for the harness's stage; an empty one in memory when null.</param>
    public Monkey(int seed, Func<Stage, IPlayerDataStore>? storeOn = null)
    {
        Seed = seed;
        Game = new GameHarness(seed, storeOn: storeOn);
        // The monkey's own draws leave the game's random source alone.
        dice = new SeededRandom(unchecked((seed * 7919) + 104729));
        Game.Http.Responder = AnswerTimeService;
        // Wall time passes with the game's real time.
        Game.Stage.AfterUpdate += () => Game.WallClock.Advance(TimeSpan.FromSeconds(Game.Stage.Clock.UnscaledDeltaTime));
        nextWalk = dice.Range(30, 90);
    }

    public int Seed { get; }

    public GameHarness Game { get; }

    /// <summary>A check of the store the run cannot see for itself (its file on disk): null when whole.</summary>
    public Func<string?>? StoreCheck { get; init; }

    /// <summary>How many steps apart <see cref="StoreCheck"/> runs (and once at the end).</summary>
    public int StoreCheckEvery { get; init; } = 200;

    private Stage Stage => Game.Stage;

    /// <summary>Starts the game and plays this many steps, or until a check fails.</summary>
    public MonkeyReport Run(int steps)
    {
        string? failure = Guard(() =>
        {
            Game.Start();
            return null;
        });
        while (failure is null && step < steps)
        {
            step++;
            failure = Guard(() =>
            {
                Remember(Act());
                return Check();
            });
            if (failure is null && step >= nextWalk)
            {
                failure = Guard(WalkHome);
                nextWalk = step + dice.Range(30, 90);
            }
            if (failure is null && StoreCheck is not null && (step % StoreCheckEvery == 0 || step == steps))
                failure = Guard(StoreCheck);
        }
        return new MonkeyReport(Seed, step, Stage.Clock.UnscaledTime, walks, adsClosed, failure, failure is null ? 0 : step, [.. history]);
    }

    private static string? Guard(Func<string?> body)
    {
        try
        {
            return body();
        }
        catch (Exception e)
        {
            return "exception: " + e;
        }
    }

    private void Remember(string line)
    {
        history.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{step,5} t={Stage.Clock.UnscaledTime,8:F2} [{Game.ActiveScene}] {line}"));
        while (history.Count > HistoryLength)
            history.Dequeue();
    }

    // ---- the steps ----

    private string Act()
    {
        string did = Pick();
        string waited = Wait();
        return did + waited;
    }

    private string Pick()
    {
        int roll = dice.Range(0, 100);
        if (Stage.Input.Focused is not null && roll < 45)
        {
            if (roll < 32)
            {
                string text = RandomText();
                Game.Type(text);
                return $"type \"{Printable(text)}\"";
            }
            if (roll < 40)
            {
                Stage.Input.Enter();
                Game.Frames(1);
                return "enter";
            }
            Stage.Input.Backspace();
            Game.Frames(1);
            return "backspace";
        }
        if (roll < 9)
        {
            Game.Back();
            return "back";
        }
        if (roll < 10)
        {
            bool online = Game.Network.Online;
            if (online && dice.Range(0, 4) != 0)
                return "(net stays on)";
            Game.Network.Online = !online;
            Game.Frames(1);
            return online ? "net off" : "net on";
        }
        if (!Game.Network.Online && roll < 20)
        {
            Game.Network.Online = true;
            Game.Frames(1);
            return "net on";
        }
        if (roll < 11)
        {
            int hours = dice.Range(1, 30);
            Game.WallClock.Advance(TimeSpan.FromHours(hours));
            Game.Frames(1);
            return $"the calendar moves {hours} h on";
        }
        if (roll < 14 && Swipe() is string swiped)
            return swiped;
        if (roll < 17)
        {
            // Keyboard play takes the router's own path, so it may go wherever presses go.
            var key = (Engine.UI.NavigationKey)dice.Range(0, Enum.GetValues<Engine.UI.NavigationKey>().Length);
            Stage.Input.Key(key);
            Game.Frames(1);
            return "key " + key;
        }
        List<Pressable> targets = Pressables();
        if (targets.Count == 0)
            return "nothing to press";
        Pressable target = targets[dice.Range(0, targets.Count)];
        Stage.Input.Tap(target.Point);
        Game.Frames(1);
        return "press " + target.Describe();
    }

    private string Wait()
    {
        int roll = dice.Range(0, 100);
        if (roll < 45)
        {
            int frames = dice.Range(1, 11);
            Game.Frames(frames);
            return string.Create(CultureInfo.InvariantCulture, $", {frames} frames");
        }
        if (roll >= 92)
        {
            // Idle frames skipped the way simulations skip them: straight to the next due wait.
            int jumps = dice.Range(1, 21), made = 0;
            while (made < jumps && Game.AdvanceToNextDue(maxSeconds: 1f))
                made++;
            // A countdown's next second is never more than a second away: a clock that
            // sees nothing due while one shows would leave it standing for good.
            if (made < jumps && ShownAdvertisements().Select(CountdownLabel).FirstOrDefault(IsCounting) is string standing)
                unseenCountdown = $"nothing waits on time within a second as the clock sees it, yet an advertisement's countdown stands at \"{standing}\"";
            Game.Frames(1);
            return string.Create(CultureInfo.InvariantCulture, $", {made} jumps to the next due wait");
        }
        float seconds = roll < 85 ? dice.Range(0.2f, 1.5f) : dice.Range(1.5f, 8f);
        Game.Advance(seconds);
        return string.Create(CultureInfo.InvariantCulture, $", {seconds:F2} s");
    }

    private string? Swipe()
    {
        var scrolls = new List<ScrollView>();
        Visit(Stage.Root, e =>
        {
            if (e.Get<ScrollView>() is { } s)
                scrolls.Add(s);
        });
        foreach (ScrollView s in scrolls.OrderBy(_ => dice.Value))
        {
            Vector2 at = s.Element.CanvasCenter;
            if (Up<ScrollView>(Stage.Input.HitTest(at)) != s)
                continue;
            float dx = dice.Range(-500f, 500f);
            Stage.Input.PointerDown(at);
            Stage.Input.PointerMove(at + new Vector2(dx / 2, 0));
            Stage.Input.PointerMove(at + new Vector2(dx, 0));
            Stage.Input.PointerUp(at + new Vector2(dx, 0));
            Game.Frames(1);
            return string.Create(CultureInfo.InvariantCulture, $"swipe {s.Element.Name} by {dx:F0}");
        }
        return null;
    }

    private string RandomText()
    {
        if (dice.Range(0, 2) == 0)
            return Names[dice.Range(0, Names.Length)];
        var s = new StringBuilder();
        int pieces = dice.Range(1, 31);
        for (int i = 0; i < pieces && s.Length < 30; i++)
            s.Append(Pieces[dice.Range(0, Pieces.Length)]);
        return s.ToString();
    }

    private static string Printable(string text)
    {
        var s = new StringBuilder();
        foreach (char c in text)
            s.Append(char.IsControl(c) || c == '\u200d' ? string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}") : c.ToString());
        return s.ToString();
    }

    // The time service answers most of the time, with the wall clock's time.
    private HttpResult? AnswerTimeService(Uri address)
    {
        if (!address.AbsoluteUri.StartsWith(Game.Run.Settings.TimeServiceAddress, StringComparison.Ordinal) || dice.Range(0, 4) == 0)
            return null;
        string now = Game.WallClock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.ffffff'+00:00'", CultureInfo.InvariantCulture);
        return HttpResult.Success(200, "{\"utc_datetime\":\"" + now + "\"}");
    }

    // ---- what can be pressed ----

    private readonly record struct Pressable(Element Element, Vector2 Point)
    {
        public string Describe() => Element.Parent is { } p ? $"{Element.Name} ({p.Name})" : Element.Name;
    }

    /// <summary>Every shown, interactable button or field that a press at its centre reaches.</summary>
    private List<Pressable> Pressables()
    {
        var found = new List<Pressable>();
        Visit(Stage.Root, e =>
        {
            if (e.Get<InputField>() is { Interactable: true } field)
            {
                Vector2 at = e.CanvasCenter;
                if (Up<InputField>(Stage.Input.HitTest(at)) == field)
                    found.Add(new Pressable(e, at));
            }
            else if (e.Get<Button>() is { Interactable: true } button && IsPressable(button, out Vector2 point))
            {
                found.Add(new Pressable(e, point));
            }
        });
        return found;
    }

    private bool IsPressable(Button button, out Vector2 point)
    {
        point = button.Element.CanvasCenter;
        Element? hit = Stage.Input.HitTest(point);
        return Up<InputField>(hit) is null && Up<Button>(hit) == button;
    }

    // The shown tree as hit tests see it: hidden and input-ignoring branches are skipped.
    private static void Visit(Element e, Action<Element> visit)
    {
        if (!e.ActiveSelf || e.IsDestroyed || e.IgnoresInput)
            return;
        visit(e);
        foreach (Element c in e.Children.ToArray())
            Visit(c, visit);
    }

    private static T? Up<T>(Element? from) where T : Component
    {
        for (Element? e = from; e is not null; e = e.Parent)
        {
            if (e.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    // ---- the checks ----

    private string? Check() => unseenCountdown ?? CheckAdvertisements() ?? CheckStore();

    private List<Element> ShownAdvertisements()
    {
        var shown = new List<Element>();
        Visit(Stage.Root, e =>
        {
            if (e.Name == AdRootName)
                shown.Add(e);
        });
        return shown;
    }

    /// <summary>Every full-screen advertisement on the screen can be closed by its button from its countdown's end plus a second on.</summary>
    private string? CheckAdvertisements()
    {
        double now = Stage.Clock.UnscaledTime;
        List<Element> shown = ShownAdvertisements();
        foreach (Element gone in adsShownAt.Keys.Where(e => !shown.Contains(e)).ToArray())
        {
            adsShownAt.Remove(gone);
            countdowns.Remove(gone);
            adsClosed++;
        }
        float limit = Math.Max(Game.Run.AdSettings.Primary.CloseCountdownSeconds, Game.Run.AdSettings.Second.CloseCountdownSeconds) + CloseGraceSeconds;
        foreach (Element ad in shown)
        {
            if (!adsShownAt.TryGetValue(ad, out double since))
            {
                adsShownAt[ad] = now;
                continue;
            }
            if (Countdown(ad, now) is string frozen)
                return frozen;
            if (now - since < limit)
                continue;
            Element? close = ad.Find(AdCloseName);
            Button? button = close?.Get<Button>();
            if (button is not null && button.Interactable && close!.ActiveInHierarchy && IsPressable(button, out _))
                continue;
            Element? hit = close is null ? null : Stage.Input.HitTest(close.CanvasCenter);
            // One advertisement under another waits its turn: its time starts once it is on top.
            if (AdvertisementOf(hit) is { } over && over != ad)
            {
                adsShownAt[ad] = now;
                continue;
            }
            string label = close?.Find("Label")?.Get<Text>()?.Value ?? "(none)";
            return string.Create(CultureInfo.InvariantCulture,
                $"a full-screen advertisement cannot be closed {now - since:F1} s after it showed: its close button reads \"{label}\", is {(button?.Interactable == true ? "" : "not ")}interactable, and a press on it reaches {hit?.Name ?? "nothing"}{(hit?.Parent is { } p ? " (" + p.Name + ")" : "")}");
        }
        return null;
    }

    // A countdown's figure changes every real second until the button opens.
    private string? Countdown(Element ad, double now)
    {
        string label = CountdownLabel(ad);
        if (!countdowns.TryGetValue(ad, out var last) || last.Label != label)
        {
            countdowns[ad] = (label, now);
            return null;
        }
        return IsCounting(label) && now - last.Since > 1f + CloseGraceSeconds
            ? string.Create(CultureInfo.InvariantCulture, $"a full-screen advertisement's countdown stands at \"{label}\" for {now - last.Since:F1} s")
            : null;
    }

    private static string CountdownLabel(Element ad) => ad.Find(AdCloseName)?.Find("Label")?.Get<Text>()?.Value ?? "";

    private static bool IsCounting(string label) => label.Length > 0 && label.All(char.IsAsciiDigit);

    private static Element? AdvertisementOf(Element? e)
    {
        for (; e is not null; e = e.Parent)
        {
            if (e.Name == AdRootName)
                return e;
        }
        return null;
    }

    /// <summary>Every key of the game holds a value of its kind.</summary>
    private string? CheckStore()
    {
        IPlayerDataStore store = Game.DataStore;
        foreach (KeyInfo key in KeyTable.Fixed)
        {
            if (!store.HasKey(key.Name))
                continue;
            if (store.IsInt(key.Name) != key.IsInteger)
                return $"the store holds {key.Name} as {(store.IsInt(key.Name) ? "an integer" : "a text")}";
            switch (key.Kind)
            {
                case KeyKind.Flag when store.GetInt(key.Name) is not (0 or 1):
                    return $"the flag {key.Name} holds {store.GetInt(key.Name)}";
                case KeyKind.DateTime when !DateTime.TryParse(store.GetString(key.Name), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _):
                    return $"the date {key.Name} holds \"{store.GetString(key.Name)}\"";
                case KeyKind.Text when !IsWholeText(store.GetString(key.Name)):
                    return $"the text {key.Name} holds a broken character";
            }
        }
        foreach (string balance in (string[])[Keys.Coins, Keys.Gems, Keys.TotalCoins, Keys.GoldenDice, Keys.PiggyBank])
        {
            if (store.GetInt(balance) < 0)
                return $"the balance {balance} is {store.GetInt(balance)}";
        }
        return null;
    }

    private static bool IsWholeText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    // ---- the way back to the menu ----

    /// <summary>
    /// The main menu, front-most and taking presses, or the login that stands in for it
    /// until a name is confirmed (a name typed and left unconfirmed is kept, so the login
    /// can show with a name stored).
    /// </summary>
    public bool AtHome()
    {
        if (Game.ActiveScene != Scenes.Launcher)
            return false;
        return FrontMost("Modeselectpanel", "ShowPanel:settingpanel") || FrontMost("LoginPanel", "GuestLoginButtonclicked");
    }

    private bool FrontMost(string panel, string probe)
    {
        Element? home = Stage.FindTopmost(panel);
        Element? button = home?.Find(probe);
        if (home is null || button is null || !button.ActiveInHierarchy)
            return false;
        for (Element? e = Stage.Input.HitTest(button.CanvasCenter); e is not null; e = e.Parent)
        {
            if (e == home)
                return true;
        }
        return false;
    }

    /// <summary>Walks back to the main menu by back presses and close buttons; null when it got there.</summary>
    private string? WalkHome()
    {
        walks++;
        var moves = new List<string>();
        float waited = 0;
        int presses = 0;
        Element? lastExit = null;
        float sinceExit = 0;
        string? problem = null;
        while (problem is null && !AtHome())
        {
            Element? exit = ExitControl(out Vector2 at);
            bool pressedItJustNow = exit is not null && exit == lastExit && sinceExit < 2.5f;
            if (exit is not null && !pressedItJustNow && presses < MaxWalkPresses)
            {
                Stage.Input.Tap(at);
                moves.Add("press " + exit.Name);
                presses++;
                lastExit = exit;
                sinceExit = 0;
            }
            else if ((pressedItJustNow || Blocked()) && waited < MaxWalkWaitSeconds)
            {
                moves.Add("wait");
            }
            else if (presses < MaxWalkPresses && waited < MaxWalkWaitSeconds)
            {
                Stage.Input.Back();
                moves.Add("back");
                presses++;
            }
            else
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"a dead end: the main menu was not reached by {presses} presses and {waited:F1} s of waiting; on the screen: {ScreenSummary()}");
                break;
            }
            Game.Advance(0.5f);
            waited += 0.5f;
            sinceExit += 0.5f;
            problem = CheckAdvertisements();
        }
        Remember("walk to the menu: " + Compress(moves) + (problem is null ? "" : " (not reached)"));
        return problem;
    }

    private Element? ExitControl(out Vector2 at)
    {
        Element? best = null;
        int bestRank = int.MaxValue;
        Vector2 point = default;
        Visit(Stage.Root, e =>
        {
            int rank = Array.IndexOf(ExitNames, e.Name);
            if (rank < 0 && (e.Name.StartsWith(ExitPrefix, StringComparison.Ordinal) || e.Name.StartsWith(PreviewExitPrefix, StringComparison.Ordinal)))
                rank = ExitNames.Length;
            if (rank < 0 || rank >= bestRank || e.Get<Button>() is not { Interactable: true } button || !IsPressable(button, out Vector2 p))
                return;
            best = e;
            bestRank = rank;
            point = p;
        });
        at = point;
        return best;
    }

    // What leads on by itself: covers, the loading overlay, a scene on its way, an
    // advertisement counting down, the opponent search.
    private bool Blocked()
    {
        // The loading screen, and a Snakes search whose opponent is found, lead on by themselves.
        if (Game.ActiveScene is Scenes.Splash or Scenes.OnlineJoiningLobby)
            return true;
        if (ShownAdvertisements().Count > 0)
            return true;
        // A turning prize wheel leads on by itself to its prize.
        if (Stage.FindTopmost(Menu.Panels.SpinWheelPanel.TurningCover) is not null)
            return true;
        foreach (string cover in (string[])["Bg Img", "splashscreen", "FishPanel", "splashimage", "OnlinePlayerFinderPanel", "loadingPanel", "StopUIInterectable"])
        {
            if (Stage.FindTopmost(cover) is not null)
                return true;
        }
        return false;
    }

    private string ScreenSummary()
    {
        var names = Pressables().Select(p => p.Element.Name).Distinct().Take(25);
        return $"scene {Game.ActiveScene}, pressable: {string.Join(", ", names)}";
    }

    private static string Compress(List<string> moves)
    {
        var parts = new List<string>();
        for (int i = 0; i < moves.Count;)
        {
            int j = i;
            while (j < moves.Count && moves[j] == moves[i])
                j++;
            parts.Add(j - i > 1 ? string.Create(CultureInfo.InvariantCulture, $"{moves[i]} ×{j - i}") : moves[i]);
            i = j;
        }
        return string.Join(", ", parts);
    }
}
