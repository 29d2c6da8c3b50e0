using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Shows one object of a per-car list (car models, or specs panels) and steps through the list with wrap-around.
/// It never selects a car: showing an owned car's specs panel does that. A step goes from whatever is shown, so the
/// arrows and the car list agree.
/// </summary>
public class CarSpecs : Behaviour
{
    public GameObject[] CarInUse = [];
    public int CarToSelect;

    protected override void Awake() => CarToSelect = ProfileRead.SelectedCar(CarInUse.Length);

    protected override void OnEnable() => SelectIt();

    public void SelectIt()
    {
        CarToSelect = ProfileRead.SelectedCar(CarInUse.Length);
        foreach (var car in CarInUse) car.SetActive(false);
        Show(true);
    }

    /// <summary>The next car; after the last comes the first.</summary>
    public void fwd() => Step(1);

    /// <summary>The previous car; before the first comes the last.</summary>
    public void Back() => Step(-1);

    void Step(int by)
    {
        if (CarInUse.Length == 0) return;
        // The car list shows cars without this switcher, so a step starts from the object actually shown.
        int shown = Array.FindIndex(CarInUse, car => car.ActiveSelf);
        if (shown >= 0) CarToSelect = shown;
        Show(false);
        CarToSelect = (CarToSelect + by + CarInUse.Length) % CarInUse.Length;
        Show(true);
    }

    void Show(bool shown)
    {
        if (CarToSelect < CarInUse.Length) CarInUse[CarToSelect].SetActive(shown);
    }
}
