/*
 * Assembles the garage scene in one pass: base ratings, stage and cameras first, then the screens,
 * the per-car panels and models, and last the components that link them. GarageKit carries the
 * shared references, and its Panels and Models arrays are indexed by catalogue position, so one
 * index means the same car in both. The same array instances go to the car switching, the upgrade
 * tiles, the action buttons and the keyboard. Screens and car panels start hidden; a start event
 * reveals the panels, and the garage screen is handed to the notice component as its main content.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The garage: every car of the catalogue on a turntable in a lit showroom, one shown at a time with its specs
/// and price; the mods screen (body kits, rims, tires, spoilers, paint), the upgrade screen (engine, gearbox,
/// turbo, tuning bars), a free orbit view and the wallet in the top bar.
/// </summary>
public static class GarageScene
{
    public const string Name = "Garage";

    public static void Build()
    {
        var catalogue = CarCatalogue.Shared;
        var content = GarageContent.Shared;
        // Comes ahead of the panels and of the start event that reveals them, because the panels
        // read these ratings when they wake.
        WriteBaseRatings(catalogue);
        var stand = GarageStage.Build(Theme.Accent);
        var cameras = GarageCameras.Build();

        var screen = UiNode.Screen("Garage Canvas");
        SceneAudio.Shell();
        var top = GarageTopBar.Build(screen);
        var garage = screen.Node("Garage Screen").Hidden();
        var mods = screen.Node("Mods Screen").Hidden();
        var upgrade = screen.Node("Upgrade Screen").Hidden();
        // The panels wake once the base ratings are written on the first frame, so a first visit shows real ratings.
        var holder = screen.Node("Car Panels").Hidden();
        // Activating the holder is deferred to this event instead of being done inside Build,
        // which keeps the panels asleep while the scene is still being put together.
        new GameObject("Show The Cars").AddComponent<StartEvent>().Run = () => holder.GameObject.SetActive(true);
        // The tiles are built before the kit because the kit requires them, yet they need the
        // kit's panels; that circle is closed by setting mySpecs after the panel loop.
        var upgradeTiles = GarageScreens.UpgradeTiles(upgrade);
        var popups = screen.Node("Popups");
        var kit = new GarageKit
        {
            Catalogue = catalogue,
            Content = content,
            BuySound = Synth.CashChime(),
            PromptSound = Synth.UiClick(),
            NoCoins = GaragePopups.NoCoins(popups),
            Confirm = GaragePopups.Confirm(popups, content.ConfirmAbove),
            Panels = new GameObject[catalogue.Count],
            Models = new GameObject[catalogue.Count],
            UpgradeTiles = upgradeTiles,
            GarageScreen = garage.GameObject,
            ModsScreen = mods.GameObject,
            UpgradeScreen = upgrade.GameObject,
        };
        // Each pass builds the car at index i, using the arrays sized to catalogue.Count above.
        // Run it before the wiring below, which works on the filled arrays.
        for (int i = 0; i < catalogue.Count; i++) GarageCarPanel.Build(holder, kit, i, stand);
        foreach (var tile in upgradeTiles) tile.mySpecs = kit.Panels;

        var carHolder = stand.GameObject;
        var carManager = carHolder.AddComponent(new CarManager { CarInUse = kit.Models, CarSpecs = kit.Panels });
        // There are two CarSpecs, one over the models here and one over the panels on the specs
        // manager. The arrows are given both objects, and the two must step together or the specs
        // would belong to another car than the one on the turntable.
        carHolder.AddComponent(new CarSpecs { CarInUse = kit.Models });
        var specsManager = new GameObject("Specs Manager");
        specsManager.AddComponent(new CarSpecs { CarInUse = kit.Panels });

        var fixedCar = GaragePopups.FixedCar(popups);
        var showroom = GarageScreens.Showroom(garage, kit, carHolder, specsManager, cameras, mods.GameObject, upgrade.GameObject, fixedCar, holder.GameObject);
        GarageCarList.Build(garage, catalogue, carManager, kit.Panels);
        var modsBack = GarageScreens.Mods(mods, kit, garage.GameObject, cameras);
        var upgradeBack = GarageScreens.Upgrade(upgrade, kit, garage.GameObject, showroom.UpgradeButton);
        top.Back.OnClick.AddListener(() => SceneManager.LoadScene(MenuScene.Name));
        top.Back.GameObject.AddComponent(new GarageBack { CarManager = carHolder, myContents = garage.GameObject });

        // The turntable is held while the mods screen or the free view's exit button is shown, so
        // the exit button doubles as the sign that the view is open.
        stand.GameObject.AddComponent(new Turntable { HoldWhileShown = [mods.GameObject, showroom.ExitView.GameObject] });
        garage.GameObject.AddComponent<SlideOut>();
        screen.GameObject.AddComponent(new ShownCarActions { Panels = kit.Panels, OwnedOnly = showroom.OwnedOnly, Counter = top.Counter });
        // Order matters in these lists: Escape takes the first open popup, then the first back
        // button on screen, and presses Leave only in the showroom. The confirm dialog is passed
        // apart from the popups because Escape must answer No to it, not just hide it.
        screen.GameObject.AddComponent(new GarageKeys
        {
            Previous = showroom.Previous,
            Next = showroom.Next,
            Panels = kit.Panels,
            GarageScreen = garage.GameObject,
            Confirm = kit.Confirm,
            Popups = [kit.NoCoins, fixedCar],
            BackButtons = [showroom.ExitView, modsBack, upgradeBack],
            Leave = top.Back,
        });
        AddNotice(popups, content, garage.GameObject, cameras.FreeLook);
    }

    /// <summary>
    /// GetUpdate sits on the popups container, not on the notice, because the notice starts
    /// inactive and the container does not. Its two methods are attached to the buttons that
    /// GaragePopups.Update returns.
    /// </summary>
    static void AddNotice(UiNode popups, GarageContent content, GameObject garage, GameObject freeLook)
    {
        var (notice, tour, done, enter) = GaragePopups.Update(popups, content.UpdateNotice);
        var update = popups.GameObject.AddComponent(new GetUpdate
        {
            UpdateID = content.UpdateNotice.Id,
            MainContents = [garage],
            UpdateContent = notice,
            OrbitCamera = freeLook,
            ShowCar = tour,
        });
        done.OnClick.AddListener(update.DoneUpdate);
        enter.OnClick.AddListener(update.ToGarage);
    }

    /// <summary>Before any panel reads a rating, so a car upgraded on a fresh profile starts from its base.</summary>
    static void WriteBaseRatings(CarCatalogue catalogue)
    {
        // The three arrays run in parallel: entry i of each describes car i. With three cars
        // CarIndexes is 0, 1, 2, so a reordered catalogue shifts all three alike.
        var ratings = new GameObject("Base Ratings").AddComponent<SetInitialPR>();
        ratings.CarIndexes = [.. Enumerable.Range(0, catalogue.Count)];
        ratings.BasePR = [.. catalogue.Cars.Select(car => car.BasePR)];
        ratings.Tier = [.. catalogue.Cars.Select(car => car.Tier)];
    }
}
