using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The garage's way into the profile when several keys change together: a purchase (the new balance and what
/// it bought) and a car's first seeding both land in one transaction, so a kill leaves the old state or the
/// new one, never a paid part still locked or an owned one never paid for.
/// </summary>
public static class GarageStore
{
    /// <summary>Takes <paramref name="price"/> from the wallet and writes <paramref name="bought"/> with the new balance; false, writing nothing, when the wallet is short.</summary>
    public static bool TryPay(int price, params (string Key, PreferenceValue Value)[] bought)
    {
        if (price < 0)
        {
            Log.Warning("Refused a purchase at a negative price of " + Plain.Number(price));
            return false;
        }
        int balance = PlayerPrefs.GetInt(ProfileKeys.Credits);
        if (balance < price) return false;
        var entries = new List<(string, PreferenceValue)>(bought.Length + 1) { (ProfileKeys.Credits, PreferenceValue.Of(balance - price)) };
        entries.AddRange(bought);
        WriteAll(entries);
        RefreshWallet();
        return true;
    }

    /// <summary>Writes every entry at once on a durable store.</summary>
    public static void WriteAll(IEnumerable<(string Key, PreferenceValue Value)> entries)
    {
        if (PlayerPrefs.Store is PreferenceStore store)
        {
            store.SetAll(entries.Select(e => KeyValuePair.Create(e.Key, e.Value)));
            return;
        }
        foreach (var (key, value) in entries) Write(PlayerPrefs.Store, key, value);
    }

    public static (string, PreferenceValue) Int(string key, int value) => (key, PreferenceValue.Of(value));

    public static (string, PreferenceValue) Text(string key, string value) => (key, PreferenceValue.Of(value));

    /// <summary>The wallet read-out of the scene, if it has one, shows the new balance.</summary>
    public static void RefreshWallet() =>
        GameObject.Find(CreditManager.ObjectName)?.GetComponent<CreditManager>()?.UpdateCredits();

    static void Write(IPreferenceStore store, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: store.SetInt(key, value.Int); break;
            case PreferenceKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.String); break;
        }
    }
}
