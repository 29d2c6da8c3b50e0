using System.Diagnostics;
using System.Runtime;
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Runs the game in a desktop window on real time. Each frame: host keys (F11 full screen, F12
/// screenshot), the before-frame hooks (input, audio), the runtime's frame, whose drawing point draws
/// every camera and then the overlay painters (UI) on top.
/// </summary>
public sealed class DesktopHost : IHost, IDisposable
{
    /// <summary>A frame never advances the game by more than this, so a stall (loading, a dragged window) does not fling things.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>The refresh rate assumed where the display reports none (a virtual display).</summary>
    public const int FallbackRefreshRate = 60;

    /// <summary>Frames a second while the window is minimised: nothing is seen, but the game goes on running.</summary>
    public const int MinimizedFrameRate = 10;

    readonly DesktopOptions options;
    readonly SceneRenderer renderer;
    readonly ScreenMessage message = new();
    readonly FrameStatistics? statistics;
    readonly Action drawFrame;
    readonly FramePacer pacer = new();
    bool screenshotTaken, pictureRequested, multisampled;
    long drawTicks, presentTicks;
    double? firstFrameMs;
    int scenesUnloaded;

    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        Runtime = Runtime.Reset();
        HostBridge.ResetApplication();
        Runtime.ThrowOnFault = false;
        OpenWindow();
        renderer = new SceneRenderer();
        scenesUnloaded = Runtime.ScenesUnloaded;
        statistics = options.Bench ? new FrameStatistics() : null;
        drawFrame = DrawFrame;
        Application.UrlOpener = SystemBrowser.Open;
    }

    public Runtime Runtime { get; }

    /// <summary>Painters called after the 3D picture with the window's width and height in pixels, in order (the UI).</summary>
    public List<Action<int, int>> Overlays { get; } = new();

    /// <summary>Called at the start of every frame before the game runs (input sampling, audio streaming).</summary>
    public List<Action> BeforeFrame { get; } = new();

    /// <summary>0, or 1 when a requested screenshot could not be written or the window closed before its time.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Whether this machine has a display to open the window on; if not, why (the window library would crash trying).</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        // The bundled window library talks to X11 on Linux (XWayland included), found through DISPLAY.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) reason = "there is no display to open the window on (DISPLAY is not set)";
        else if (!X11Display.CanConnect(out var problem)) reason = $"the display {display} cannot be reached ({problem})";
        return reason.Length == 0;
    }

    /// <summary>The largest window the display can show, where the system says.</summary>
    public static (int Width, int Height)? DisplaySize() => OperatingSystem.IsLinux() ? X11Display.ScreenSize() : null;

    void OpenWindow()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Open(flags);
        // Multisampling can only be asked for as a window opens, so it follows the quality level in force
        // now. A software rasteriser (llvmpipe) would pay for every sample on the CPU, doubling the frame time,
        // so the window is reopened with it only on a graphics card.
        if (QualitySettings.AntiAliasing > 0 && !NativeGl.IsSoftwareRenderer())
        {
            Raylib_cs.Raylib.CloseWindow();
            Open(flags | ConfigFlags.Msaa4xHint);
            multisampled = true;
        }
        Raylib_cs.Raylib.SetWindowMinSize(320, 200);
        // Escape belongs to the game (pause), not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces the frames itself (see FramePacer): raylib's own wait spins a core for its last stretch.
        Raylib_cs.Raylib.SetTargetFPS(0);
        Screen.FullScreen = options.Fullscreen;
        ApplyFullScreen();
        HostBridge.SetScreenSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    }

    void Open(ConfigFlags flags)
    {
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?)");
    }

    public void Run(double? seconds)
    {
        long last = Stopwatch.GetTimestamp();
        while (!Raylib_cs.Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            pacer.Wait(FrameRateLimit());
            long now = Stopwatch.GetTimestamp();
            double real = (now - last) / (double)Stopwatch.Frequency;
            last = now;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

            HandleHostKeys();
            ApplyFullScreen();
            HostBridge.SetScreenSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            for (int i = 0; i < BeforeFrame.Count; i++) BeforeFrame[i]();
            Runtime.Frame((float)Math.Min(real, MaxFrameSeconds), drawFrame);
            if (Runtime.ScenesUnloaded != scenesUnloaded) GiveBackUnloadedScene();

            statistics?.Record(new FrameSample(real, Runtime.LastFrameStepSeconds, Runtime.LastFrameStepCount,
                Seconds(drawTicks), Seconds(presentTicks), renderer.SurfaceDraws, renderer.SurfaceTriangles,
                GC.GetAllocatedBytesForCurrentThread() - allocatedBefore));
            if (seconds is { } limit && Time.UnscaledTimeAsDouble >= limit - 1e-9) break;
        }
        if (options.ScreenshotPath is not null && !screenshotTaken)
        {
            Console.Error.WriteLine($"vortex: the run ended at {Time.UnscaledTimeAsDouble:0.00} s, before the screenshot time {options.ScreenshotAt:0.00} s; no screenshot written");
            ExitCode = 1;
        }
        if (statistics is not null)
        {
            Console.WriteLine($"bench: {Screen.Width}x{Screen.Height}, quality {QualitySettings.Level} ({QualitySettings.LevelName}), GL renderer {NativeGl.RendererName()}, multisampling {(multisampled ? "4x" : "off")}");
            Console.WriteLine(statistics.Report());
            if (firstFrameMs is { } ms) Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"bench: first frame shown {ms:0} ms after process start"));
        }
    }

    // The 3D pass leaves its own matrices and depth test behind; overlays draw in window pixels, Y down.
    static void RestoreScreenSpace(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    /// <summary>
    /// Once a scene is gone, collects what it held and frees its graphics-card copies at once. The game allocates
    /// next to nothing per frame, so without this a full collection may not come for a long while, and every scene
    /// played would stay in memory until it did. The pause falls in the frame that swapped the scenes, which is a
    /// long one anyway.
    /// </summary>
    void GiveBackUnloadedScene()
    {
        scenesUnloaded = Runtime.ScenesUnloaded;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        renderer.ReleaseForgotten();
        NativeHeap.ReturnFreedToSystem();
    }

    void HandleHostKeys()
    {
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11)) Screen.FullScreen = !Screen.FullScreen;
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F12)) pictureRequested = true;
    }

    // Full screen is a borderless window over the whole monitor: no video mode switch, quick to toggle.
    static void ApplyFullScreen()
    {
        if (Screen.FullScreen != Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Frames a second to draw at most now, 0 for no limit: never faster than the display shows (or the player's cap),
    /// nor than the game aims at; a bench run draws as fast as it can unless told a cap.
    /// </summary>
    int FrameRateLimit()
    {
        if (options.FrameRateCap is { } forced) return forced;
        if (options.Bench) return 0;
        if (Raylib_cs.Raylib.IsWindowMinimized()) return MinimizedFrameRate;
        return FrameRates.Limit(DisplayRefreshRate(), Application.FrameRateCap, Application.TargetFrameRate);
    }

    static int DisplayRefreshRate()
    {
        int rate = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : FallbackRefreshRate;
    }

    void DrawFrame()
    {
        long drawStart = Stopwatch.GetTimestamp();
        Raylib_cs.Raylib.BeginDrawing();
        renderer.RenderFrame();
        int width = Raylib_cs.Raylib.GetScreenWidth(), height = Raylib_cs.Raylib.GetScreenHeight();
        RestoreScreenSpace(width, height);
        for (int i = 0; i < Overlays.Count; i++) Overlays[i](width, height);
        Rlgl.DrawRenderBatchActive();
        renderer.RenderTextures();
        double now = Time.UnscaledTimeAsDouble;
        // A game that quits before the screenshot time (a scripted run that is done) is pictured in its last frame.
        if (options.ScreenshotPath is { } path && !screenshotTaken && (now >= options.ScreenshotAt - 1e-9 || Application.QuitRequested))
        {
            screenshotTaken = true;
            var problem = ScreenCapture.Save(path);
            if (problem is null) Console.WriteLine($"vortex: screenshot written to {path}");
            else
            {
                Console.Error.WriteLine($"vortex: screenshot failed: {problem}");
                ExitCode = 1;
            }
        }
        if (pictureRequested)
        {
            pictureRequested = false;
            var picture = PicturesFolder.ScreenshotPath(DateTime.Now);
            var problem = ScreenCapture.Save(picture);
            message.Show(problem is null ? $"Screenshot saved: {picture}" : $"Screenshot failed: {problem}", now);
            Log.Info(problem is null ? $"Screenshot saved to {picture}" : $"Screenshot failed: {problem}");
        }
        message.Draw(width, now);
        long presentStart = Stopwatch.GetTimestamp();
        drawTicks = presentStart - drawStart;
        // GL runs the submitted work and shows the picture here, so this is where a slow GPU shows up.
        Raylib_cs.Raylib.EndDrawing();
        presentTicks = Stopwatch.GetTimestamp() - presentStart;
        firstFrameMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public void Dispose()
    {
        renderer.Dispose();
        Application.UrlOpener = null;
        Raylib_cs.Raylib.CloseWindow();
    }
}
