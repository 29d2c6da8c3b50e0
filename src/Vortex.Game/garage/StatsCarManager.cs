using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The results screen's car: the test-drive car once after a test drive, otherwise the selected car.</summary>
public class StatsCarManager : Behaviour
{
    public GameObject[] CarInUse = [];
    public int CarToSelect;

    protected override void Awake() => CarToSelect = ProfileRead.SelectedCar(CarInUse.Length);

    protected override void OnEnable()
    {
        CarToSelect = GameManager.isTestDrive && GameManager.TestDriveIndex >= 0 && GameManager.TestDriveIndex < CarInUse.Length
            ? GameManager.TestDriveIndex
            : ProfileRead.SelectedCar(CarInUse.Length);
        foreach (var car in CarInUse) car.SetActive(false);
        if (CarToSelect < CarInUse.Length) CarInUse[CarToSelect].SetActive(true);
        GameManager.isTestDrive = false;
    }
}
