using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The garage's car holder: of the per-car models, specs panels and top bars it shows one index. Showing a car
/// never writes the selection; an owned car's specs panel does that when it becomes active.
/// </summary>
public class CarManager : Behaviour
{
    public GameObject[] CarInUse = [];
    public int CarToSelect;
    public GameObject[] CarSpecs = [];
    public GameObject[] CarTopSpecs = [];

    protected override void Awake() => CarToSelect = ProfileRead.SelectedCar(CarInUse.Length);

    protected override void OnEnable() => Evaluate();

    /// <summary>Back to the selected car.</summary>
    public void Evaluate()
    {
        CarToSelect = ProfileRead.SelectedCar(CarInUse.Length);
        ShowOnly(CarToSelect);
    }

    public void SelectIt(int myIndex)
    {
        ShowOnly(myIndex);
        Log.Info("Specs Selected");
    }

    void ShowOnly(int index)
    {
        foreach (var list in new[] { CarInUse, CarSpecs, CarTopSpecs })
            foreach (var o in list) o.SetActive(false);
        foreach (var list in new[] { CarInUse, CarSpecs, CarTopSpecs })
            if (index >= 0 && index < list.Length) list[index].SetActive(true);
    }
}
