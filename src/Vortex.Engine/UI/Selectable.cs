namespace Vortex.Engine;

/// <summary>
/// A widget the pointer works: it can be switched off with <see cref="Interactable"/> and shows its state
/// (normal, under the pointer, held, not interactable) by tinting its <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Behaviour
{
    /// <summary>Seconds a tint takes to cross-fade to the next state's.</summary>
    const float FadeSeconds = 0.08f;

    static readonly List<Selectable> enabledSelectables = new();
    Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsDestroyed: false } ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public RectTransform RectTransform => UiSpace.RectTransformOf(GameObject);

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : PointerHeld && PointerInside ? SelectionState.Pressed
        : PointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether the pointer is over this widget (set by the event system each frame).</summary>
    internal bool PointerInside { get; set; }

    /// <summary>Whether a press that went down on this widget is still held.</summary>
    internal bool PointerHeld { get; set; }

    internal static IReadOnlyList<Selectable> AllEnabled => enabledSelectables;

    /// <summary>Moves the target graphic's tint towards the current state's colour.</summary>
    internal void FadeTint(float seconds)
    {
        if (TargetGraphic is not { } graphic) return;
        var target = State switch
        {
            SelectionState.Disabled => Colors.Disabled,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Highlighted => Colors.Highlighted,
            _ => Colors.Normal,
        };
        float step = seconds / FadeSeconds;
        var now = graphic.StateTint;
        graphic.StateTint = new Color(
            Mathf.MoveTowards(now.r, target.r, step), Mathf.MoveTowards(now.g, target.g, step),
            Mathf.MoveTowards(now.b, target.b, step), Mathf.MoveTowards(now.a, target.a, step));
    }

    protected internal override void OnEnable()
    {
        enabledSelectables.Add(this);
        Runtime.Current.GetSystem<EventSystem>();
        FadeTint(FadeSeconds);
    }

    protected internal override void OnDisable()
    {
        enabledSelectables.Remove(this);
        PointerInside = PointerHeld = false;
        if (TargetGraphic is { } graphic) graphic.StateTint = Color.White;
    }
}
