namespace Vortex.Game;

/// <summary>The user's answer to the consent question, as the ad platform keeps it.</summary>
public enum AdConsentStatus
{
    /// <summary>Not asked yet: the consent form is required.</summary>
    Unknown,
    Accepted,
    Declined,
}
