using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The keys the player chose for the race controls, kept in the profile by the control's name ("KeyGas" …).
/// The pause keys stay the pause's; choosing a key another control has swaps the two, so no control is left without one.
/// </summary>
public static class RaceKeys
{
    static readonly KeyCode[] defaults = [KeyCode.Space, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.N];
    static readonly KeyCode[] reserved = [KeyCode.None, KeyCode.Escape, KeyCode.P];

    public static string ProfileKey(RaceKey control) => "Key" + control;

    public static KeyCode Get(RaceKey control) =>
        PlayerPrefs.HasKey(ProfileKey(control)) && Enum.TryParse<KeyCode>(PlayerPrefs.GetString(ProfileKey(control)), out var key) && !IsReserved(key)
            ? key
            : defaults[(int)control];

    /// <summary>Binds <paramref name="key"/> to <paramref name="control"/>; false, and nothing changed, for a key the pause keeps.</summary>
    public static bool Set(RaceKey control, KeyCode key)
    {
        if (IsReserved(key)) return false;
        var previous = Get(control);
        foreach (var other in Enum.GetValues<RaceKey>())
            if (other != control && Get(other) == key) PlayerPrefs.SetString(ProfileKey(other), previous.ToString());
        PlayerPrefs.SetString(ProfileKey(control), key.ToString());
        return true;
    }

    public static bool IsReserved(KeyCode key) => Array.IndexOf(reserved, key) >= 0;
}
