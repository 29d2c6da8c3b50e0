namespace Vortex.Engine;

/// <summary>
/// The root of a screen overlay. Layout happens in canvas units on a 1280×720 reference; the canvas scales
/// by the smaller of the width and height ratios of the screen to that reference, so the whole reference
/// area always fits and the extra room of a wider or taller screen goes to the anchors: a 1920×1080 screen
/// shows the 1280×720 canvas at 1.5 pixels per unit, a 1280×1024 screen a 1280×1024 canvas at 1.
/// Canvases draw in ascending <see cref="SortOrder"/>; a higher order is drawn and hit on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    static readonly List<Canvas> enabledCanvases = new();

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ScreenScale;

    /// <summary>The canvas area in canvas units, origin at the bottom-left corner of the screen.</summary>
    public Rect Rect => ScreenArea;

    internal static float ScreenScale => MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);
    internal static Rect ScreenArea => new(0, 0, Screen.Width / ScreenScale, Screen.Height / ScreenScale);

    /// <summary>Enabled canvases in the order they were enabled; draw order also needs <see cref="SortOrder"/>.</summary>
    internal static IReadOnlyList<Canvas> AllEnabled => enabledCanvases;

    /// <summary>Whether this canvas is a root, as opposed to one nested in another canvas and drawn as part of it.</summary>
    internal bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    protected internal override void OnEnable()
    {
        enabledCanvases.Add(this);
        Runtime.Current.GetSystem<EventSystem>();
    }

    protected internal override void OnDisable() => enabledCanvases.Remove(this);
}
