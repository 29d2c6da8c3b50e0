namespace Vortex.Engine;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused it takes the typed characters of each frame
/// (backspace erases, return confirms) up to <see cref="CharacterLimit"/>. Tapping elsewhere or pressing
/// return ends the edit and tells <see cref="OnEndEdit"/>. Its <see cref="TextComponent"/> shows the text and
/// the <see cref="Placeholder"/> is shown while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerDownHandler
{
    string text = "";
    int characterLimit;
    Label? textComponent;
    Graphic? placeholder;

    /// <summary>The text, cut to the character limit; a change tells <see cref="OnValueChanged"/>.</summary>
    public string Text { get => text; set => SetText(value ?? ""); }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text);
        }
    }

    public Label? TextComponent { get => textComponent; set { textComponent = value; Show(); } }
    public Graphic? Placeholder { get => placeholder; set { placeholder = value; Show(); } }

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Whether the blinking caret is in its visible half-second.</summary>
    public bool CaretVisible => IsFocused && Time.UnscaledTime % 1f < 0.5f;

    /// <summary>Focuses the field as a tap would.</summary>
    public void ActivateInputField()
    {
        if (!Interactable || IsFocused) return;
        Runtime.Current.GetSystem<EventSystem>().Focus(this);
        IsFocused = true;
    }

    /// <summary>Ends the edit: the field loses focus and reports its text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Runtime.Current.GetSystem<EventSystem>().Unfocus(this);
        OnEndEdit.Invoke(text);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => ActivateInputField();

    /// <summary>Applies one frame of typing.</summary>
    internal void Type(string typed)
    {
        var edited = text;
        foreach (char c in typed)
        {
            if (c is '\n' or '\r')
            {
                SetText(edited);
                DeactivateInputField();
                return;
            }
            if (c == '\b') { if (edited.Length > 0) edited = edited[..^1]; }
            else if (!char.IsControl(c) && (characterLimit == 0 || edited.Length < characterLimit)) edited += c;
        }
        SetText(edited);
    }

    void SetText(string value)
    {
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == text) return;
        text = value;
        Show();
        OnValueChanged.Invoke(text);
    }

    void Show()
    {
        if (textComponent is not null) textComponent.Text = text;
        if (placeholder is not null) placeholder.Enabled = text.Length == 0;
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }
}
