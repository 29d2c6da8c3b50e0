using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The next or previous button: the car models and the specs panels step together, by the switchers' "fwd" or "Back".</summary>
public class MsgToNextCar : Behaviour
{
    public GameObject? CarManager;
    public GameObject? SpecsManager;
    public string msg = nameof(CarSpecs.fwd);

    public void OnClick()
    {
        CarManager?.SendMessage(msg);
        SpecsManager?.SendMessage(msg);
    }
}
