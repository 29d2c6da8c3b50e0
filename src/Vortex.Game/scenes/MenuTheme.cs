/*
 * Holds the palette that menu builders such as MenuTopBar read, so a shade is changed here and not
 * at each place that draws it. The entries are built from hex strings once, when the type is
 * initialised, and are readonly afterwards. Four of them also set an alpha below 1, so what lies
 * behind them shows through.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The colours of the menus and result screens: deep night panels, a hot orange accent, gold for money.</summary>
internal static class MenuTheme
{
    public static readonly Color Backdrop = Color.FromHex("#05070D").WithAlpha(0.35f);
    public static readonly Color Panel = Color.FromHex("#0C1322").WithAlpha(0.92f);
    /// <summary>
    /// Also goes into the rank bar of MenuTopBar, so a change here shows there too.
    /// </summary>
    public static readonly Color PanelEdge = Color.FromHex("#22304D");
    public static readonly Color Row = Color.FromHex("#17223A");
    /// <summary>The selected row of a list.</summary>
    public static readonly Color Selected = Color.FromHex("#234E86");
    public static readonly Color Inset = Color.FromHex("#111A2C");
    public static readonly Color Accent = Color.FromHex("#FF6A2B");
    public static readonly Color AccentDark = Color.FromHex("#B8441A");
    public static readonly Color Cyan = Color.FromHex("#3CC8FF");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    public static readonly Color Win = Color.FromHex("#2ED47A");
    public static readonly Color Loss = Color.FromHex("#FF4D5E");
    public static readonly Color Police = Color.FromHex("#3D7BFF");
    public static readonly Color Text = Color.FromHex("#F3F6FB");
    public static readonly Color Muted = Color.FromHex("#8C9AB5");
    /// <summary>
    /// Lighter cover than Shade: at 0.62 about 38% of the background remains, against 22% at 0.78.
    /// </summary>
    public static readonly Color Dim = Color.FromHex("#05080F").WithAlpha(0.62f);
    public static readonly Color Shade = Color.FromHex("#020409").WithAlpha(0.78f);
}
