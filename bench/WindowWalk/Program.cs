// The window's memory over a menu -> race -> menu -> race -> menu walk in one process: the scripted ladder player
// runs each race from the menu and back, and the resident set (RSS) and managed heap are printed in every menu once
// it has settled, so a race that leaves memory behind shows as growth from the first menu to the last.
//   window-walk [--races N] [--profile PATH]   (a fresh profile in a temporary folder unless given)
using System.Globalization;
using Vortex.Engine;
using Vortex.Engine.Raylib;
using Vortex.Game;

const double SettleSeconds = 4;
var culture = CultureInfo.InvariantCulture;
int races = 2;
string profile = Path.Combine(Path.GetTempPath(), $"vortex-walk-{Environment.ProcessId}.db");
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--races" && int.TryParse(args[i + 1], culture, out int n) && n >= 0) races = n;
    else if (args[i] == "--profile") profile = args[i + 1];
    else
    {
        Console.Error.WriteLine("window-walk: usage: [--races N] [--profile PATH]");
        return 2;
    }
}
if (!DesktopHost.CanOpenWindow(out var noWindow))
{
    Console.Error.WriteLine($"window-walk: {noWindow}");
    return 1;
}

using var desktop = new DesktopHost(new DesktopOptions());
Input.Install(new RaylibInputSource());
desktop.Overlays.Add(UiPainter.Paint);
VortexGame.Boot(desktop, new BootOptions { ProfilePath = profile, Scene = MenuScene.Name });
int failures = 0;
for (int lap = 0; ; lap++)
{
    desktop.Run(Time.UnscaledTimeAsDouble + SettleSeconds);
    Console.WriteLine(string.Create(culture,
        $"walk: menu {lap}, RSS {Environment.WorkingSet / (1 << 20)} MiB ({ResidentParts()}), managed heap {GC.GetTotalMemory(false) / (1 << 20)} MiB of {GC.GetGCMemoryInfo().TotalCommittedBytes / (1 << 20)} MiB committed, scene {SceneManager.ActiveSceneName}"));
    if (lap == races) break;
    var player = new GameObject("Ladder Autoplay") { SurvivesSceneLoad = true };
    player.AddComponent<LadderAutoplay>();
    desktop.Run(null);
    if (Application.ExitCode != 0) failures++;
    GameObject.Destroy(player);
    HostBridge.ResetApplication();
}
UiPainter.Unload();
VortexGame.Shutdown();
if (!args.Contains("--profile")) File.Delete(profile);
return failures == 0 ? 0 : 1;

// Linux splits the resident set into private memory (heaps, GL buffers, compiled code) and pages of mapped
// files (libraries: the parts of the shader compiler that have run stay resident until memory runs short).
static string ResidentParts()
{
    const string status = "/proc/self/status";
    if (!File.Exists(status)) return "no breakdown on this system";
    var parts = File.ReadLines(status).Where(l => l.StartsWith("RssAnon", StringComparison.Ordinal) || l.StartsWith("RssFile", StringComparison.Ordinal))
        .Select(l => l.Split(':', StringSplitOptions.TrimEntries))
        .Select(kv => $"{(kv[0] == "RssAnon" ? "private" : "mapped files")} {long.Parse(kv[1].Split(' ')[0], CultureInfo.InvariantCulture) / 1024} MiB");
    return string.Join(", ", parts);
}
