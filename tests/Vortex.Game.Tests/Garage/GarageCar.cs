/*
 * Wires a CarLocked component to a generated car model and stand-alone interface objects, so tests
 * can work a garage panel without loading the scene. The constructor builds the model, then an
 * inactive panel, then the component, with menu and button arrays sized from the catalogue entry.
 * Tests store profile values, call Show to start the panel, act through Car, and read the outcome
 * from the model, the menus or the store.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Garage;

/// <summary>
/// One catalogue car's garage panel placed by hand, as the garage scene wires it: the generated model, its
/// part buy panels, picker buttons, upgrade panels and the shared no-credits panel. The panel starts inactive,
/// as every car but the shown one does; <see cref="Show"/> activates it.
/// </summary>
sealed class GarageCar
{
    /// <summary>
    /// The same array goes to each CarLocked built here, so treat it as read-only.
    /// </summary>
    public static readonly float[] Fill = [0.1f, 0.5f, 1f];

    /// <summary>
    /// The index picks the catalogue entry and also becomes myCarIndex, so it must lie within the
    /// catalogue. Pass one noCoins object to several cars to let them share it; otherwise each car
    /// creates its own.
    /// </summary>
    public GarageCar(int index, CarCatalogue? catalogue = null, GameObject? noCoins = null)
    {
        var car = (catalogue ?? CarCatalogue.Shared)[index];
        Entry = car;
        Model = CarModelBuilder.Build(car);
        Panel = new GameObject($"Specs {index}");
        // Switched off before the components are added, so they do not start until Show and a test
        // can still fill the profile after building the car.
        Panel.SetActive(false);
        Panel.AddComponent<AudioSource>();
        NoCoins = noCoins ?? new GameObject("No Coins");
        // A panel passed in by the caller is hidden as well, so building another car closes it.
        NoCoins.SetActive(false);
        Buy = new GameObject("Buy Button");
        Buy.SetActive(false);
        Price = new GameObject("Price").AddComponent<Label>();
        // Car is still null while this initializer runs, so the calls to Menus here take a count
        // and create objects; the overload taking a CarPart reads Car and works only afterwards.
        // Sets turns the model's [wheel][variant] arrays into [variant][wheel]: entry 2 of Rims
        // holds rim 2 of each wheel.
        Panel.AddComponent(Car = new CarLocked
        {
            CarName = car.Name,
            CarPrice = car.Price,
            SignatureCar = car.Signature,
            TotalBlueprints = car.BluePrints,
            myCarIndex = index,
            Body = Model.Paint,
            Colors = [.. car.Paints.Select(Color.FromHex)],
            BuyButton = Buy,
            PriceLabel = Price,
            NoCoinsMenu = NoCoins,
            BodyKits = Model.BodyKits,
            KitBuyMenu = Menus(car.BodyKits),
            BodyKitButtons = Buttons(car.BodyKits),
            Rims = Sets(Model.Rims, car.Rims),
            RimsBuyMenu = Menus(car.Rims),
            RimButtons = Buttons(car.Rims),
            Tires = Sets(Model.Tires, car.Tires),
            TiresBuyMenu = Menus(car.Tires),
            TireButtons = Buttons(car.Tires),
            Spoilers = Model.Spoilers,
            SpoilersBuyMenu = Menus(car.Spoilers),
            SpoilerButtons = Buttons(car.Spoilers),
            SelectedColor = Color.White,
            BasicColor = Color.Black,
            UpdatePrice = car.UpgradePrice,
            LevelFill = Fill,
            TopBarSpecsPR = new GameObject("PR").AddComponent<Label>(),
            EngineBase = Base("Engine"),
            EngineUpdateButton = new GameObject("Engine Buy").AddComponent<Button>(),
            EnginePriceLabel = new GameObject("Engine Price").AddComponent<Label>(),
            EngineLevelLabel = new GameObject("Engine Level").AddComponent<Label>(),
            EngineLvlFill = new GameObject("Engine Fill").AddComponent<Image>(),
            GearboxBase = Base("Gearbox"),
            TurboBase = Base("Turbo"),
        });
    }

    public CatalogueCar Entry { get; }
    public CarModel Model { get; }
    public GameObject Panel { get; }
    public CarLocked Car { get; }
    public GameObject NoCoins { get; }
    public GameObject Buy { get; }
    public Label Price { get; }

    public void Show() => Panel.SetActive(true);

    public void Hide() => Panel.SetActive(false);

    /// <summary>
    /// Looks in the store at each call under the bare car name, so it follows a purchase at once; a
    /// value other than CarUnlocked counts as not owned.
    /// </summary>
    public bool Owned => PlayerPrefs.GetString(Entry.Name) == ProfileValues.CarUnlocked;

    /// <summary>
    /// The last arm takes spoilers and also any value not named above it.
    /// </summary>
    public GameObject[] Menus(CarPart part) => part switch
    {
        CarPart.Kit => Car.KitBuyMenu,
        CarPart.Rim => Car.RimsBuyMenu,
        CarPart.Tire => Car.TiresBuyMenu,
        _ => Car.SpoilersBuyMenu,
    };

    /// <summary>Which rim variant each wheel shows; -1 for a wheel showing none.</summary>
    public int[] RimsShown() => [.. Model.Rims.Select(wheel => Array.FindIndex(wheel, rim => rim.ActiveSelf))];

    /// <summary>
    /// Gives the first active kit, or -1 when the car wears none.
    /// </summary>
    public int KitShown() => Array.FindIndex(Model.BodyKits, kit => kit.ActiveSelf);

    /// <summary>
    /// Menus start hidden, so an active one was opened by the code under test. A count of 0 gives
    /// an empty array.
    /// </summary>
    static GameObject[] Menus(int count) => [.. Enumerable.Range(0, count).Select(n => Hidden($"Buy Menu {n}"))];

    static Image[] Buttons(int count) => [.. Enumerable.Range(0, count).Select(n => new GameObject($"Pick {n}").AddComponent<Image>())];

    /// <summary>Variant n of a wheel part as the set of the four wheels' objects.</summary>
    static GameObject[][] Sets(GameObject[][] wheels, int count) =>
        [.. Enumerable.Range(0, count).Select(n => wheels.Select(wheel => wheel[n]).ToArray())];

    static GameObject Base(string name) => Hidden(name + " Base");

    static GameObject Hidden(string name)
    {
        // A new GameObject starts active, hence the explicit switch-off.
        var o = new GameObject(name);
        o.SetActive(false);
        return o;
    }
}
