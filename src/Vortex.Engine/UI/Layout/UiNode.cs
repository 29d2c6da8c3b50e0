namespace Vortex.Engine;

/// <summary>
/// The layout builder: one UI object and the calls that place it and add to it, so a screen reads as its
/// layout. A new node fills its parent until it is given a size; <see cref="At"/> pins a point of it to the
/// same point of its parent (a corner stays in its corner at every window shape), <see cref="Margin"/> keeps
/// it off the edges it touches, <see cref="Stretch"/> spans the parent. Inside a stack or a grid the container
/// places it instead, reading the size and <see cref="Flex"/> given here. Everything is in canvas units
/// (see <see cref="Canvas"/>), X right and Y up.
/// </summary>
public sealed class UiNode
{
    Vector2 anchor = new(0.5f), size, offset, fraction;
    Vector2? pivot;
    bool stretchX = true, stretchY = true;
    Insets margin;
    float flex;

    UiNode(GameObject gameObject) => GameObject = gameObject;

    /// <summary>A root canvas of its own; a higher <paramref name="sortOrder"/> draws and takes taps on top.</summary>
    public static UiNode Screen(string name, int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return new UiNode(canvas.GameObject);
    }

    /// <summary>Builds on an object made elsewhere (a canvas, a scene object); its placement starts afresh when set.</summary>
    public static UiNode Of(GameObject gameObject) => new(gameObject);

    public GameObject GameObject { get; }
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public RectTransform RectTransform => UiSpace.RectTransformOf(GameObject);

    public Label AsLabel => Get<Label>();
    public Image AsImage => Get<Image>();
    public Button AsButton => Get<Button>();
    public Toggle AsToggle => Get<Toggle>();
    public Slider AsSlider => Get<Slider>();
    public InputField AsField => Get<InputField>();
    public ScrollRect AsScroll => Get<ScrollRect>();

    public T Get<T>() where T : Component =>
        GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // ---- placement -------------------------------------------------------------------------------------

    /// <summary>Pins the node's own <paramref name="point"/> to the same point of its parent.</summary>
    public UiNode At(Anchor point)
    {
        anchor = point.Point;
        return Apply();
    }

    /// <summary>The node's point that sits on the anchor, when it should differ from the anchor itself.</summary>
    public UiNode Pivot(Anchor point)
    {
        pivot = point.Point;
        return Apply();
    }

    /// <summary>A fixed size on both axes; the node stops filling its parent.</summary>
    public UiNode Size(float width, float height)
    {
        size = new Vector2(width, height);
        fraction = Vector2.Zero;
        stretchX = stretchY = false;
        return Apply();
    }

    public UiNode Size(Vector2 wanted) => Size(wanted.X, wanted.Y);

    public UiNode Width(float width)
    {
        size.X = width;
        fraction.X = 0f;
        stretchX = false;
        return Apply();
    }

    public UiNode Height(float height)
    {
        size.Y = height;
        fraction.Y = 0f;
        stretchY = false;
        return Apply();
    }

    /// <summary>A width that is this fraction of the parent's, so it grows and shrinks with it; 1 is <see cref="StretchX"/>.</summary>
    public UiNode WidthFraction(float part)
    {
        fraction.X = part;
        stretchX = false;
        return Apply();
    }

    /// <summary>A height that is this fraction of the parent's, so it grows and shrinks with it; 1 is <see cref="StretchY"/>.</summary>
    public UiNode HeightFraction(float part)
    {
        fraction.Y = part;
        stretchY = false;
        return Apply();
    }

    /// <summary>Spans the parent on both axes, <paramref name="margin"/> in from its edges.</summary>
    public UiNode Stretch(Insets margin = default)
    {
        stretchX = stretchY = true;
        fraction = Vector2.Zero;
        this.margin = margin;
        return Apply();
    }

    /// <summary>Spans the parent's width; the height stays as set.</summary>
    public UiNode StretchX()
    {
        stretchX = true;
        fraction.X = 0f;
        return Apply();
    }

    /// <summary>Spans the parent's height; the width stays as set.</summary>
    public UiNode StretchY()
    {
        stretchY = true;
        fraction.Y = 0f;
        return Apply();
    }

    /// <summary>
    /// Space kept between the node and the parent's edges: on a stretched axis both sides, on a pinned axis the
    /// side the anchor touches (none for a centred anchor).
    /// </summary>
    public UiNode Margin(Insets margin)
    {
        this.margin = margin;
        return Apply();
    }

    public UiNode Margin(float horizontal, float vertical) => Margin(Insets.Symmetric(horizontal, vertical));

    /// <summary>A shift from where the anchor and margins put it; for art that needs an exact spot.</summary>
    public UiNode Offset(float x, float y)
    {
        offset = new Vector2(x, y);
        return Apply();
    }

    /// <summary>In a stack, a share of the room the fixed children leave; the size along the stack is then ignored.</summary>
    public UiNode Flex(float weight = 1f)
    {
        flex = weight;
        return Apply();
    }

    /// <summary>Keeps the node where its own placement puts it even inside a stack or grid, which then lay out the other children only: a card's trim, a badge over a corner.</summary>
    public UiNode Floating()
    {
        var wish = GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();
        wish.Floating = true;
        Transform.Parent?.GameObject.GetComponent<StackLayout>()?.Arrange();
        Transform.Parent?.GameObject.GetComponent<GridLayout>()?.Arrange();
        return Apply();
    }

    /// <summary>Lies exactly over <paramref name="sibling"/>, wherever its container put it: one state shown in the place of another.</summary>
    public UiNode Covering(UiNode sibling)
    {
        Floating();
        var from = sibling.RectTransform;
        var rect = RectTransform;
        rect.SetAnchors(from.AnchorMin, from.AnchorMax);
        rect.Pivot = from.Pivot;
        rect.SizeDelta = from.SizeDelta;
        rect.AnchoredPosition = from.AnchoredPosition;
        return this;
    }

    /// <summary>Takes the node out of sight until something shows it.</summary>
    public UiNode Hidden()
    {
        GameObject.SetActive(false);
        return this;
    }

    // ---- children --------------------------------------------------------------------------------------

    /// <summary>An empty node, to group or place others.</summary>
    public UiNode Node(string name) => Child(name);

    /// <summary>A coloured rectangle, rounded by <paramref name="radius"/>; it takes taps, so nothing behind it reacts.</summary>
    public UiNode Panel(string name, Color color, float radius = 0f) =>
        Picture(name, radius > 0f ? Sprite.RoundedRect(radius) : null, color, catchesPointer: true);

    /// <summary>A shape or picture for looks only: taps pass through it.</summary>
    public UiNode Image(string name, Sprite? sprite, Color color) => Picture(name, sprite, color, catchesPointer: false);

    /// <summary>An icon: drawn in the largest centred square of the node, so give it a square or let it fill one.</summary>
    public UiNode Icon(string name, Sprite icon, Color color) => Image(name, icon, color);

    /// <summary>A label. In a vertical stack it takes the height of one line of its size.</summary>
    public UiNode Text(string name, string text, TextStyle style)
    {
        var node = Child(name);
        var label = node.Add<Label>();
        label.Text = text;
        style.ApplyTo(label);
        if (IsVerticalStack) node.Height(MathF.Ceiling(style.Size * 1.4f));
        return node;
    }

    /// <summary>A button whose face is tinted as it is pressed, with a caption over it unless that is empty.</summary>
    public UiNode Button(string name, string caption, ButtonStyle style)
    {
        var node = Picture(name, Sprite.RoundedRect(style.Radius), style.Face, catchesPointer: true);
        node.Add<Button>().TargetGraphic = node.AsImage;
        if (caption.Length > 0) node.Text("Caption", caption, style.Caption);
        return node;
    }

    /// <summary>An on/off box; its check mark shows while it is on.</summary>
    public UiNode Toggle(string name, ToggleStyle style, bool isOn)
    {
        var node = Picture(name, Sprite.RoundedRect(style.Radius), style.Box, catchesPointer: true);
        var check = node.Image("Check", Sprite.RoundedRect(style.Radius * 0.6f), style.Check).Stretch(Insets.All(6f));
        var toggle = node.Add<Toggle>();
        toggle.TargetGraphic = node.AsImage;
        toggle.Graphic = check.AsImage;
        toggle.SetIsOnWithoutNotify(isOn);
        return node;
    }

    /// <summary>A slider over the node's width: a track, the fill up to the value, and the handle.</summary>
    public UiNode Slider(string name, SliderStyle style, float value, float min = 0f, float max = 1f)
    {
        var node = Picture(name, null, Color.Clear, catchesPointer: true);
        float thickness = style.TrackThickness;
        var track = node.Image("Track", Sprite.RoundedRect(thickness), style.Track).StretchX().Height(thickness);
        var fill = track.Image("Fill", Sprite.RoundedRect(thickness), style.Fill);
        var handle = node.Image("Handle", Sprite.Circle, style.Handle).Size(style.HandleSize, style.HandleSize);
        var slider = node.Add<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return node;
    }

    /// <summary>A text field with a hint that shows while it is empty.</summary>
    public UiNode Field(string name, string placeholder, FieldStyle style)
    {
        var node = Picture(name, Sprite.RoundedRect(style.Radius), style.Box, catchesPointer: true);
        var inside = Insets.Symmetric(style.Padding, 0f);
        var text = node.Text("Text", "", style.Text).Stretch(inside);
        var hint = node.Text("Placeholder", placeholder, style.Text.Colored(style.Placeholder)).Stretch(inside);
        var field = node.Add<InputField>();
        field.TextComponent = text.AsLabel;
        field.Placeholder = hint.AsLabel;
        return node;
    }

    /// <summary>A rounded track with a fill from the left; <paramref name="bar"/> is the fill, whose amount shows the progress.</summary>
    public UiNode ProgressBar(string name, Color track, Color fill, float amount, out Image bar)
    {
        var node = Image(name, Sprite.RoundedRect(float.MaxValue), track);
        bar = node.Image("Fill", Sprite.RoundedRect(float.MaxValue), fill).AsImage;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = amount;
        return node;
    }

    /// <summary>
    /// A popup: a dimming over the whole parent that takes every tap, so nothing behind reacts, and a card centred
    /// on it (<paramref name="card"/>, to be sized and filled). Returns the dimming, which shows and hides the popup.
    /// </summary>
    public UiNode Popup(string name, PopupStyle style, out UiNode card)
    {
        var root = Panel(name, style.Dim);
        card = root.Panel("Card", style.Card, style.Radius);
        return root;
    }

    /// <summary>Children laid down from the top, <paramref name="spacing"/> apart.</summary>
    public UiNode VStack(string name, float spacing = 0f, Insets padding = default) => Stack(name, StackAxis.Vertical, spacing, padding);

    /// <summary>Children laid right from the left, <paramref name="spacing"/> apart.</summary>
    public UiNode HStack(string name, float spacing = 0f, Insets padding = default) => Stack(name, StackAxis.Horizontal, spacing, padding);

    /// <summary>Makes this node itself a stack of its children (a card whose rows are laid down it), instead of adding one.</summary>
    public UiNode LayChildren(StackAxis axis, float spacing = 0f, Insets padding = default)
    {
        var stack = GameObject.GetComponent<StackLayout>() ?? GameObject.AddComponent<StackLayout>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        stack.Padding = padding;
        stack.Arrange();
        return this;
    }

    /// <summary>Where a stack's children sit: along it (0 start, 0.5 centred, 1 end) and, unless null, across it instead of stretching.</summary>
    public UiNode Align(float along, float? across = null)
    {
        var stack = Get<StackLayout>();
        stack.MainAlign = along;
        stack.CrossAlign = across;
        stack.Arrange();
        return this;
    }

    /// <summary>Children in rows of <paramref name="columns"/>; cells of <paramref name="cellSize"/>, or sharing the area when it is zero.</summary>
    public UiNode Grid(string name, int columns, Vector2 cellSize, Vector2 spacing = default, Insets padding = default)
    {
        var node = Child(name);
        var grid = node.Add<GridLayout>();
        grid.Columns = columns;
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Padding = padding;
        return node;
    }

    /// <summary>
    /// A window that scrolls vertically over a list; <paramref name="content"/> is a vertical stack that grows with
    /// the rows given to it, and everything outside the window is clipped.
    /// </summary>
    public UiNode ScrollList(string name, float spacing, out UiNode content)
    {
        var view = Picture(name, null, Color.Clear, catchesPointer: true);
        content = view.Stack("Content", StackAxis.Vertical, spacing, default).At(Anchor.Top).StretchX();
        content.Get<StackLayout>().FitContent = true;
        content.Height(0f);
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content.RectTransform;
        return view;
    }

    // ---- the workings ----------------------------------------------------------------------------------

    UiNode Child(string name)
    {
        var node = new UiNode(new GameObject(name, Transform));
        node.Apply();
        return node;
    }

    UiNode Picture(string name, Sprite? sprite, Color color, bool catchesPointer)
    {
        var node = Child(name);
        var image = node.Add<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return node;
    }

    UiNode Stack(string name, StackAxis axis, float spacing, Insets padding)
    {
        var node = Child(name);
        var stack = node.Add<StackLayout>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        stack.Padding = padding;
        return node;
    }

    bool IsVerticalStack => GameObject.GetComponent<StackLayout>() is { Axis: StackAxis.Vertical };

    UiNode Apply()
    {
        if (GameObject.GetComponent<Canvas>() is { IsRoot: true })
            throw new InvalidOperationException($"\"{Name}\" is a screen: it always covers the window.");
        var rect = RectTransform;
        var parent = Transform.Parent?.GameObject;
        var stack = parent?.GetComponent<StackLayout>();
        var grid = parent?.GetComponent<GridLayout>();
        bool floating = GameObject.GetComponent<LayoutElement>() is { Floating: true };
        if (!floating && (stack is not null || grid is not null))
        {
            var wish = GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();
            wish.Size = size;
            wish.Flex = flex;
            stack?.Arrange();
            grid?.Arrange();
            return this;
        }
        PlaceAxis(rect, 0, stretchX ? 1f : fraction.X, margin.Left, margin.Right);
        PlaceAxis(rect, 1, stretchY ? 1f : fraction.Y, margin.Bottom, margin.Top);
        return this;
    }

    /// <summary>One axis: a share of the parent's length around the anchor (both margins inside it), or a fixed length kept off the edge the anchor touches.</summary>
    void PlaceAxis(RectTransform rect, int axis, float share, float marginLow, float marginHigh)
    {
        float a = axis == 0 ? anchor.X : anchor.Y;
        float p = pivot is { } own ? (axis == 0 ? own.X : own.Y) : a;
        float shift = axis == 0 ? offset.X : offset.Y;
        if (share > 0f)
        {
            // A full share spans the parent whatever the anchor; a part share hangs from the anchor by its pivot.
            float low = share >= 1f ? 0f : a - share * p;
            float pivotAt = share >= 1f && pivot is null ? 0.5f : p;
            LayoutMath.SetAxis(rect, axis, new Span(marginLow + shift, low), new Span(shift - marginHigh, low + share), pivotAt);
            return;
        }
        float length = axis == 0 ? size.X : size.Y;
        float inward = a <= 0f ? marginLow : a >= 1f ? -marginHigh : 0f;
        float at = inward + shift;
        LayoutMath.SetAxis(rect, axis, new Span(at - p * length, a), new Span(at + (1f - p) * length, a), p);
    }
}
