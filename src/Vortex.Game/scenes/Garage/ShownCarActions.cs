using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Keeps the showroom's buttons honest about the car on show: customizing and upgrading are for a car the
/// player owns, so their buttons leave while a locked car is shown; the counter says where in the catalogue the car stands.
/// </summary>
public class ShownCarActions : Behaviour
{
    public GameObject[] Panels = [];
    public Button[] OwnedOnly = [];
    public Label? Counter;

    int shownIndex = -1;
    bool shownLocked;

    protected override void LateUpdate()
    {
        var panel = ShownCar.Panel(Panels);
        var car = panel?.GetComponent<CarLocked>();
        if (car is null) return;
        if (car.myCarIndex == shownIndex && car.locked == shownLocked) return;
        shownIndex = car.myCarIndex;
        shownLocked = car.locked;
        foreach (var button in OwnedOnly) button.GameObject.SetActive(!car.locked);
        Counter.Show(Plain.Number(shownIndex + 1) + " / " + Plain.Number(Panels.Length));
    }
}
