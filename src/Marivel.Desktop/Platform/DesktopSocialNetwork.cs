/*
 * Stands in for a social network inside the game itself, with dialogs drawn on the stage and
 * profile data kept in memory. LogIn, Share and Invite first pass the check in Refused, then build
 * their content on the card that Dialog returns, and the player's button press delivers the answer
 * through Dialog's Close. Query opens nothing: it answers from the name a confirmed login left
 * behind, drawing a picture from it on request. Refusals and Query answers are posted to the
 * stage's main thread queue, while dialog answers run straight from the click.
 */
using System.Numerics;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Ui;
using Microsoft.Extensions.Logging;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The social network simulated on this machine: its login, share and invite dialogs
/// are drawn in the canvas with their own confirm and cancel buttons, the login gives a
/// first name (the desktop account's, editable) and a picture made from it. With
/// <see cref="Fails"/> set, every request fails, so each failure path can be tried.
/// </summary>
public sealed class DesktopSocialNetwork(Stage stage, IImageCodec codec, ILogger log, string accountName) : ISocialNetwork
{
    /// <summary>
    /// PictureFor places the face by fixed pixel coordinates meant for this side, so another value
    /// changes the canvas around the face and not the face's size.
    /// </summary>
    public const int PictureSide = 128;
    public const string DialogName = "SocialDialog";

    /// <summary>The friends the invite dialog offers.</summary>
    public static IReadOnlyList<string> Friends { get; } = ["Ada", "Bruno", "Chiara", "Dev", "Elif", "Farid"];

    /// <summary>
    /// Told false when a dialog opens and true when it closes; null until Connect, so dialogs also
    /// work before it.
    /// </summary>
    private Action<bool>? gameShown;
    /// <summary>
    /// Null until a login is confirmed, and empty if the box held only blanks; Query then leaves
    /// out "first_name".
    /// </summary>
    private string? firstName;
    /// <summary>
    /// Set by a confirmed login and not cleared afterwards, so cancelling a second login keeps the
    /// first one's name and state.
    /// </summary>
    private bool loggedIn;
    /// <summary>
    /// The layer of the dialog on screen, or null. While it is set, Refused turns down a second
    /// dialog, but Query still answers.
    /// </summary>
    private Element? open;

    /// <summary>
    /// Read when a request starts: a dialog already open still ends with the answer of its own
    /// buttons, and Connect does not look at it.
    /// </summary>
    public bool Fails { get; set; }

    public bool IsConnected { get; private set; }

    public void Connect(Action connected, Action<bool> gameShown)
    {
        ArgumentNullException.ThrowIfNull(connected);
        this.gameShown = gameShown;
        IsConnected = true;
        stage.MainThread.Post(connected);
    }

    public void Reopened() => log.LogDebug("Social network: the game was opened again");

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialAnswer> done)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        ArgumentNullException.ThrowIfNull(done);
        if (Refused(done))
            return;
        // Dialog wants the confirm callback before the input box exists, so the callback captures
        // this variable and reads it only at the click, once it has been assigned below.
        InputField? field = null;
        Element card = Dialog("Sign in", new Vector2(900, 1120), done, () =>
        {
            firstName = field!.Value.Trim();
            loggedIn = true;
            return new SocialAnswer(SocialOutcome.Success);
        }, "Continue");
        CanvasDialog.Line(card, "SocialAsk", "Marivel would like to see:", 360, 44);
        // Lines step down by 60 from 280, so a fifth permission sits at 40, the last step above
        // the name caption at -20.
        for (int i = 0; i < permissions.Count; i++)
            CanvasDialog.Line(card, "SocialPermission:" + i, "•  " + permissions[i], 280 - (i * 60), 38, Palette.Cream.WithAlpha(0.85f));
        CanvasDialog.Line(card, "SocialNameCaption", "Your first name", -20, 40, Palette.Gold);
        Element box = UiKit.Panel(card, "SocialName", Palette.Cream, new Vector2(700, 120), new Vector2(0, -120), corner: 30);
        Text typed = UiKit.Label(box, "SocialNameText", "", 52, new Vector2(640, 100), color: Palette.Night, bold: true);
        typed.ShadowColor = null;
        typed.Wrap = false;
        typed.MinFontSize = 26;
        field = box.Add(new InputField { TextComponent = typed, MaxLength = 20 });
        field.Value = accountName;
    }

    public void Query(string query, Action<ProfileAnswer> done)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(done);
        ProfileAnswer answer;
        // The answer is settled here, from the state at the time of the call; only its delivery
        // waits for the queue. Fails is tested first, so it hides the "not logged in" reason.
        if (Fails || !loggedIn)
            answer = ProfileAnswer.Failed(Fails ? "the social network is set to fail" : "not logged in");
        else if (query.StartsWith("/me/picture", StringComparison.Ordinal))
            answer = new ProfileAnswer(null, new Dictionary<string, string>(), codec.EncodePng(PictureFor(firstName ?? "")));
        else
            answer = new ProfileAnswer(null, string.IsNullOrEmpty(firstName) ? new Dictionary<string, string>() : new Dictionary<string, string> { ["first_name"] = firstName });
        stage.MainThread.Post(() => done(answer));
    }

    public void Share(string url, string title, string description, string photoUrl, Action<SocialAnswer> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Refused(done))
            return;
        Element card = Dialog("Share", new Vector2(900, 820), done, () => new SocialAnswer(SocialOutcome.Success), "Post");
        Element post = UiKit.Panel(card, "SharePreview", Palette.Night.WithAlpha(0.5f), new Vector2(780, 420), new Vector2(0, 90), corner: 30);
        UiKit.Picture(post, "ShareLogo", PicturePaths.Logo, new Vector2(300, 100), new Vector2(0, 140));
        CanvasDialog.Line(post, "ShareTitle", title, 50, 46, Palette.Gold).Wrap = false;
        Text text = UiKit.Label(post, "ShareText", description, 36, new Vector2(720, 130), new Vector2(0, -100));
        text.MinFontSize = 22;
    }

    public void Invite(string message, string filter, string title, Action<SocialAnswer> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Refused(done))
            return;
        // Holds indexes into Friends, sorted, so the answer lists names in that order whatever the
        // order of clicks. Sending with none chosen counts as a cancel.
        var chosen = new SortedSet<int>();
        Element card = Dialog("Invite Friends", new Vector2(900, 1320), done, () =>
            chosen.Count == 0 ? SocialAnswer.Cancelled : new SocialAnswer(SocialOutcome.Success, To: [.. chosen.Select(i => Friends[i])]), "Send");
        CanvasDialog.Line(card, "InviteMessage", message, 450, 36);
        for (int i = 0; i < Friends.Count; i++)
        {
            // Each click handler needs its own copy, because a for loop's variable is shared by
            // the lambdas made in it and would read 6 after the loop.
            int friend = i;
            // The six rows run from 320 down to -305 and the buttons sit at -550, so an eighth
            // friend, at -555, would land on them.
            Element row = UiKit.Panel(card, "InviteFriend:" + i, Palette.Night.WithAlpha(0.45f), new Vector2(760, 110), new Vector2(0, 320 - (i * 125)), corner: 30);
            Text name = UiKit.Label(row, "InviteName:" + i, Friends[i], 46, new Vector2(500, 80), new Vector2(-100, 0));
            name.Alignment = TextAlign.Left;
            Element mark = UiKit.Panel(row, "InviteMark:" + i, Palette.Cream.WithAlpha(0.2f), new Vector2(80, 80), new Vector2(310, 0), corner: 20);
            Image markImage = mark.Require<Image>();
            markImage.OutlineColor = Palette.Gold;
            markImage.OutlineWidth = 5;
            Element tick = UiKit.Picture(mark, "InviteTick:" + i, PicturePaths.Tick, new Vector2(64, 64));
            tick.SetActive(false);
            row.Add(new Button()).Clicked += () =>
            {
                // Toggles in one expression: a new friend makes Add true; one already chosen makes
                // Add false, then Remove succeeds and the negation gives false.
                bool now = chosen.Add(friend) || !chosen.Remove(friend);
                tick.SetActive(now);
            };
        }
    }

    // A failing network answers at once, without a dialog.
    private bool Refused(Action<SocialAnswer> done)
    {
        // True means that done is already queued with a failure, so the caller must return without
        // opening anything.
        if (!Fails && open is null)
            return false;
        SocialAnswer answer = SocialAnswer.Failed(Fails ? "the social network is set to fail" : "another dialog is open");
        stage.MainThread.Post(() => done(answer));
        return true;
    }

    private Element Dialog(string title, Vector2 size, Action<SocialAnswer> done, Func<SocialAnswer> confirm, string confirmCaption)
    {
        Element? layer = null;
        // The order matters: open is cleared before done runs, so done may start another dialog
        // without being refused. The confirm answer is computed before this is called, while the
        // input box is still on screen.
        void Close(SocialAnswer answer)
        {
            CanvasDialog.Close(layer!);
            open = null;
            gameShown?.Invoke(true);
            done(answer);
        }
        (layer, Element card) = CanvasDialog.Open(stage, DialogName, title, size, () => Close(SocialAnswer.Cancelled));
        open = layer;
        // Keeps the buttons 110 above the card's lower edge: a height of 1120 gives -450.
        float y = -(size.Y / 2) + 110;
        UiKit.Button(card, "SocialCancel", "Cancel", new Vector2(340, 120), new Vector2(-200, y), Palette.Red, () => Close(SocialAnswer.Cancelled));
        UiKit.Button(card, "SocialConfirm", confirmCaption, new Vector2(340, 120), new Vector2(200, y), Palette.Green, () => Close(confirm()));
        gameShown?.Invoke(false);
        return card;
    }

    /// <summary>The player's picture: a face on a colour drawn from the name.</summary>
    public static RgbaPicture PictureFor(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // This is 32-bit FNV-1a taken over UTF-16 units and relies on uint wrap-around. Unlike
        // string.GetHashCode it gives the same value in each run, so a name keeps its picture.
        uint hash = 2166136261;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619;
        float hue = hash % 360;
        (byte R, byte G, byte B) back = Hsv(hue, 0.55f, 0.85f), skin = Hsv(25 + (hash >> 9) % 20, 0.35f + ((hash >> 13) % 30 / 100f), 0.95f), shirt = Hsv((hue + 180) % 360, 0.6f, 0.75f);
        (byte R, byte G, byte B) hair = Hsv((hash >> 5) % 50, 0.6f, 0.25f + ((hash >> 17) % 40 / 100f));
        (byte, byte, byte) ink = (45, 28, 40), cheek = Hsv(350, 0.35f, 0.98f);
        // What lies at one point of the picture, back to front.
        (byte R, byte G, byte B) At(float fx, float fy)
        {
            // Tests whether a point lies inside the ellipse centred on (cx, cy) with radii rx and
            // ry. In At, fx is 0 at the middle column and fy counts down from the top edge.
            static bool In(float x, float y, float cx, float cy, float rx, float ry) => ((x - cx) * (x - cx) / (rx * rx)) + ((y - cy) * (y - cy) / (ry * ry)) < 1;
            // The first match wins, so the front layers must be tested first. Hair is a crescent:
            // at fx 0 it covers fy 26 to 36, where the face takes over.
            if (In(fx, fy, 0, 60, 33, 34) && fy < 56 && !In(fx, fy, 0, 66, 29, 30))
                return hair;
            if (In(fx, fy, 0, 66, 29, 31))
            {
                // Math.Abs mirrors the point, so one ellipse gives both eyes; the cheeks below
                // work the same way.
                if (In(Math.Abs(fx), fy, 11, 62, 3.6f, 4.6f))
                    return ink;
                // Distance below a curve that lies at 80 in the middle and rises to about 77.3 at
                // 11 to either side, which turns the corners up.
                float smile = fy - (80 - (fx * fx / 45f));
                if (Math.Abs(fx) < 11 && smile is > 0 and < 2.6f)
                    return ink;
                if (In(Math.Abs(fx), fy, 18, 73, 5, 3.5f))
                    return cheek;
                return skin;
            }
            if (In(fx, fy, 0, 132, 46, 40))
                return shirt;
            return back;
        }
        const int n = PictureSide, samples = 3;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                int r = 0, g = 0, b = 0;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        // Nine samples per pixel, at 1/6, 1/2 and 5/6 each way, smooth the edges
                        // of the shapes.
                        var c = At(x + ((sx + 0.5f) / samples) - (n / 2f), y + ((sy + 0.5f) / samples));
                        r += c.R;
                        g += c.G;
                        b += c.B;
                    }
                }
                // A little darker towards the bottom, like a lit photo.
                float shade = (1f - (y / (float)n * 0.18f)) / (samples * samples);
                int o = ((y * n) + x) * 4;
                // The sums hold nine samples and shade already contains the division by nine, so
                // the result stays within a byte.
                px[o] = (byte)(r * shade);
                px[o + 1] = (byte)(g * shade);
                px[o + 2] = (byte)(b * shade);
                px[o + 3] = 255;
            }
        }
        return new RgbaPicture(n, n, px);
    }

    private static (byte, byte, byte) Hsv(float h, float s, float v)
    {
        // Expects h from 0 up to but not including 360, and s and v from 0 to 1. For (180, 0.6,
        // 0.75), c and x are 0.45 and m is 0.3, which gives (76, 191, 191) as the casts cut off
        // fractions.
        float c = v * s, x = c * (1 - Math.Abs((h / 60 % 2) - 1)), m = v - c;
        (float r, float g, float b) = (h / 60) switch
        {
            < 1 => (c, x, 0f),
            < 2 => (x, c, 0f),
            < 3 => (0f, c, x),
            < 4 => (0f, x, c),
            < 5 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return ((byte)((r + m) * 255), (byte)((g + m) * 255), (byte)((b + m) * 255));
    }
}
