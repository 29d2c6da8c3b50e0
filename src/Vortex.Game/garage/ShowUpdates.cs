using Vortex.Engine;

namespace Vortex.Game;

/// <summary>An engine, gearbox or turbo button of the upgrade screen: opens that panel for the shown car and buys its next level.</summary>
public class ShowUpdates : Behaviour
{
    public enum UpdateType { Engine = 0, GearBox = 1, Turbo = 2 }

    public UpdateType updateType;
    public GameObject[] mySpecs = [];
    public GameObject? ActiveCar;

    CarLocked? Car => ActiveCar?.GetComponent<CarLocked>();

    public void OnClick()
    {
        ActiveCar = ShownCar.Panel(mySpecs);
        switch (updateType)
        {
            case UpdateType.Engine: Car?.ShowEngineUpgrades(); break;
            case UpdateType.GearBox: Car?.ShowGearBoxUpgrades(); break;
            default: Car?.ShowTurboUpgrades(); break;
        }
    }

    /// <summary>Buys a level of this kind for the car the last click found.</summary>
    public void UpdateCar()
    {
        switch (updateType)
        {
            case UpdateType.Engine: Car?.UpdateEngine(); break;
            case UpdateType.GearBox: Car?.UpdateGearBox(); break;
            default: Car?.UpdateTurbo(); break;
        }
    }

    public void Hidebases() => Car?.HideUpdateBases();
}
