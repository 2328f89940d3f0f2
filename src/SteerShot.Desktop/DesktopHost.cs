using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SteerShot.Desktop.Audio;
using SteerShot.Desktop.Input;
using SteerShot.Desktop.Platform;
using SteerShot.Desktop.Ui;
using SteerShot.Desktop.World;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop;

/// <summary>
/// Plays a game in a native window: reads the real devices into the engine, runs its frame,
/// draws its world and canvases through Raylib, plays its sources on the audio device.
/// The window's close button takes the same quit path as the game's own quit.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly DesktopInput input = new();
    private readonly FrameCapture capture = new();
    private readonly Action<string> logSink;
    private int width;
    private int height;
    private UiAtlas? atlas;
    private FontLibrary? fonts;
    private WorldRenderer? world;
    private UiRenderer? ui;
    private SpriteTextures? sprites;
    private RaylibAudio? audio;
    private int appliedFrameRate = int.MinValue;
    private readonly IReadOnlyList<ISceneBuilder> scenes;
    private readonly RuntimeOptions runtimeOptions;
    private Runtime? runtime;
    private bool open;
    private volatile bool quitSignalled;
    private int frameThread;

    /// <param name="scenes">The game's scenes, by index.</param>
    /// <param name="runtime">
    /// The runtime's settings, its screen size the size the window opens at. A log sink left as
    /// none writes to standard error; Raylib's own warnings and errors reach it too, at times from
    /// the audio thread. Step errors left as none are written to the development log and play goes on.
    /// </param>
    /// <param name="window">How the window opens and draws.</param>
    public DesktopHost(IReadOnlyList<ISceneBuilder> scenes, RuntimeOptions? runtime = null, DesktopOptions? window = null)
    {
        options = window ?? new DesktopOptions();
        runtime ??= new RuntimeOptions();
        logSink = runtime.LogSink ?? Console.Error.WriteLine;
        this.scenes = scenes;
        runtimeOptions = runtime with { LogSink = logSink, StepErrors = runtime.StepErrors ?? ReportStepError };
    }

    /// <summary>
    /// The game's runtime. Made when first asked for: by the caller before <see cref="Open"/>
    /// (to set a preference, say), or else by <see cref="Open"/> while the window opens.
    /// </summary>
    // PERF: making the runtime (its services, the game's injected ones, the preferences read)
    // took 22-32 ms before the window could start to open; made beside it, it costs none of that.
    public Runtime Runtime => runtime ??= new Runtime(scenes, runtimeOptions);

    private void ReportStepError(Component? component, Exception error) =>
        Runtime.Log.Info(component is null
            ? $"A tween's completion failed: {error}"
            : $"{component.GetType().Name} on '{component.SceneObject.Name}' failed: {error}");

    /// <summary>
    /// Opens the audio device, the window and the fonts while the first scene loads. The font
    /// files are checked before the window opens: a damaged one fails naming it, with no window.
    /// A display that cannot be reached fails with <see cref="DisplayUnavailableException"/>.
    /// </summary>
    public void Open(int firstScene = 0)
    {
        var fontFiles = options.Fonts ?? FontFiles.Read(options.AssetFolder);
        WindowSystem.EnsureDisplay();
        RaylibLog.RouteTo(logSink);
        NativeHeap.KeepFreedMemory();
        // PERF: the scene is built on another thread while this one opens the window: each takes
        // a good part of the first frame's wait (about 180 and 190 ms for the battle on software
        // GL), and building touches only the game's own objects, never Raylib or the window. The
        // sound device opens first on that thread (about 13 ms), there before the scene's first
        // steps, which may play; the glyphs are rasterised and laid out on others (about 50 ms),
        // the window taking them only to upload.
        var loading = Task.Run(() =>
        {
            var game = Runtime;
            audio = new RaylibAudio(game.Audio, options.Silent, logSink);
            game.Start(firstScene);
            PaintShownSprites();
            // PERF: building and painting leave their working memory behind (a painted picture's
            // canvas is 16 bytes a pixel: about 10 MB for the lobby), and no collection came soon
            // enough to reuse it, so it stayed in the peak. Collected and handed back here, while
            // the window still opens, it cut the lobby's peak from 168.7 to 158.8 MB and the
            // battle's from 164.3 to 159.8 MB, the first frame none the later.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.HandBackFreedMemory();
        });
        var glyphs = Task.Run(() => GlyphSheet.Make(fontFiles, UiAtlas.FirstPageSize));
        Raylib.SetConfigFlags(options.WindowFlags);
        RaylibLog.OpeningWindow = true;
        Raylib.InitWindow(runtimeOptions.ScreenWidth, runtimeOptions.ScreenHeight, options.Title);
        RaylibLog.OpeningWindow = false;
        if (!Raylib.IsWindowReady())
        {
            Task.WaitAny(Task.WhenAll(loading, glyphs));
            audio?.Dispose();
            if (glyphs.IsCompletedSuccessfully) glyphs.Result.Dispose();
            throw new InvalidOperationException("Could not open a window: is a display available?");
        }
        open = true;
        // Set on the open window, as the window manager reads it (on X11, WM_NORMAL_HINTS); a
        // fixed window's hints already hold its one size.
        if (options.Resizable) Raylib.SetWindowMinSize(options.MinimumWidth, options.MinimumHeight);
        // Escape belongs to the game (it is the Back key), not to Raylib's built-in exit.
        Raylib.SetExitKey(KeyboardKey.Null);
        input.Open();

        using (var sheet = glyphs.GetAwaiter().GetResult())
        {
            atlas = new UiAtlas(sheet);
            fonts = new FontLibrary(sheet, atlas);
        }
        width = Math.Max(1, Raylib.GetScreenWidth());
        height = Math.Max(1, Raylib.GetScreenHeight());
        sprites = new SpriteTextures(options.AssetFolder, atlas);
        ui = new UiRenderer(fonts, sprites, atlas);
        loading.GetAwaiter().GetResult();
        Runtime.MakeCurrent();
        // The scene was laid out for the size asked for; the window may have another.
        Runtime.Screen.Resize(width, height);
        frameThread = Environment.CurrentManagedThreadId;
        X11Errors.EndThrough(QuitOnLostDisplay);
    }

    /// <summary>
    /// The display went away under the game, and no frame follows: the same quit as any other,
    /// from inside the call that found out. That call is the frame's own, between the game's steps
    /// (the game never reaches the window); on any other thread the game's steps cannot run, and
    /// only the writes already asked for are waited for.
    /// </summary>
    private void QuitOnLostDisplay(string why)
    {
        logSink(why);
        if (Environment.CurrentManagedThreadId != frameThread)
        {
            Runtime.Files.WaitForWrites();
            return;
        }
        if (!Runtime.HasQuit)
        {
            Runtime.Quit();
            Runtime.EndFrame();
        }
    }

    /// <summary>
    /// Paints the pictures the first frame shows, side by side on spare cores, instead of one
    /// after another when they are first drawn: the lobby's backdrop and buttons alone took
    /// about 60 ms of its first frame.
    /// </summary>
    private void PaintShownSprites()
    {
        var graphics = new List<Graphic>();
        Runtime.Ui.GetGraphicsInDrawOrder(graphics);
        var painted = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var graphic in graphics)
            if (graphic is Engine.Ui.Image { Sprite: { IsPainted: true } sprite }) painted.Add(sprite);
        Parallel.ForEach(painted, sprite => _ = sprite.Pixels);
    }

    /// <summary>
    /// Runs until the game quits or the window is closed. Ctrl+C, a termination request (a
    /// logout, a shutdown) and the terminal it was started from closing take the same quit path,
    /// so the game's quit steps still save.
    /// </summary>
    public void Run(int firstScene = 0)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit);
        Open(firstScene);
        while (!Runtime.HasQuit) Frame(Raylib.GetFrameTime());
    }

    private void AskToQuit(PosixSignalContext context)
    {
        // Signals arrive on another thread: only raise a flag the frame loop reads.
        context.Cancel = true;
        quitSignalled = true;
    }

    /// <summary>
    /// One whole frame of <paramref name="deltaTime"/> seconds: input, game, drawing, end of frame.
    /// With <paramref name="capture"/> the drawn frame is kept for <see cref="SaveScreenshot"/> and <see cref="ReadPixel"/>.
    /// </summary>
    public void Frame(float deltaTime, bool capture = false)
    {
        if (!open) throw new InvalidOperationException("Open the host before running frames");
        if (Runtime.HasQuit) return;
        if (Raylib.WindowShouldClose() || quitSignalled) Runtime.Quit();
        ApplyFrameRate();
        TrackWindowSize();

        input.Read(Runtime.Devices, height);
        Runtime.RunFrame(deltaTime);
        audio!.Sync();

        Raylib.BeginDrawing();
        ui!.Collect(Runtime);
        // PERF: the lobby's backdrop hides the whole window; the world behind it was drawn for nothing.
        // PERF: the world's shader and meshes are made when the world is first drawn: a scene that
        // opens on a covering UI never compiles them. The lobby's peak went from 161.2 to 159.8 MB
        // (medians of six), its first frame no later that the benchmark could tell.
        if (!ui.CoversWindow) (world ??= new WorldRenderer()).Draw(Runtime, options.DevelopmentView);
        ui.Draw(Runtime);
        Rlgl.DrawRenderBatchActive();
        this.capture.Requested |= capture;
        this.capture.TakeIfRequested();
        Raylib.EndDrawing();

        Runtime.EndFrame();
    }

    /// <summary>Saves the last captured frame as a PNG.</summary>
    public void SaveScreenshot(string path) => capture.SavePng(path);

    /// <summary>Reads one pixel of the last captured frame, counted from the top left.</summary>
    public Raylib_cs.Color ReadPixel(int x, int y) => capture.Pixel(x, y);

    /// <summary>Moves the scripted mouse to a window pixel (top-left origin), its buttons pressed or not, for the next frames.</summary>
    public void InjectMouse(Vector2 windowPixel, bool leftDown, bool rightDown = false) => input.InjectMouse(windowPixel, leftDown, rightDown);

    public void StopInjectingMouse() => input.StopInjecting();

    /// <summary>Where mouse presses that fall between two frames are read from, or null where the mouse is only polled.</summary>
    public string? MouseEventSource => input.MouseEventSource;

    private void ApplyFrameRate()
    {
        var wanted = Runtime.Time.TargetFrameRate;
        if (wanted == appliedFrameRate) return;
        appliedFrameRate = wanted;
        Raylib.SetTargetFPS(Math.Max(0, wanted));
    }

    private void TrackWindowSize()
    {
        var w = Math.Max(1, Raylib.GetScreenWidth());
        var h = Math.Max(1, Raylib.GetScreenHeight());
        if (w == width && h == height) return;
        width = w;
        height = h;
        Runtime.Screen.Resize(w, h);
    }

    public void Dispose()
    {
        if (open && !Runtime.HasQuit)
        {
            Runtime.Quit();
            Runtime.EndFrame();
        }
        runtime?.Dispose();
        if (!open) return;
        // The game has quit and its writes are on the disk: an X error as the window closes is Xlib's again.
        X11Errors.Release();
        audio?.Dispose();
        world?.Dispose();
        ui?.Dispose();
        sprites?.Dispose();
        fonts?.Dispose();
        atlas?.Dispose();
        capture.Dispose();
        input.Dispose();
        Raylib.CloseWindow();
        open = false;
    }
}
