using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A tire's picker button: previews the tires on the shown car, or fits them when owned.</summary>
public class ShowTires : Behaviour
{
    public int TireIndex;
    public GameObject[] mySpecs = [];
    public GameObject? ActiveCar;

    public void OnClick()
    {
        ActiveCar = ShownCar.Panel(mySpecs);
        ActiveCar?.GetComponent<CarLocked>()?.ShowOrSelectTires(TireIndex);
    }
}
