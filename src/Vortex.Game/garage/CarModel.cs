using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A generated car and the handles the game needs on it. Wheels are listed front-left, front-right,
/// back-left, back-right; rims and tires per wheel, one object per part variant, only the fitted one active.
/// </summary>
public sealed class CarModel
{
    public const int FrontLeft = 0, FrontRight = 1, BackLeft = 2, BackRight = 3;

    public required GameObject Root { get; init; }
    /// <summary>Leans into lane changes (its animator's bools "TurnLeft" and "TurnRight").</summary>
    public required GameObject Lean { get; init; }
    /// <summary>Pitches on launch, shifts and braking (clips "CarStart", "CarShift", "CarBrake").</summary>
    public required GameObject Body { get; init; }
    /// <summary>The paint; its "_Color" is the car's colour.</summary>
    public required Material Paint { get; init; }
    public required GameObject[] Wheels { get; init; }
    public required GameObject[][] Rims { get; init; }
    public required GameObject[][] Tires { get; init; }
    public required GameObject[] BodyKits { get; init; }
    public required GameObject[] Spoilers { get; init; }
    /// <summary>Exhaust tips, pointing backwards, for flames and smoke.</summary>
    public required Transform[] Exhausts { get; init; }
    /// <summary>Where the rear tyres touch the road, for burnout smoke.</summary>
    public required Transform[] RearContacts { get; init; }

    public Transform[] RearWheels => [Wheels[BackLeft].Transform, Wheels[BackRight].Transform];

    /// <summary>Shows only part <paramref name="index"/> of a kind; -1 (or any index outside the list) shows none.</summary>
    public static void Fit(GameObject[] variants, int index)
    {
        for (int i = 0; i < variants.Length; i++) variants[i].SetActive(i == index);
    }

    public void FitRims(int index)
    {
        foreach (var wheel in Rims) Fit(wheel, index);
    }

    public void FitTires(int index)
    {
        foreach (var wheel in Tires) Fit(wheel, index);
    }
}
