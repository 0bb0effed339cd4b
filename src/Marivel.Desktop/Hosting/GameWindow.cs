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
/// a text field) is the back key; Enter submits a field.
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
    private bool wasDown;
    private int framesShown;

    private GameWindow(DesktopSession session)
    {
        this.session = session;
        IsOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        canvas = ColourTarget.Load((int)session.Stage.CanvasWidth, (int)session.Stage.CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        fonts = new FontBook(session.Logging.CreateLogger("Marivel.Fonts"), session.FontFaces, session.PreparedFonts);
        Art = new ArtLibrary(ArtCatalog.All, fonts, DesktopPaths.CacheFolder(), session.Logging.CreateLogger("Marivel.Art"));
        // A photo that will not decode gives way to the avatar or the default picture.
        Func<string>? nextPicture = session.Run is { } run ? () => Ludo.PlayerPicture.PathFor(run.Data) : null;
        photos = new PhotoPictures(Art, session.Run?.Platform.DataFolder ?? new DesktopDataFolder(session.DataDir, session.Log), session.Logging.CreateLogger("Marivel.Photos"), nextPicture);
        Pictures = photos;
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
        session.Stage.Tick(seconds);
        session.EndFrame();
        session.Audio.Update();
        Draw();
        if (framesShown < 2)
            framesShown++;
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

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            input.Back();
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            input.Enter();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32 && c <= 0x10FFFF && !(c >= 0xD800 && c <= 0xDFFF))
                input.TypeText(char.ConvertFromUtf32(c));
        }
    }

    public void Dispose()
    {
        session.Log.LogInformation("Pictures: {Drawn} drawn, {Cached} loaded from the cache", Art.Drawn, Art.LoadedFromCache);
        photos.Dispose();
        Art.Dispose();
        fonts.Dispose();
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
    }
}
