/*
 * Builds one card per catalogue car inside a scroll view and leaves what changes later to
 * components. Build calls Card in catalogue order, then hands the cards, the scroll view and the
 * panel array to one CarListMarks, which marks the shown car and picks each card's badge frame by
 * frame. Card position, catalogue index and myCarIndex have to stay the same number, or the wrong
 * card is marked.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The showroom's list of every car of the catalogue: tier, name, make and price or owned badge; a tap shows the car.</summary>
internal static class GarageCarList
{
    public const float Width = 252f;
    /// <summary>
    /// Seven cards with six gaps of 6 take 7 * 62 + 36 = 470 of the 494 high view, so an eighth has
    /// to be scrolled to.
    /// </summary>
    const float CardHeight = 62f;

    /// <summary>
    /// The card's object and its SpecsSource both take their name from here, so the two cannot
    /// drift apart.
    /// </summary>
    public static string CardName(CatalogueCar car) => "Car Card " + car.Name;

    public static void Build(UiNode garage, CarCatalogue catalogue, CarManager carManager, GameObject[] panels)
    {
        var frame = garage.Panel("Car List Card", Theme.Panel, Theme.Radius.Panel).At(Anchor.TopRight)
            .Margin(new Insets(0, Theme.Space.Edge, 88, 0)).Size(Width, 510);
        var view = frame.ScrollList("Car List", spacing: 6, out var rows).At(Anchor.Center).Size(Width - 16, 494);
        var scroll = view.Get<ScrollRect>();
        var cards = new CarListMarks.Card[catalogue.Count];
        for (int i = 0; i < catalogue.Count; i++) cards[i] = Card(rows, catalogue[i], i, carManager, scroll);
        garage.GameObject.AddComponent(new CarListMarks { Panels = panels, Cards = cards, List = scroll });
    }

    static CarListMarks.Card Card(UiNode rows, CatalogueCar car, int index, CarManager carManager, ScrollRect scroll)
    {
        var card = rows.Button(CardName(car), "", Theme.RowButton).Height(CardHeight);
        var mark = card.Panel("Shown Mark", Theme.Cyan, 2f).At(Anchor.Left).Margin(4, 0).Size(4, 42);
        var tier = card.Text("Tier", "", Theme.Caption.Colored(Theme.Cyan).Aligned(TextAlignment.MiddleCenter)).At(Anchor.Left).Margin(14, 0).Size(30, 30);
        var name = card.Text("Name", "", Theme.Body.Sized(18).Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Margin(new Insets(48, 0, 9, 0)).Size(120, 24);
        var make = card.Text("Make", "", Theme.Caption.Colored(Theme.Muted).Aligned(TextAlignment.MiddleLeft)).At(Anchor.BottomLeft).Margin(new Insets(48, 0, 0, 9)).Size(110, 20);

        // Shares the right edge with the owned check. CarListMarks switches one on and the other
        // off, so both are made here without reading the profile.
        var forSale = card.Node("For Sale").At(Anchor.Right).Margin(10, 0).Size(90, 44);
        forSale.Icon("Lock", Icons.Lock, Theme.Muted).At(Anchor.TopRight).Size(18, 18);
        // A signature car is collected with blueprints, never bought, so its card names that instead of a price.
        var price = car.Signature
            ? forSale.Text("Price", "SIGNATURE", Theme.Caption.Colored(Theme.Muted).Aligned(TextAlignment.MiddleRight)).At(Anchor.BottomRight).Size(90, 20)
            : forSale.Text("Price", "", Theme.Caption.Colored(Theme.Gold).Aligned(TextAlignment.MiddleRight)).At(Anchor.BottomRight).Size(90, 20);
        var owned = card.Icon("Owned", Icons.Check, Theme.Win).At(Anchor.Right).Margin(16, 0).Size(24, 24);

        // A signature car hands over no price label, which keeps its SIGNATURE text out of reach
        // of the price in SpecsSource.
        card.GameObject.AddComponent(new SetupSpecs { CarName = name.AsLabel, Make = make.AsLabel, TierLabel = [tier.AsLabel], PriceLabel = car.Signature ? null : price.AsLabel });
        card.GameObject.AddComponent(new SpecsSource
        {
            CarSpecsCardName = CardName(car),
            CarName = car.Name.ToUpperInvariant(),
            Make = car.Make.ToUpperInvariant(),
            Tier = "T" + Plain.Number(car.Tier),
            Price = Plain.Number(car.Price),
        });
        var select = card.GameObject.AddComponent(new SelectCar { myIndex = index, carManager = carManager, scrollview = scroll });
        card.AsButton.OnClick.AddListener(select.OnClick);
        return new CarListMarks.Card(car, mark.GameObject, forSale.GameObject, owned.GameObject);
    }
}
