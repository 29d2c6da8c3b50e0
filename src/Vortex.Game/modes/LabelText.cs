using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Writing to a label the scene may not have wired.</summary>
internal static class LabelText
{
    public static void Show(this Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>A figure as the read-outs show it (see <see cref="Plain"/>), written without making a string, for counters that change every frame.</summary>
    public static void Show(this Label? label, int number)
    {
        if (label is null) return;
        Span<char> digits = stackalloc char[16];
        number.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        label.SetText(digits[..length]);
    }
}
