/*
 * Builds a canvas of panels, buttons and captions once, then times a ray cast, a frame and a fill
 * shape separately. Setup installs a scripted pointer as the global input and presses it before
 * the first step; no code here releases it, so the measured frames run with it held. Cleanup
 * uninstalls that input.
 */
using BenchmarkDotNet.Attributes;
using Vortex.Engine;

namespace Vortex.Benchmarks;

/// <summary>
/// The UI work of every frame on a menu-sized canvas (24 panels of 8 widgets): the pointer ray cast the event
/// system makes each frame, a whole frame with the pointer held, and a radial fill's geometry.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    HeadlessHost host = null!;
    ScriptedInput pointer = null!;
    readonly PolygonSet fill = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        pointer = new ScriptedInput();
        Input.Install(pointer);
        var canvas = new GameObject("Menu").AddComponent<Canvas>();
        for (int p = 0; p < 24; p++)
        {
            var panel = new GameObject($"Panel {p}", canvas.Transform).AddComponent<Image>();
            panel.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
            panel.RectTransform.Pivot = Vector2.Zero;
            panel.RectTransform.SizeDelta = new Vector2(200, 160);
            // Six panels to a row with gaps of 10: panel 13 is column 1, row 2, at (210, 340).
            panel.RectTransform.AnchoredPosition = new Vector2(p % 6 * 210, p / 6 * 170);
            for (int w = 0; w < 8; w++)
            {
                var item = new GameObject($"Button {w}", panel.Transform).AddComponent<Image>();
                item.RectTransform.SizeDelta = new Vector2(40, 30);
                // Four buttons to a row: button 5 is column 1, row 1, at (-25, 20).
                item.RectTransform.AnchoredPosition = new Vector2(w % 4 * 45 - 70, w / 4 * 40 - 20);
                item.GameObject.AddComponent<Button>();
                new GameObject("Caption", item.Transform).AddComponent<Label>().Text = "GO";
            }
        }
        pointer.PressPointer(new Vector2(640, 360));
        host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => Input.Install(null);

    [Benchmark]
    public Graphic? Raycast() => EventSystem.Current.Raycast(new Vector2(640, 360));

    [Benchmark]
    public void FrameWithPointerHeld() => host.Step(1f / 60f);

    [Benchmark]
    public int RadialFillGeometry()
    {
        // The same PolygonSet is passed on every call, so creating one is not part of the figure.
        FillGeometry.Build(new Rect(0, 0, 300, 300), FillMethod.Radial360, FillOrigin.Bottom, true, 0.73f, fill);
        return fill.Count;
    }
}
