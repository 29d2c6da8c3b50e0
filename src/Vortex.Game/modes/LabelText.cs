using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Writing to a label the scene may not have wired.</summary>
internal static class LabelText
{
    public static void Show(this Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
