using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A body kit's picker button: previews the kit on the shown car, or fits it when owned.</summary>
public class ShowKit : Behaviour
{
    public int KitIndex;
    public GameObject[] mySpecs = [];
    public GameObject? ActiveCar;

    public void OnClick()
    {
        ActiveCar = ShownCar.Panel(mySpecs);
        ActiveCar?.GetComponent<CarLocked>()?.ShowOrSelectKits(KitIndex);
    }
}
