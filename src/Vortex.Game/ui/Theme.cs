using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The one look of every screen, menu and race HUD alike: deep night panels, a hot orange accent, cyan for
/// progress, gold for money, and the type sizes, corner radii, spacing and widget styles built from them.
/// A screen takes its colours and styles from here, never from a hex code of its own, so that a new screen
/// matches the rest without anyone copying numbers.
/// </summary>
public static class Theme
{
    // ---- palette ---------------------------------------------------------------------------------------

    /// <summary>The title screens' sky and the darkest backdrop.</summary>
    public static readonly Color Night = Color.FromHex("#090C1F");
    /// <summary>Near-black for text rims, dimmers and the race cards' shadow side.</summary>
    public static readonly Color Ink = new(0.04f, 0.05f, 0.07f);
    /// <summary>A menu panel over the 3D street.</summary>
    public static readonly Color Panel = Color.FromHex("#0C1322").WithAlpha(0.92f);
    /// <summary>A race card: a touch more opaque than a panel, since the scene behind it moves.</summary>
    public static readonly Color Card = new(0.07f, 0.08f, 0.11f, 0.94f);
    public static readonly Color PanelEdge = Color.FromHex("#22304D");
    /// <summary>A list row at rest.</summary>
    public static readonly Color Row = Color.FromHex("#17223A");
    /// <summary>The selected row of a list.</summary>
    public static readonly Color Selected = Color.FromHex("#234E86");
    /// <summary>A well sunk into a panel: fact rows, icon buttons, wallets.</summary>
    public static readonly Color Inset = Color.FromHex("#111A2C");
    /// <summary>A faint lift on a dark card: tiles and pills inside it.</summary>
    public static readonly Color Tile = new(1f, 1f, 1f, 0.06f);

    public static readonly Color Accent = Color.FromHex("#FF6D00");
    public static readonly Color AccentDark = Color.FromHex("#B8441A");
    /// <summary>The second accent of the title art, hot pink-red.</summary>
    public static readonly Color Hot = Color.FromHex("#FF2D55");
    public static readonly Color Cyan = Color.FromHex("#3CC8FF");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    /// <summary>Green for go: the continue buttons, the countdown's GO and the tutorial.</summary>
    public static readonly Color Go = Color.FromHex("#00E676");
    public static readonly Color Win = Color.FromHex("#2ED47A");
    public static readonly Color Loss = Color.FromHex("#FF4D5E");
    public static readonly Color Police = Color.FromHex("#3D7BFF");

    public static readonly Color Text = Color.FromHex("#F3F6FB");
    public static readonly Color Muted = Color.FromHex("#8C9AB5");
    /// <summary>Hints and placeholders: readable, but plainly not the point.</summary>
    public static readonly Color Faint = Color.FromHex("#5D6788");

    /// <summary>The menu's veil over the 3D street, enough to read the panels.</summary>
    public static readonly Color Veil = Color.FromHex("#05070D").WithAlpha(0.35f);
    /// <summary>A locked row's cover.</summary>
    public static readonly Color Dim = Color.FromHex("#05080F").WithAlpha(0.62f);
    /// <summary>Behind a popup: the screen is still there, but out of play.</summary>
    public static readonly Color Shade = Color.FromHex("#020409").WithAlpha(0.78f);
    /// <summary>The soft drop shadow of text over the 3D scene.</summary>
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.55f);

    // ---- the race HUD, over the moving 3D scene --------------------------------------------------------

    /// <summary>The dark of dials and read-out plates; each takes its own opacity.</summary>
    public static readonly Color HudPlate = new(0.05f, 0.06f, 0.08f);
    /// <summary>The unlit track under a dial's revving arc.</summary>
    public static readonly Color HudTrack = new(0.17f, 0.19f, 0.22f);
    /// <summary>Secondary read-outs on a dial: the speed, the rival's caption.</summary>
    public static readonly Color HudInk = new(0.8f, 0.86f, 0.9f);
    public static readonly Color Danger = Color.FromHex("#FF5252");
    public static readonly Color Xp = Color.FromHex("#7C4DFF");
    public static readonly Color XpLight = new(0.7f, 0.62f, 1f);
    /// <summary>Each drag control keeps its colour: gas green, shift blue, nitro violet, brake red.</summary>
    public static readonly Color Gas = Color.FromHex("#00E676"), Shift = Color.FromHex("#2F8CFF"), Nitro = Color.FromHex("#B24DFF"), Brake = Color.FromHex("#FF1744");
    /// <summary>The dark glass face of a drag control, its marks, and the key caps beside it.</summary>
    public static readonly Color ControlFace = Color.FromHex("#10141A").WithAlpha(0.94f), ControlInk = Color.FromHex("#EEF3F8"), KeyCap = Color.FromHex("#0B0E12");

    // ---- sizes -----------------------------------------------------------------------------------------

    /// <summary>Type sizes in canvas units, largest first.</summary>
    public static class FontSize
    {
        public const float Display = 72f, Title = 46f, Heading = 28f, Subheading = 22f, Body = 20f, Caption = 15f, Small = 13f;
    }

    /// <summary>Corner radii: cards, panels, controls, and a pill (any radius past half the height).</summary>
    public static class Radius
    {
        public const float Card = 26f, Panel = 16f, Control = 12f, Pill = float.MaxValue;
    }

    /// <summary>Spacing: from the window's edges, between panels, inside a panel, between rows.</summary>
    public static class Space
    {
        public const float Edge = 16f, Gap = 16f, Pad = 24f, Row = 6f;
    }

    // ---- text ------------------------------------------------------------------------------------------

    public static readonly TextStyle Title = new(FontSize.Title, Text, Bold: true);
    public static readonly TextStyle Heading = new(FontSize.Heading, Text, Bold: true);
    public static readonly TextStyle Body = new(FontSize.Body, Text);
    public static readonly TextStyle Hint = new(FontSize.Body, Muted);
    /// <summary>The small bold caption over a panel or a value, in capitals.</summary>
    public static readonly TextStyle Caption = new(FontSize.Caption, Muted, Bold: true, Alignment: TextAlignment.MiddleLeft);
    /// <summary>A number that matters: credits, PR, the time.</summary>
    public static readonly TextStyle Value = new(FontSize.Subheading, Text, Bold: true);
    /// <summary>Text over the moving 3D scene, which needs a shadow to read.</summary>
    public static readonly TextStyle Hud = new(FontSize.Heading, Color.White, Shadow: new Color(0f, 0f, 0f, 0.5f));

    // ---- widgets ---------------------------------------------------------------------------------------

    public static readonly ButtonStyle Primary = new(Accent, new TextStyle(FontSize.Subheading, Text, Bold: true), Radius.Control);
    /// <summary>A square button sunk into its panel, for an icon: arrows, the event trophy.</summary>
    public static readonly ButtonStyle IconButton = new(Inset, new TextStyle(FontSize.Body, Text, Bold: true), Radius.Control);
    /// <summary>A list row that is a button; its content is laid on it.</summary>
    public static readonly ButtonStyle RowButton = new(Row, new TextStyle(FontSize.Body, Text, Bold: true), Radius.Control);
    /// <summary>The title screens' big rounded call to action.</summary>
    public static readonly ButtonStyle Call = new(Accent, new TextStyle(36f, Color.White, Bold: true, Shadow: new Color(0f, 0f, 0f, 0.35f)), Radius.Pill);

    public static readonly PopupStyle Popup = new(Shade, Panel, 18f);
    public static readonly FieldStyle Field = new(Color.FromHex("#1C2142"), new TextStyle(30f, Color.White, Alignment: TextAlignment.MiddleLeft), Faint, 14f, 20f);
    public static readonly ToggleStyle Toggle = new(Inset, Accent, 8f);
    public static readonly SliderStyle Slider = new(Inset, Cyan, Text, 8f, 26f);
}
