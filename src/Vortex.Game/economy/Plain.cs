using System.Globalization;

namespace Vortex.Game;

/// <summary>Figures as the read-outs show them: plain decimal, no group separators, whatever the culture.</summary>
internal static class Plain
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
