/*
 * Reads a text script into numbered steps and plays them in order against a host, which supplies
 * the stage, the stored data and the frames. Parse only checks that each command is known and has
 * an argument where one is needed; what the argument says is checked when its step runs, so a bad
 * value stops a script whose earlier steps have already acted. Execute picks the work by command,
 * and the longer commands have a method of their own. A script error thrown by a step leaves Run
 * with the number of its line in front.
 */
using System.Globalization;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Harness;

/// <summary>
/// A screen script, one command a line:
/// wait SECONDS · click NAME · key escape|backspace|enter · type TEXT · set KEY VALUE ·
/// net on|off · shot NAME · wheel NOTCHES NAME (turns the mouse wheel over an element;
/// negative notches scroll down a list) · restart (opens the loading screen again, as a new start of the
/// game would). Keyboard play: key space|tab|shift+tab|left|right|up|down|1|2|3|4; the
/// window: key f11 (full screen on or off) and window WIDTHxHEIGHT; hover NAME rests the
/// mouse on an element · headstart N (the open Ludo match goes on from near its end: N pawns of
/// each side home, see <see cref="LudoHeadStart"/>). Blank lines and lines starting with # are skipped. A name is
/// the rest of the line. Input commands take effect over one frame.
/// </summary>
public sealed class ShotScript
{
    /// <summary>
    /// Line is the 1-based number in the script's text, with blank and comment lines counted, so an
    /// error points at the line an editor shows.
    /// </summary>
    private readonly List<(int Line, string Command, string Argument)> steps;

    private ShotScript(List<(int, string, string)> steps) => this.steps = steps;

    /// <summary>
    /// Matched with case, so "Click" is refused. A new command needs a name here and a case in
    /// Execute: that switch has no default, so a name listed only here would parse and then do
    /// nothing.
    /// </summary>
    public static readonly IReadOnlySet<string> Commands = new HashSet<string>(StringComparer.Ordinal)
    {
        "wait", "click", "key", "type", "set", "net", "shot", "restart", "wheel", "window", "hover", "headstart", "until",
    };

    /// <summary>
    /// Execute looks these up with the argument in lower case, so an entry with a capital letter
    /// would never be found.
    /// </summary>
    private static readonly Dictionary<string, NavigationKey> PlayKeys = new(StringComparer.Ordinal)
    {
        ["space"] = NavigationKey.Space,
        ["tab"] = NavigationKey.Tab,
        ["shift+tab"] = NavigationKey.ShiftTab,
        ["left"] = NavigationKey.Left,
        ["right"] = NavigationKey.Right,
        ["up"] = NavigationKey.Up,
        ["down"] = NavigationKey.Down,
        ["1"] = NavigationKey.One,
        ["2"] = NavigationKey.Two,
        ["3"] = NavigationKey.Three,
        ["4"] = NavigationKey.Four,
    };

    /// <summary>
    /// Commands that may stand alone. An argument after one of them is accepted and ignored.
    /// </summary>
    private static readonly HashSet<string> WithoutArgument = new(StringComparer.Ordinal) { "restart" };

    public int Count => steps.Count;

    /// <summary>Reads a script; a line with an unknown command is refused here, before anything runs.</summary>
    public static ShotScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<(int, string, string)>();
        // All line endings become one kind first, so a Windows line break counts as one line and
        // the numbers stay right.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // Only the first space divides the line, so "click Play Button" gives "click" and
            // "Play Button". A tab does not divide: "wait", a tab and "2" is read as one unknown
            // command.
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            string command = space < 0 ? line : line[..space];
            string argument = space < 0 ? "" : line[(space + 1)..].Trim();
            if (!Commands.Contains(command))
                throw new ScriptException($"line {i + 1}: unknown command '{command}'");
            if (argument.Length == 0 && !WithoutArgument.Contains(command))
                throw new ScriptException($"line {i + 1}: '{command}' needs an argument");
            steps.Add((i + 1, command, argument));
        }
        return new ShotScript(steps);
    }

    /// <summary>
    /// The first failing step ends the run. The steps are only read, so the same script can be run
    /// again.
    /// </summary>
    public void Run(IScriptHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (line, command, argument) in steps)
        {
            try
            {
                Execute(host, command, argument);
            }
            catch (ScriptException e)
            {
                // Only script errors gain the line number; other exceptions pass through as they
                // are. The first error is kept as the inner one.
                throw new ScriptException($"line {line}: {e.Message}", e);
            }
        }
    }

    private static void Execute(IScriptHost host, string command, string argument)
    {
        switch (command)
        {
            case "wait":
                if (!float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || seconds < 0 || seconds > 3600)
                    throw new ScriptException($"'wait' needs seconds between 0 and 3600, not '{argument}'");
                // Sixty frames make a second: 1.5 runs 90 frames, and 0.008 (0.48 of a frame)
                // rounds to none.
                host.Frames((int)MathF.Round(seconds * 60f));
                break;
            case "until":
                Until(host, argument);
                break;
            case "click":
                Element target = host.Stage.FindTopmost(argument)
                    ?? throw new ScriptException($"no visible element named '{argument}'");
                // The tap goes to a point, the element's centre, through the stage's input; the
                // frame that follows lets it take effect.
                host.Stage.Input.Tap(target.CanvasCenter);
                host.Frames(1);
                break;
            case "key":
                string keyName = argument.ToLowerInvariant();
                switch (keyName)
                {
                    case var play when PlayKeys.TryGetValue(play, out NavigationKey key):
                        host.Stage.Input.Key(key);
                        break;
                    case "f11":
                        host.ToggleFullScreen();
                        break;
                    case "escape":
                        host.Stage.Input.Back();
                        break;
                    case "backspace":
                        host.Stage.Input.Backspace();
                        break;
                    case "enter":
                        host.Stage.Input.Enter();
                        break;
                    default:
                        throw new ScriptException($"unknown key '{argument}' (escape, backspace, enter, space, tab, shift+tab, left, right, up, down, 1 to 4 or f11)");
                }
                host.Frames(1);
                break;
            case "wheel":
                Wheel(host, argument);
                break;
            case "type":
                // Parse has trimmed the argument, so spaces inside the text are typed but spaces
                // at its ends are lost.
                host.Stage.Input.TypeText(argument);
                host.Frames(1);
                break;
            case "set":
                // Neither this command nor "net" runs a frame; put a wait after it if the screen
                // needs one to react.
                Set(host.Data, argument);
                break;
            case "net":
                host.SetNetwork(argument switch
                {
                    "on" => true,
                    "off" => false,
                    _ => throw new ScriptException($"'net' takes on or off, not '{argument}'"),
                });
                break;
            case "hover":
                Element under = host.Stage.FindTopmost(argument)
                    ?? throw new ScriptException($"no visible element named '{argument}'");
                host.Stage.Input.PointerHover(under.CanvasCenter);
                host.Frames(1);
                break;
            case "window":
                string[] wh = argument.Split('x');
                // Digits only, around one small x: "640 x 900" fails on its spaces and "640x900x2"
                // on its three parts. Both limits, 100 and 10000, are allowed.
                if (wh.Length != 2 || !int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || !int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                    || w is < 100 or > 10000 || h is < 100 or > 10000)
                    throw new ScriptException($"'window' takes a size such as 640x900, not '{argument}'");
                host.ResizeWindow(w, h);
                host.Frames(1);
                break;
            case "restart":
                host.Stage.Scenes.Load(Scenes.Splash);
                host.Frames(1);
                break;
            case "headstart":
                // This number style takes no sign, so a negative count already fails to parse and
                // only the upper bound needs a test.
                if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int home) || home > LudoHeadStart.MaxHome)
                    throw new ScriptException($"'headstart' needs 0 to {LudoHeadStart.MaxHome} pawns, not '{argument}'");
                Ludo.OfflineGameController engine = host.Stage.FindTopmost("OfflineGameController")?.Get<Ludo.OfflineGameController>()
                    ?? throw new ScriptException("'headstart' needs an open Ludo match");
                LudoHeadStart.Apply(engine, home);
                host.Frames(1);
                break;
            case "shot":
                // Both slashes are refused on every platform, so a script's names work alike
                // everywhere.
                if (argument.IndexOfAny(['/', '\\']) >= 0 || argument is "." or ".." || argument.Contains('\0', StringComparison.Ordinal))
                    throw new ScriptException($"a shot name is a plain file name, not '{argument}'");
                host.Shot(argument);
                break;
        }
    }

    // Waits for a screen to come rather than for a time that fits one seed's play: a
    // script stays right when the game's timing or its random draws change.
    private static void Until(IScriptHost host, string argument)
    {
        // The last space is used because names may hold spaces: "Play Button 30" waits up to 30
        // seconds for "Play Button". Without a number at the end the whole argument is the name
        // and the limit is 600. A name that itself ends in a number needs a limit after it: "Slot
        // 2" alone waits 2 seconds for "Slot".
        int space = argument.LastIndexOf(' ');
        float limit = 600;
        string name = argument;
        if (space > 0 && float.TryParse(argument[(space + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float given))
        {
            if (given is <= 0 or > 3600)
                throw new ScriptException($"'until' waits between 0 and 3600 seconds, not '{argument[(space + 1)..]}'");
            limit = given;
            name = argument[..space].Trim();
        }
        int frames = (int)MathF.Round(limit * 60f);
        // Looks before each frame, so an element already there costs no frames.
        for (int i = 0; i < frames; i++)
        {
            if (host.Stage.FindTopmost(name) is not null)
                return;
            host.Frames(1);
        }
        // The loop ends on a frame, so this last look catches an element which that frame brought
        // up.
        if (host.Stage.FindTopmost(name) is null)
            throw new ScriptException($"no visible element named '{name}' within {limit.ToString(CultureInfo.InvariantCulture)} s");
    }

    private static void Wheel(IScriptHost host, string argument)
    {
        // The notches come first, so the first space ends them and the name may hold spaces, as in
        // "-3 Friend List".
        int space = argument.IndexOf(' ', StringComparison.Ordinal);
        if (space < 0 || !float.TryParse(argument[..space], NumberStyles.Float, CultureInfo.InvariantCulture, out float notches) || notches is < -100 or > 100)
            throw new ScriptException($"'wheel' needs notches from -100 to 100 and a name, not '{argument}'");
        string name = argument[(space + 1)..].Trim();
        Element target = host.Stage.FindTopmost(name)
            ?? throw new ScriptException($"no visible element named '{name}'");
        host.Stage.Input.Wheel(target.CanvasCenter, notches);
        host.Frames(1);
    }

    private static void Set(PlayerData data, string argument)
    {
        int space = argument.IndexOf(' ', StringComparison.Ordinal);
        string key = space < 0 ? argument : argument[..space];
        // Kept as written after the first space, further spaces included. With no value, a text
        // key is set to an empty string, while integer, flag and date-time keys refuse it.
        string value = space < 0 ? "" : argument[(space + 1)..];
        KeyInfo info = KeyTable.Find(key) ?? throw new ScriptException($"unknown key '{key}'");
        switch (info.Kind)
        {
            // A flag takes any integer here, not just 0 and 1.
            case KeyKind.Integer or KeyKind.Flag:
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
                    throw new ScriptException($"key '{key}' holds an integer, not '{value}'");
                data.SetInt(key, number);
                break;
            case KeyKind.DateTime:
                // Round-trip parsing keeps a time marked as UTC in UTC instead of turning it into
                // local time.
                if (!DateTime.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime when))
                    throw new ScriptException($"key '{key}' holds a date-time, not '{value}'");
                data.SetDateTime(key, when);
                break;
            default:
                data.SetString(key, value);
                break;
        }
    }
}
