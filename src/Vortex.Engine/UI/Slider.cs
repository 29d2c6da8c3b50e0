namespace Vortex.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slider's own rectangle from left (minimum) to right (maximum). The fill stretches from the left edge to the
/// value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;
    RectTransform? fillRect, handleRect;

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    /// <summary>Kept within the range; a change tells <see cref="OnValueChanged"/>.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; ShowValue(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; ShowValue(); } }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => FollowPointer(pointer);

    void IDragHandler.OnDrag(PointerEventData pointer) => FollowPointer(pointer);

    void FollowPointer(PointerEventData pointer)
    {
        if (!Interactable || !Matrix3x2.Invert(RectTransform.LocalToScreen(), out var toLocal)) return;
        var local = Vector2.Transform(pointer.Position, toLocal);
        var track = RectTransform.LocalRect;
        if (track.Width <= 0f) return;
        NormalizedValue = (local.X - track.X) / track.Width;
    }

    void Set(float newValue, bool notify)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        if (newValue == value) { ShowValue(); return; }
        value = newValue;
        ShowValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowValue()
    {
        float t = NormalizedValue;
        if (fillRect is not null) fillRect.SetAnchors(new Vector2(0f, fillRect.AnchorMin.Y), new Vector2(t, fillRect.AnchorMax.Y));
        if (handleRect is not null) handleRect.SetAnchors(new Vector2(t, handleRect.AnchorMin.Y), new Vector2(t, handleRect.AnchorMax.Y));
    }
}
