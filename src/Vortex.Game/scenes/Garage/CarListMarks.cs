using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Keeps the car list in step with the showroom, however the car was reached (list, arrows or keys): the shown
/// car's card is marked and scrolled into view, and every card says whether its car is owned or still for sale.
/// </summary>
public class CarListMarks : Behaviour
{
    public sealed record Card(CatalogueCar Car, GameObject Mark, GameObject ForSale, GameObject Owned);

    public GameObject[] Panels = [];
    public Card[] Cards = [];
    public ScrollRect? List;

    int shownIndex = -1;
    bool shownLocked;

    protected override void LateUpdate()
    {
        var car = ShownCar.Of(Panels);
        if (car is null) return;
        if (car.myCarIndex == shownIndex && car.locked == shownLocked) return;
        bool moved = car.myCarIndex != shownIndex;
        shownIndex = car.myCarIndex;
        shownLocked = car.locked;
        for (int i = 0; i < Cards.Length; i++)
        {
            Cards[i].Mark.SetActive(i == shownIndex);
            bool owned = Owned(Cards[i].Car);
            Cards[i].Owned.SetActive(owned);
            Cards[i].ForSale.SetActive(!owned);
        }
        // Spreading the cards over the scroll range keeps every card inside the window when it is brought to view.
        if (moved && List is not null && Cards.Length > 1) List.VerticalNormalizedPosition = 1f - shownIndex / (float)(Cards.Length - 1);
    }

    /// <summary>Read from the profile, so a car whose panel was never built still shows its state.</summary>
    static bool Owned(CatalogueCar car) =>
        car.Name == ProfileValues.StartingCar
        || PlayerPrefs.GetString(ProfileKeys.CarLock(car.Name)) == ProfileValues.CarUnlocked
        || (car.Signature && PlayerPrefs.GetInt(ProfileKeys.BluePrints(car.Name)) >= car.BluePrints);
}
