using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The test-drive button on a locked car: opens the test-drive offer and remembers which car it is for.</summary>
public class TestDriveNow : Behaviour
{
    public GameObject? TestDrivePopup;
    public int myCarIndex;

    public void OnClick()
    {
        TestDrivePopup?.SetActive(true);
        GameManager.TestDriveIndex = myCarIndex;
    }
}
