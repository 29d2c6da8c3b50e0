namespace Vortex.Engine;

/// <summary>
/// Turns the pointer into UI events, once per frame right after the input is read and before any frame
/// update: the press goes to the topmost graphic under the pointer and from there up the hierarchy to the
/// first object that handles it; a release goes back to the object that took the press; a click follows when
/// the pointer comes up over that same object. Once a press moves <see cref="DragThreshold"/> pixels, the
/// nearest drag handler (a slider, a scroll view) takes it over, and a press held by another object is
/// released without a click, so dragging a list never clicks the button it started on.
/// </summary>
public sealed class EventSystem : IRuntimeSystem
{
    /// <summary>Screen pixels a press must travel before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    readonly UiWalker walker = new();
    readonly HitCollector hits = new();
    readonly PointerEventData pointer = new();
    GameObject? pressTarget, clickTarget, dragTarget;
    bool dragging;

    /// <summary>The event system of the running game.</summary>
    public static EventSystem Current => Runtime.Current.GetSystem<EventSystem>();

    /// <summary>The input field taking the typed characters, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>
    /// Whether the pointer (the touch, on a phone) is over a graphic that takes ray casts. Without an input
    /// device (a headless run) there is no pointer, so it is over nothing.
    /// </summary>
    public bool IsPointerOverUI() => Input.Source is not null && Raycast(Input.MousePosition) is not null;

    /// <summary>The topmost graphic that takes ray casts at <paramref name="screenPosition"/> (pixels, origin bottom-left, Y up).</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        hits.Begin(screenPosition, null);
        walker.Walk(hits);
        return hits.Topmost;
    }

    /// <summary>Every graphic hit at <paramref name="screenPosition"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<Graphic> results)
    {
        results.Clear();
        hits.Begin(screenPosition, results);
        walker.Walk(hits);
        results.Reverse();
    }

    void IRuntimeSystem.BeginFrame(float unscaledSeconds)
    {
        var position = Input.MousePosition;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        // No input device, no pointer: nothing hovers, and no button can go down, be held or come up.
        var hit = Input.Source is null ? null : Raycast(position)?.GameObject;
        UpdateHover(hit);

        if (Input.GetMouseButtonDown(0)) Press(hit);
        else if (Input.GetMouseButton(0)) Hold();
        else if (Input.GetMouseButtonUp(0)) Release(hit);

        if (Input.MouseScrollDelta.Y != 0f && FindHandler<ScrollRect>(hit)?.GetComponent<ScrollRect>() is { } scroll)
            scroll.Wheel(Input.MouseScrollDelta.Y);
        if (FocusedField is { } field && Input.InputString.Length > 0) field.Type(Input.InputString);

        var selectables = Selectable.AllEnabled;
        for (int i = 0; i < selectables.Count; i++) selectables[i].FadeTint(unscaledSeconds);
    }

    internal void Focus(InputField field)
    {
        if (FocusedField is { } other && other != field) other.DeactivateInputField();
        FocusedField = field;
    }

    internal void Unfocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }

    void Press(GameObject? hit)
    {
        pointer.PressPosition = pointer.Position;
        pointer.Dragging = dragging = false;
        pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        if (FocusedField is { } field && pressTarget?.GetComponent<InputField>() != field) field.DeactivateInputField();
        SetHeld(pressTarget, true);
        Send<IPointerDownHandler>(pressTarget, static (h, p) => h.OnPointerDown(p));
    }

    void Hold()
    {
        if (!dragging && dragTarget is not null && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.Dragging = dragging = true;
            Send<IBeginDragHandler>(dragTarget, static (h, p) => h.OnBeginDrag(p));
            if (pressTarget != dragTarget)
            {
                // The drag belongs to someone else (a list under a button): the button lets go, unclicked.
                Send<IPointerUpHandler>(pressTarget, static (h, p) => h.OnPointerUp(p));
                SetHeld(pressTarget, false);
                pressTarget = clickTarget = null;
            }
        }
        if (dragging && pointer.Delta != Vector2.Zero) Send<IDragHandler>(dragTarget, static (h, p) => h.OnDrag(p));
    }

    void Release(GameObject? hit)
    {
        SetHeld(pressTarget, false);
        Send<IPointerUpHandler>(pressTarget, static (h, p) => h.OnPointerUp(p));
        if (clickTarget is not null && FindHandler<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, p) => h.OnPointerClick(p));
        if (dragging) Send<IEndDragHandler>(dragTarget, static (h, p) => h.OnEndDrag(p));
        pointer.Dragging = dragging = false;
        pressTarget = clickTarget = dragTarget = null;
    }

    static void UpdateHover(GameObject? hit)
    {
        var selectables = Selectable.AllEnabled;
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            s.PointerInside = hit is not null && hit.Transform.IsChildOf(s.Transform);
        }
    }

    static void SetHeld(GameObject? target, bool held)
    {
        if (target?.GetComponent<Selectable>() is { } selectable) selectable.PointerHeld = held;
    }

    /// <summary>The first object from <paramref name="start"/> up the hierarchy with a live component of kind <typeparamref name="T"/>.</summary>
    static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls the handler on every live component of <paramref name="target"/>; a failing handler is reported like any game callback.</summary>
    void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, pointer); }
            catch (Exception e) { Runtime.Current.ReportFault(components[i], e); }
        }
    }

    /// <summary>Collects graphics under one point while the walker goes through them in draw order.</summary>
    sealed class HitCollector : IUiVisitor
    {
        Vector2 point;
        List<Graphic>? all;

        public Graphic? Topmost { get; private set; }

        public void Begin(Vector2 screenPoint, List<Graphic>? every)
        {
            point = screenPoint;
            all = every;
            Topmost = null;
        }

        public void Visit(Graphic graphic, Rect? clip)
        {
            if (!graphic.RaycastTarget) return;
            if (clip is { } window && !window.Contains(point)) return;
            if (!graphic.RectTransform.ContainsScreenPoint(point)) return;
            Topmost = graphic;
            all?.Add(graphic);
        }
    }
}
