using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Lock states of cars and parts. They use two spellings with one rule each: a car is owned only through the
/// exact value "Unlocked"; a part is owned through any value other than "Locked".
/// </summary>
public static class Ownership
{
    /// <summary>Whether the player owns the car; an absent or empty entry is written "Locked" first.</summary>
    public static bool IsCarOwned(string carName)
    {
        string key = ProfileKeys.CarLock(carName);
        string state = PlayerPrefs.GetString(key);
        if (state.Length == 0) PlayerPrefs.SetString(key, ProfileValues.Locked);
        return state == ProfileValues.CarUnlocked;
    }

    public static void UnlockCar(string carName) => PlayerPrefs.SetString(ProfileKeys.CarLock(carName), ProfileValues.CarUnlocked);

    public static bool IsPartOwned(string carName, CarPart part, int index) =>
        PlayerPrefs.GetString(ProfileKeys.Part(carName, part, index)) != ProfileValues.Locked;

    public static void UnlockPart(string carName, CarPart part, int index) =>
        PlayerPrefs.SetString(ProfileKeys.Part(carName, part, index), ProfileValues.PartUnlocked);

    /// <summary>
    /// The garage's first step for one kind of part: every absent entry of the list is written "Locked";
    /// then the first rim and the first tire are written owned, so every car always has them.
    /// </summary>
    public static void CreatePartEntries(string carName, CarPart part, int count)
    {
        for (int n = 0; n < count; n++)
        {
            string key = ProfileKeys.Part(carName, part, n);
            if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetString(key, ProfileValues.Locked);
        }
        if (part is CarPart.Rim or CarPart.Tire) UnlockPart(carName, part, 0);
    }
}
