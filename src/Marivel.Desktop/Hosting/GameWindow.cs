using System.Numerics;
using Marivel.Desktop.Art;
using Marivel.Desktop.Platform;
using Marivel.Desktop.Rendering;
using Marivel.Engine;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// The native window: the stage's canvas drawn off-screen, then scaled to fit the
/// window with bars at the sides or top. Mouse is touch; Escape (and Backspace outside
/// a text field) is the back key; Enter submits a field. Tab, the arrows, Space, Enter and
/// 1–4 play by keyboard; F11 or Alt+Enter turns full screen on and off, and the window's
/// size, place and full screen are kept for the next start.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Marivel";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly DesktopSession session;
    private readonly FontBook fonts;
    private readonly Renderer renderer;
    private readonly PhotoPictures photos;
    private RenderTexture2D canvas;
    private readonly DesktopDataFolder windowFolder;
    private bool wasDown;
    private bool shownOnce;
    private bool reportSize;
    private Vector2 lastHover = new(float.NaN);
    private MouseCursor cursor = MouseCursor.Default;
    private WindowPlacement windowed = new(DefaultWidth, DefaultHeight, null, null, false);
    private int framesShown;

    private GameWindow(DesktopSession session)
    {
        this.session = session;
        IsOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        // Below a third of the canvas its words get too small to read.
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        windowFolder = new DesktopDataFolder(session.DataDir, session.Logging.CreateLogger("Marivel.Window"));
        RestorePlacement();
        canvas = ColourTarget.Load((int)session.Stage.CanvasWidth, (int)session.Stage.CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        fonts = new FontBook(session.Logging.CreateLogger("Marivel.Fonts"), session.FontFaces, session.PreparedFonts);
        Art = new ArtLibrary(ArtCatalog.All, fonts, DesktopPaths.CacheFolder(), session.Logging.CreateLogger("Marivel.Art"));
        // A photo that will not decode gives way to the avatar or the default picture.
        Func<string>? nextPicture = session.Run is { } run ? () => Ludo.PlayerPicture.PathFor(run.Data) : null;
        photos = new PhotoPictures(Art, session.Run?.Platform.DataFolder ?? new DesktopDataFolder(session.DataDir, session.Log), session.Logging.CreateLogger("Marivel.Photos"), nextPicture);
        Pictures = photos;
        // A new photo (or none) is read afresh the next time it is shown.
        if (session.Run?.Platform.DataFolder is DesktopDataFolder dataFolder)
            dataFolder.Changed += name => photos.Forget(PhotoPictures.Prefix + name);
        renderer = new Renderer(fonts, Pictures);
    }

    /// <summary>Whether there is a display to open a window on; the reason when not.</summary>
    public static bool HasDisplay(out string? refusal)
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            refusal = "Marivel needs a display to open its window: none was found (DISPLAY is not set). Run it on a desktop, or under xvfb-run.";
            return false;
        }
        refusal = null;
        return true;
    }

    /// <summary>
    /// Opens the native window. It takes a while (the graphics driver starts), so the
    /// game's own start-up runs beside it and the two meet in <see cref="Attach"/>.
    /// </summary>
    public static bool OpenDisplay(bool capped)
    {
        // Our own log says what matters (no sound device, no font); raylib's chatter goes to stdout.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: the window shows one picture, the canvas, drawn without it, so
        // it would smooth nothing but the canvas's border, at the cost of a buffer four
        // times the window's size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
            return false;
        Raylib.SetTargetFPS(capped ? 60 : 0);
        return true;
    }

    /// <summary>Puts the game of this session into the opened window.</summary>
    public static GameWindow Attach(DesktopSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        return new GameWindow(session);
    }

    public bool IsOpen { get; }
    public IPictureSource Pictures { get; } = null!;
    public ArtLibrary Art { get; } = null!;
    public FontBook Fonts => fonts;
    public bool CloseRequested => IsOpen && Raylib.WindowShouldClose();
    public int LastDrawnElements => renderer.DrawnElements;

    /// <summary>Whether the last frame drew its canvas (false: it showed the unchanged one again).</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>One whole frame: input, the game's update, drawing and the buffer swap.</summary>
    public void Frame(float seconds)
    {
        if (framesShown == 1)
            ForgetStartupGarbage();
        ReadInput();
        // Out of sight is the phone's pause; a window that merely lost the focus is still in view.
        session.Stage.SetApplicationPaused(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden());
        session.Stage.Tick(seconds);
        session.EndFrame();
        session.Audio.Update();
        Draw();
        ShowCursor();
        if (reportSize)
        {
            reportSize = false;
            session.Log.LogInformation("Full screen {State} ({Width} x {Height})", IsFullScreen ? "on" : "off", Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        RememberWindowed();
        if (!shownOnce)
        {
            shownOnce = true;
            // After the first frame: the first frame does not wait for the icon's drawing, nor
            // share the machine with the making of the sounds.
            SetIcon();
            session.Audio.BeginArrivals();
        }
        if (framesShown < 2)
            framesShown++;
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless full screen on the window's monitor, or back to the window it was.</summary>
    public void ToggleFullScreen()
    {
        RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
        // The new size arrives with the window system's next events, after the next frame.
        reportSize = true;
        SavePlacement();
    }

    /// <summary>Gives the window a new size, as a drag of its border would.</summary>
    public void Resize(int width, int height)
    {
        if (IsFullScreen)
            return;
        Raylib.SetWindowSize(Math.Max(width, WindowPlacement.MinWidth), Math.Max(height, WindowPlacement.MinHeight));
        RememberWindowed();
    }

    private void RestorePlacement()
    {
        if (WindowPlacement.Read(windowFolder, session.Log) is not WindowPlacement saved)
            return;
        var monitors = new List<(int, int, int, int)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        WindowPlacement kept = saved.KeptOn(monitors);
        Raylib.SetWindowSize(kept.Width, kept.Height);
        if (kept.X is int x && kept.Y is int y)
            Raylib.SetWindowPosition(x, y);
        windowed = kept with { FullScreen = false };
        session.Log.LogInformation("Window restored at {Width} x {Height}{Full}", kept.Width, kept.Height, kept.FullScreen ? ", full screen" : "");
        if (kept.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            reportSize = true;
        }
    }

    // While windowed, the window as it is now is what the next start restores.
    private void RememberWindowed()
    {
        if (IsFullScreen || Raylib.IsWindowMinimized())
            return;
        Vector2 at = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // Asked every frame: a new placement is made only when the window has moved.
        if (windowed.Width != w || windowed.Height != h || windowed.X != (int)at.X || windowed.Y != (int)at.Y)
            windowed = new WindowPlacement(w, h, (int)at.X, (int)at.Y, false);
    }

    private void SavePlacement() => (windowed with { FullScreen = IsFullScreen }).Write(windowFolder);

    private void SetIcon()
    {
        if (ArtCatalog.FamilyOf(Ui.PicturePaths.AppIcon) is not { } family)
            return;
        // Drawn once and then read from the cache: drawing it took 10–50 ms of every start.
        Raylib_cs.Image icon = Art.RenderCached(family, Ui.PicturePaths.AppIcon);
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private void ShowCursor()
    {
        MouseCursor want = session.Stage.Input.Hovered is not null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (want == cursor)
            return;
        cursor = want;
        Raylib.SetMouseCursor(want);
    }

    // Start-up leaves its scratch behind (the sound mixes, the read files, the first
    // screen's building), much of it in the large-object heap, which only a full
    // collection frees. One is run as soon as the first frame is up (as the second
    // begins, so the first is not held back by it), so those pages go back to the
    // system now rather than at some full collection minutes later.
    private static void ForgetStartupGarbage()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Writes the canvas as last drawn to a PNG file.</summary>
    public bool ExportCanvas(string path)
    {
        Raylib_cs.Image shot = Raylib.LoadImageFromTexture(canvas.Texture);
        // Render textures come back upside down.
        Raylib.ImageFlipVertical(ref shot);
        bool ok = Raylib.ExportImage(shot, path);
        Raylib.UnloadImage(shot);
        if (!ok)
            session.Log.LogWarning("Could not write the picture {Path}", path);
        return ok;
    }

    private void Draw()
    {
        renderer.Prepare(session.Stage);
        // An unchanged screen (an idle menu) is shown again without being drawn again.
        LastFrameDrawn = !renderer.Unchanged(session.Stage);
        if (LastFrameDrawn)
        {
            Raylib.BeginTextureMode(canvas);
            renderer.Draw(session.Stage);
            Raylib.EndTextureMode();
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(8, 6, 20, 255));
        Rectangle dest = Letterbox();
        dest.X += session.Vibration.CurrentOffset();
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, canvas.Texture.Width, -canvas.Texture.Height), dest, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    private Rectangle Letterbox()
    {
        float w = Raylib.GetScreenWidth();
        float h = Raylib.GetScreenHeight();
        Vector2 canvasSize = session.Stage.CanvasSize;
        float scale = MathF.Min(w / canvasSize.X, h / canvasSize.Y);
        float dw = canvasSize.X * scale;
        float dh = canvasSize.Y * scale;
        return new Rectangle((w - dw) / 2, (h - dh) / 2, dw, dh);
    }

    private void ReadInput()
    {
        var input = session.Stage.Input;
        Rectangle box = Letterbox();
        Vector2 mouse = Raylib.GetMousePosition();
        var canvasPoint = new Vector2((mouse.X - box.X) / box.Width * session.Stage.CanvasWidth, (mouse.Y - box.Y) / box.Height * session.Stage.CanvasHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !wasDown)
            input.PointerDown(canvasPoint);
        else if (down)
            input.PointerMove(canvasPoint);
        else if (wasDown)
            input.PointerUp(canvasPoint);
        wasDown = down;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.Wheel(canvasPoint, wheel);
        ReadHover(input, box, mouse, canvasPoint);

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            input.Back();
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.Backspace();
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter))
            ToggleFullScreen();
        else if (enter)
            input.Enter();
        ReadPlayKeys(input);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32 && c <= 0x10FFFF && !(c >= 0xD800 && c <= 0xDFFF))
                input.TypeText(char.ConvertFromUtf32(c));
        }
    }

    private void ReadHover(Engine.UI.InputRouter input, Rectangle box, Vector2 mouse, Vector2 canvasPoint)
    {
        bool inside = Raylib.IsCursorOnScreen() && Raylib.CheckCollisionPointRec(mouse, box);
        if (!inside)
        {
            if (!float.IsNaN(lastHover.X))
                input.PointerLeft();
            lastHover = new Vector2(float.NaN);
        }
        else if (canvasPoint != lastHover)
        {
            input.PointerHover(canvasPoint);
            lastHover = canvasPoint;
        }
    }

    private static readonly (KeyboardKey Key, Engine.UI.NavigationKey Play)[] PlayKeys =
    [
        (KeyboardKey.Left, Engine.UI.NavigationKey.Left),
        (KeyboardKey.Right, Engine.UI.NavigationKey.Right),
        (KeyboardKey.Up, Engine.UI.NavigationKey.Up),
        (KeyboardKey.Down, Engine.UI.NavigationKey.Down),
        (KeyboardKey.Space, Engine.UI.NavigationKey.Space),
        (KeyboardKey.One, Engine.UI.NavigationKey.One),
        (KeyboardKey.Two, Engine.UI.NavigationKey.Two),
        (KeyboardKey.Three, Engine.UI.NavigationKey.Three),
        (KeyboardKey.Four, Engine.UI.NavigationKey.Four),
        (KeyboardKey.Kp1, Engine.UI.NavigationKey.One),
        (KeyboardKey.Kp2, Engine.UI.NavigationKey.Two),
        (KeyboardKey.Kp3, Engine.UI.NavigationKey.Three),
        (KeyboardKey.Kp4, Engine.UI.NavigationKey.Four),
    ];

    // Held arrows and Tab repeat; Space and the digits press once.
    private static void ReadPlayKeys(Engine.UI.InputRouter input)
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            input.Key(shift ? Engine.UI.NavigationKey.ShiftTab : Engine.UI.NavigationKey.Tab);
        foreach (var (key, play) in PlayKeys)
        {
            bool repeats = play is Engine.UI.NavigationKey.Left or Engine.UI.NavigationKey.Right or Engine.UI.NavigationKey.Up or Engine.UI.NavigationKey.Down;
            if (Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key)))
                input.Key(play);
        }
    }

    public void Dispose()
    {
        RememberWindowed();
        SavePlacement();
        session.Log.LogInformation("Pictures: {Drawn} drawn, {Cached} loaded from the cache", Art.Drawn, Art.LoadedFromCache);
        photos.Dispose();
        Art.Dispose();
        fonts.Dispose();
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
    }
}
