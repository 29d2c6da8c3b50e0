using System.Globalization;
using System.Text;

namespace Vortex.Game;

/// <summary>A stored player name as the name tags may show it: no control characters, no longer than the editor allows.</summary>
public static class PlayerNames
{
    /// <summary>The longest name the profile editor takes, in text elements (what a reader counts as letters).</summary>
    public const int Limit = 16;

    public static string Shown(string stored)
    {
        var shown = new StringBuilder(Limit * 2);
        int letters = 0;
        // Text elements, so an accent or an emoji is never cut in half; a huge stored name costs only its first letters.
        var elements = StringInfo.GetTextElementEnumerator(stored);
        while (letters < Limit && elements.MoveNext())
        {
            string element = elements.GetTextElement();
            if (element.Any(char.IsControl)) continue;
            shown.Append(element);
            letters++;
        }
        return shown.ToString().Trim();
    }
}
