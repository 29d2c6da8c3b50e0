using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The spray button: sends its message to the shown car's panel, which answers with a new random paint.</summary>
public class SprayColor : Behaviour
{
    public string msg = nameof(CarLocked.ChangeColor);
    public GameObject[] mySpecs = [];
    public GameObject? ActiveCar;

    public void OnClick()
    {
        ActiveCar = ShownCar.Panel(mySpecs);
        ActiveCar?.SendMessage(msg);
    }
}
