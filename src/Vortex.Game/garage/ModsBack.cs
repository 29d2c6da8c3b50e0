using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The back button of the mods and upgrade screens: the selected car's fitted parts come back, previews and buy panels go.</summary>
public class ModsBack : Behaviour
{
    public GameObject[] CarSpecs = [];
    public int CarToSelect;
    public GameObject? myMain;
    public GameObject? NextMain;
    public bool isUpgradBack;

    protected override void Awake() => CarToSelect = ProfileRead.SelectedCar(CarSpecs.Length);

    public void OnClick()
    {
        if (isUpgradBack) Car(CarToSelect)?.HideUpdateBases();
        CarToSelect = ProfileRead.SelectedCar(CarSpecs.Length);
        Car(CarToSelect)?.EvaluateMods();
        NextMain?.SetActive(true);
        myMain?.SetActive(false);
    }

    CarLocked? Car(int index) => index >= 0 && index < CarSpecs.Length ? CarSpecs[index].GetComponent<CarLocked>() : null;
}
