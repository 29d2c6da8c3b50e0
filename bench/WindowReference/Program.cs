// The yardstick for the game's window figures: raylib alone, drawing as many lit meshes and triangles as a
// scene of the game does, after a full-screen clear, so that bench/window.sh can set the game's frame time,
// CPU use and start-up against what the library and this machine's GL cost by themselves.
//   window-reference [--draws N] [--triangles T] [--seconds S] [--fps-cap N] [--size WxH] [--first-frame-exit]
// --fps-cap 0 (the default) draws as fast as GL lets it; frame time is the time between frame starts, as the
// game's --bench has it, and the first second is warm-up.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

var culture = CultureInfo.InvariantCulture;
var settings = ReferenceSettings.Parse(args);
if (settings is null)
{
    Console.Error.WriteLine("window-reference: usage: [--draws N] [--triangles T] [--seconds S] [--fps-cap N] [--size WxH] [--first-frame-exit]");
    return 2;
}

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(settings.Width, settings.Height, "window reference");
if (!IsWindowReady()) return 1;
SetTargetFPS(settings.FrameRateCap);

var scene = ReferenceScene.Build(settings.Draws, settings.Triangles);
var camera = new Camera3D(new Vector3(0, 6, 14), new Vector3(0, 1, -20), Vector3.UnitY, 60f, CameraProjection.Perspective);
var frames = new List<double>(1 << 16);
double elapsed = 0, firstFrameMs = 0;
long last = Stopwatch.GetTimestamp();
bool first = true;
while (!WindowShouldClose() && elapsed < settings.Seconds)
{
    long now = Stopwatch.GetTimestamp();
    double seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
    last = now;
    elapsed += seconds;
    if (!first && elapsed >= 1.0) frames.Add(seconds * 1000);

    BeginDrawing();
    ClearBackground(new Color(120, 150, 190, 255));
    BeginMode3D(camera);
    scene.Draw();
    EndMode3D();
    EndDrawing();

    if (first)
    {
        first = false;
        firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (settings.FirstFrameExit) break;
    }
}
scene.Unload();
CloseWindow();

Console.WriteLine(string.Create(culture, $"reference: {scene.DrawCount} draws and {scene.TriangleCount} triangles per frame, cap {settings.FrameRateCap} fps"));
Console.WriteLine(string.Create(culture, $"reference: first frame shown {firstFrameMs:0} ms after process start"));
if (frames.Count > 0)
{
    var sorted = frames.ToArray();
    Array.Sort(sorted);
    double At(double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    Console.WriteLine(string.Create(culture, $"reference: {sorted.Length} frames after warm-up, {sorted.Average():0.00} ms mean ({1000 / sorted.Average():0} fps)"));
    Console.WriteLine(string.Create(culture, $"reference: frame time p50 {At(0.50):0.00} ms, p95 {At(0.95):0.00} ms"));
}
return 0;
