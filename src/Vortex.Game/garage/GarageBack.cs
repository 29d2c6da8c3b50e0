using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Leaves a garage screen: the selected car comes back on the stand and the next screen replaces this one.</summary>
public class GarageBack : Behaviour
{
    public GameObject? CarManager;
    public GameObject? myContents;
    public GameObject[] NextContents = [];

    public void OnClick()
    {
        CarManager?.SendMessage(nameof(Game.CarManager.Evaluate));
        foreach (var o in NextContents) o.SetActive(true);
        myContents?.SetActive(false);
    }
}
