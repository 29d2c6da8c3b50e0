namespace Vortex.Game;

/// <summary>What the ad platform reports when a request does not work out.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(3, "No fill: the ad network had no ad for this request");
    public static readonly AdError NoConsent = new(7, "Ads may not be requested: the user declined consent");
    public static readonly AdError NotReady = new(11, "The ad is not loaded or was already shown");
    public static readonly AdError AnotherAdShowing = new(12, "Another full-screen ad is showing");

    public override string ToString() => $"Code {Code}: {Message}";
}
