using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A button that opens a web page of the game's in the system browser. Only http and https addresses are
/// opened: anything else (a file, a script, a malformed text) is refused with a message and nothing opens.
/// </summary>
public class OpenUrl : Behaviour
{
    public string myURL = "";

    public void OnClick()
    {
        if (IsWebAddress(myURL)) Application.OpenURL(myURL);
        else Log.Warning($"Not a web address, so not opened: '{myURL}'");
    }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
