using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

/// <summary>A canvas on a headless host with a scripted pointer; screen and canvas units agree at 1280×720.</summary>
sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost();
        Screen.SetSize(width, height);
        Input.Install(Pointer);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public ScriptedInput Pointer { get; } = new();
    public Canvas Canvas { get; }
    public EventSystem Events => EventSystem.Current;

    /// <summary>An image covering <paramref name="area"/> (canvas units from the bottom-left of its parent).</summary>
    public Image Panel(string name, Rect area, Transform? parent = null)
    {
        var image = new GameObject(name, parent ?? Canvas.Transform).AddComponent<Image>();
        Place(image.RectTransform, area);
        return image;
    }

    /// <summary>A widget on a panel: its target graphic is the panel's image.</summary>
    public T Widget<T>(string name, Rect area, Transform? parent = null) where T : Component, new() =>
        Panel(name, area, parent).GameObject.AddComponent<T>();

    public static void Place(RectTransform rect, Rect area)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = area.Size;
        rect.AnchoredPosition = area.Min;
    }

    public void Frame() => Host.Step(1f / 60f);

    public void Tap(Vector2 at)
    {
        Pointer.PressPointer(at);
        Frame();
        Pointer.ReleasePointer();
        Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a few frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Pointer.PressPointer(from);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Pointer.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Pointer.ReleasePointer();
        Frame();
    }

    public void Dispose()
    {
        Screen.SetSize(1280, 720);
        Input.Install(null);
    }
}
