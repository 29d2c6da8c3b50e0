/*
 * Builds a car's panel in two stages. Build makes only a switched-off panel with three empty
 * faces, an empty model slot and the components, and files panel and slot in the kit. Fill, handed
 * to GarageCarSlot as a callback, later builds the model and fills the faces. The builders share
 * one CarLocked: each writes its labels, buttons and fill images into it, and that component works
 * with them from then on. Part purchases, and cars the player can afford, pass through kit.Confirm
 * before the buying component runs.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One car's specs panel and the <see cref="CarLocked"/> on it: the specs card and the price or owned badge for
/// the showroom, the part pickers and their buy panels for the mods screen, the engine, gearbox and turbo
/// panels and the tuning bars for the upgrade screen.
/// </summary>
internal static class GarageCarPanel
{
    /// <summary>
    /// Both a tile's width and its row's height. The parts card leaves 400 - 24 - 24 = 352 for a
    /// row, so five tiles with gaps of 8 take 322 and a sixth would need 388.
    /// </summary>
    const float TileSize = 58f;

    /// <summary>
    /// The panel of car <paramref name="index"/>, its model standing in <paramref name="stand"/>. Both are made the
    /// first time the car is shown: opening the garage builds the one car it shows, not the whole catalogue.
    /// </summary>
    public static GameObject Build(UiNode holder, GarageKit kit, int index, Transform stand)
    {
        var entry = kit.Catalogue[index];
        var panel = holder.Node($"Car Panel {Plain.Number(index)}");
        // Switched off before any component is added, because the panel is still empty at this
        // point and gets its content only through Fill.
        panel.GameObject.SetActive(false);
        panel.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        // The order is a contract: ScreenFaces pairs each face with the screen at the same
        // position, and Fill picks its faces by the numbers 0, 1 and 2.
        var faces = new[] { panel.Node("Showroom Face"), panel.Node("Mods Face"), panel.Node("Upgrade Face") };
        panel.GameObject.AddComponent(new ScreenFaces
        {
            Faces = [.. faces.Select(face => face.GameObject)],
            Screens = [kit.GarageScreen, kit.ModsScreen, kit.UpgradeScreen],
        });
        // Holds the model's place under the stand while nothing is built. Fill receives this
        // transform as the parent for the model, so the slot has to exist before the callback is
        // made.
        var slot = new GameObject($"Car {Plain.Number(index)}", stand);
        slot.SetActive(false);
        // Made before the car's own component, so its creation finds the model and the panel complete.
        panel.GameObject.AddComponent(new GarageCarSlot { Fill = car => Fill(car, kit, entry, slot.Transform, faces) });
        panel.GameObject.AddComponent(new CarLocked
        {
            CarName = entry.Name,
            CarPrice = entry.Price,
            SignatureCar = entry.Signature,
            TotalBlueprints = entry.BluePrints,
            myCarIndex = index,
            CarCount = kit.Catalogue.Count,
            Colors = [.. entry.Paints.Select(Color.FromHex)],
            PromptSound = kit.PromptSound,
            BuySound = kit.BuySound,
            NoCoinsMenu = kit.NoCoins,
            SelectedColor = GarageKit.Selected,
            BasicColor = GarageKit.Basic,
            UpdatePrice = entry.UpgradePrice,
            LevelFill = kit.Content.LevelFill,
        });
        // Filed under the catalogue index, the same number as myCarIndex. The part pickers of
        // every car hold this same Panels array, so an entry in the wrong place would point them
        // at another car.
        kit.Panels[index] = panel.GameObject;
        kit.Models[index] = slot;
        return panel.GameObject;
    }

    /// <summary>
    /// Completes the car in place. The model comes first because the car's body, kits, spoilers and
    /// wheels are taken from it; the face builders then add the widgets. Nothing is returned: a
    /// reference that is not written into car here or in a builder stays unset.
    /// </summary>
    static void Fill(CarLocked car, GarageKit kit, CatalogueCar entry, Transform slot, UiNode[] faces)
    {
        var model = CarModelBuilder.Build(entry, slot);
        car.Body = model.Paint;
        car.BodyKits = model.BodyKits;
        car.Spoilers = model.Spoilers;
        car.Rims = WheelSets(model.Rims, entry.Rims);
        car.Tires = WheelSets(model.Tires, entry.Tires);
        SpecsCard(faces[0], kit, entry, car);
        SaleBlock(faces[0], kit, entry, car);
        PartPickers(faces[1], kit, entry, car);
        UpgradePanels(faces[2], kit, car);
        TuningBars(faces[2], kit, entry);
    }

    /// <summary>
    /// Turns wheel-first arrays into style-first ones, so that one index gives a whole set. Four
    /// wheels with three rims each become three arrays of four, and set 1 holds wheel[1] of every
    /// wheel. Each wheel needs at least count entries, or the indexing throws; a count of zero
    /// gives an empty array.
    /// </summary>
    static GameObject[][] WheelSets(GameObject[][] wheels, int count) =>
        [.. Enumerable.Range(0, count).Select(n => wheels.Select(wheel => wheel[n]).ToArray())];

    /// <summary>
    /// Only the PR label is handed to the car and can change later. The bars and their figures are
    /// catalogue values, written once, so upgrades do not move them.
    /// </summary>
    static void SpecsCard(UiNode face, GarageKit kit, CatalogueCar entry, CarLocked car)
    {
        var card = face.Panel("Specs Card", Theme.Panel, Theme.Radius.Card).At(Anchor.TopLeft).Margin(new Insets(Theme.Space.Edge, 0, 88, 0)).Size(360, 420);
        card.Stripe(Theme.Accent, inset: 24, thickness: 4);
        var rows = card.VStack("Rows", spacing: 8, padding: new Insets(26, 26, 22, 22));
        rows.Text("Make", entry.Make.ToUpperInvariant(), Theme.Caption.Colored(Theme.Accent)).Height(20);
        rows.Text("Name", entry.Name.ToUpperInvariant(), Theme.Title.Sized(38).Aligned(TextAlignment.MiddleLeft)).Height(46);
        var badges = rows.HStack("Badges", spacing: 10).Height(40);
        var tier = badges.Panel("Tier", Theme.AccentDark, Theme.Radius.Pill).Width(92);
        tier.Text("Caption", "TIER " + Plain.Number(entry.Tier), Theme.Caption.Colored(Theme.Text).Aligned(TextAlignment.MiddleCenter));
        badges.Node("Gap").Flex();
        badges.Text("PR Caption", "PR", Theme.Caption.Colored(Theme.Cyan).Aligned(TextAlignment.MiddleRight)).Width(30);
        car.TopBarSpecsPR = badges.Text("PR", Plain.Number(entry.BasePR), Theme.Title.Sized(36).Aligned(TextAlignment.MiddleRight)).Width(96).AsLabel;
        rows.Node("Space").Height(4);
        // Each bar is measured against the best car of the catalogue, so the leader fills it
        // completely and adding a stronger car shortens the bars of the others.
        var best = kit.Catalogue.Cars;
        // The last gear's speed counts as top speed. Times 36, then over 10, is the 3.6 from
        // metres per second to km/h: 70 gives 2520, then 252. The cast to float matters for the
        // fill, since 70 over 90 in whole numbers would be 0.
        Bar(rows, "TOP SPEED", Plain.Number(entry.GearSpeed[^1] * 36 / 10) + " KM/H", entry.GearSpeed[^1] / (float)best.Max(c => c.GearSpeed[^1]));
        Bar(rows, "LAUNCH", entry.PerfectMultiplier.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " G", entry.PerfectMultiplier / best.Max(c => c.PerfectMultiplier));
        Bar(rows, "NITRO", "x" + entry.NosMultiplier[0].ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), entry.NosMultiplier[0] / best.Max(c => c.NosMultiplier[0]));
        Bar(rows, "RATING", "PR " + Plain.Number(entry.BasePR), entry.BasePR / (float)best.Max(c => c.BasePR));
        var gears = rows.HStack("Gears", spacing: 8).Height(30);
        gears.Icon("Icon", Icons.Gear, Theme.Muted).Width(22);
        gears.Text("Caption", Plain.Number(entry.GearCount) + " GEARS", Theme.Caption).Flex();
    }

    /// <summary>
    /// The fill is held between 0.04 and 1, so a weak car still shows a sliver: 0.01 is drawn as
    /// 0.04, while 0.5 stays as it is. The fill image is discarded, which makes the bar fixed.
    /// </summary>
    static void Bar(UiNode rows, string caption, string figure, float fill)
    {
        var head = rows.HStack(caption + " Row", spacing: 8).Height(22);
        head.Text("Caption", caption, Theme.Caption).Flex();
        head.Text("Figure", figure, Theme.Caption.Colored(Theme.Text).Aligned(TextAlignment.MiddleRight)).Width(120);
        rows.ProgressBar(caption + " Bar", Theme.Inset, Theme.Cyan, Math.Clamp(fill, 0.04f, 1f), out _).Height(8);
    }

    /// <summary>Bottom centre: an owned badge with the selected toggle, covered by the price and buy button while the car is locked.</summary>
    static void SaleBlock(UiNode face, GarageKit kit, CatalogueCar entry, CarLocked car)
    {
        var owned = face.Panel("Owned", Theme.Panel, Theme.Radius.Panel).At(Anchor.Bottom).Margin(0, 22).Size(420, 84);
        var ownedRow = owned.HStack("Row", spacing: 14, padding: new Insets(24, 18, 0, 0)).Align(0.5f, 0.5f);
        ownedRow.Icon("Check", Icons.Check, Theme.Win).Size(34, 34);
        ownedRow.Text("Caption", "IN YOUR GARAGE", Theme.Value.Aligned(TextAlignment.MiddleLeft)).Flex();
        var select = ownedRow.Toggle("Selected", Theme.Toggle, isOn: false).Size(36, 36);
        ownedRow.Text("Selected Caption", "RACING", Theme.Caption.Colored(Theme.Win)).Width(66);
        car.SelectToggle = select.AsToggle;
        // It tells the player which car they race with; browsing to an owned car is what selects it.
        select.AsToggle.Interactable = false;

        // Added after the owned badge at the same spot and 40 wider, so it hides the badge
        // completely when shown. It starts hidden, and the car receives the whole block as
        // BuyButton, not just the button inside it.
        var sale = face.Panel("For Sale", Theme.Card.WithAlpha(1f), Theme.Radius.Panel).At(Anchor.Bottom).Margin(0, 22).Size(460, 84).Hidden();
        sale.Stripe(entry.Signature ? Theme.Cyan : Theme.Gold, inset: 20, thickness: 3);
        var row = sale.HStack("Row", spacing: 12, padding: new Insets(22, 14, 12, 12));
        row.Icon("Lock", Icons.Lock, Theme.Muted).Width(30);
        var price = row.VStack("Price", spacing: 0).Flex();
        price.Text("Caption", entry.Signature ? "BLUEPRINTS FOUND" : "PRICE", Theme.Caption).Height(20);
        var figure = price.HStack("Figure", spacing: 6).Height(36);
        // Left empty for the car to fill in. A signature car has blueprints under this caption
        // instead of credits, hence the other colour and no coin.
        car.PriceLabel = figure.Text("Value", "", Theme.Title.Sized(30).Colored(entry.Signature ? Theme.Cyan : Theme.Gold).Aligned(TextAlignment.MiddleLeft)).Flex().AsLabel;
        if (!entry.Signature) figure.Icon("Coin", Icons.Coin, Theme.Gold).Width(26);
        var buy = row.Button("Buy Car", entry.Signature ? "COLLECT" : "BUY", Theme.Primary).Width(150);
        var button = buy.AsButton;
        if (entry.Signature) button.Interactable = false;
        var buyCar = buy.GameObject.AddComponent(new BuyCar { myCar = car });
        // Credits are read at the moment of the tap. With 500 credits and a price of 800 the
        // question is skipped and buyCar.OnClick runs at once, leaving the shortfall to it; with
        // exactly 800 the player is asked first, and the same method runs as the confirmed action.
        button.OnClick.AddListener(() =>
        {
            if (PlayerPrefs.GetInt(ProfileKeys.Credits) < entry.Price) buyCar.OnClick();
            else kit.Confirm.Ask(entry.Name, entry.Price, buyCar.OnClick);
        });
        car.BuyButton = sale.GameObject;
    }

    /// <summary>
    /// Tile n, its image and its buy panel share one index, so the two arrays given to the car for
    /// a part have equal length and matching order. A part with no options leaves an empty row and
    /// empty arrays rather than null.
    /// </summary>
    static void PartPickers(UiNode face, GarageKit kit, CatalogueCar entry, CarLocked car)
    {
        var card = face.Panel("Parts", Theme.Panel, Theme.Radius.Card).At(Anchor.TopRight).Margin(new Insets(0, Theme.Space.Edge, 88, 0)).Size(400, 470);
        var rows = card.VStack("Rows", spacing: 8, padding: new Insets(24, 24, 20, 20));
        var menus = face.Node("Buy Panels");
        foreach (var part in Enum.GetValues<CarPart>())
        {
            int count = PartCount(entry, part);
            rows.Text(part + " Caption", GarageKit.PartName(part), Theme.Caption).Height(22);
            var tiles = rows.HStack(part + " Tiles", spacing: 8).Height(TileSize).Align(0f);
            var buttons = new Image[count];
            var buyMenus = new GameObject[count];
            for (int n = 0; n < count; n++)
            {
                var tile = tiles.Button($"{part} {Plain.Number(n + 1)}", Plain.Number(n + 1), Theme.RowButton).Width(TileSize);
                buttons[n] = tile.AsImage;
                AddPicker(tile, part, n, kit.Panels);
                buyMenus[n] = BuyMenu(menus, kit, entry, car, part, n);
            }
            rows.Node(part + " Space").Height(6);
            switch (part)
            {
                case CarPart.Kit: (car.BodyKitButtons, car.KitBuyMenu) = (buttons, buyMenus); break;
                case CarPart.Rim: (car.RimButtons, car.RimsBuyMenu) = (buttons, buyMenus); break;
                case CarPart.Tire: (car.TireButtons, car.TiresBuyMenu) = (buttons, buyMenus); break;
                default: (car.SpoilerButtons, car.SpoilersBuyMenu) = (buttons, buyMenus); break;
            }
        }
    }

    /// <summary>
    /// Adds just the component that fits the part and keeps its click method. Pickers receive the
    /// panels of all cars, unlike the buy components, which are tied to one car. Spoilers reuse
    /// ShowRim, so RimIndex carries the spoiler number there and isSpoiler tells the two apart.
    /// </summary>
    static void AddPicker(UiNode tile, CarPart part, int n, GameObject[] panels)
    {
        Action click = part switch
        {
            CarPart.Kit => tile.GameObject.AddComponent(new ShowKit { KitIndex = n, mySpecs = panels }).OnClick,
            CarPart.Rim => tile.GameObject.AddComponent(new ShowRim { RimIndex = n, mySpecs = panels }).OnClick,
            CarPart.Tire => tile.GameObject.AddComponent(new ShowTires { TireIndex = n, mySpecs = panels }).OnClick,
            _ => tile.GameObject.AddComponent(new ShowRim { RimIndex = n, mySpecs = panels, isSpoiler = true }).OnClick,
        };
        tile.AsButton.OnClick.AddListener(() => click());
    }

    /// <summary>
    /// The price is looked up once, and that number is shown, put to the player and given to the
    /// buying component, so the three agree. All buy panels lie on the same spot and start hidden;
    /// only one should be visible at a time.
    /// </summary>
    static GameObject BuyMenu(UiNode menus, GarageKit kit, CatalogueCar entry, CarLocked car, CarPart part, int n)
    {
        int price = kit.Content.PartPrice(entry, part, n);
        string what = GarageKit.PartName(part) + " " + Plain.Number(n + 1);
        var card = menus.Panel("Buy " + what, Theme.Card, Theme.Radius.Panel).At(Anchor.Bottom).Margin(0, 22).Size(460, 84).Hidden();
        card.Stripe(Theme.Gold, inset: 20, thickness: 3);
        var row = card.HStack("Row", spacing: 12, padding: new Insets(22, 14, 12, 12));
        var text = row.VStack("Text", spacing: 0).Flex();
        text.Text("Caption", what, Theme.Caption).Height(20);
        var figure = text.HStack("Figure", spacing: 6).Height(36);
        figure.Text("Price", Plain.Number(price), Theme.Title.Sized(30).Colored(Theme.Gold).Aligned(TextAlignment.MiddleLeft)).Flex();
        figure.Icon("Coin", Icons.Coin, Theme.Gold).Width(26);
        var buy = row.Button("Buy Part", "BUY", Theme.Primary).Width(150);
        Action purchase = part switch
        {
            CarPart.Kit => buy.GameObject.AddComponent(new BuyKit { KitIndex = n, mySpecs = car, KitPrice = price }).OnClick,
            CarPart.Rim => buy.GameObject.AddComponent(new BuyRim { RimIndex = n, mySpecs = car, RimPrice = price }).OnClick,
            CarPart.Tire => buy.GameObject.AddComponent(new BuyTires { TireIndex = n, mySpecs = car, TirePrice = price }).OnClick,
            _ => buy.GameObject.AddComponent(new BuySpoiler { SpoilerIndex = n, mySpecs = car, SpoilerPrice = price }).OnClick,
        };
        // The question comes first whatever the player's credits are, unlike the car purchase,
        // which compares them before asking.
        buy.AsButton.OnClick.AddListener(() => kit.Confirm.Ask(entry.Name + " " + what.ToLowerInvariant(), price, purchase));
        return card.GameObject;
    }

    /// <summary>
    /// Spoiler is the fallback here and in the switches of PartPickers, AddPicker and BuyMenu. A
    /// new CarPart value would quietly be handled as a spoiler until all four get a case for it.
    /// </summary>
    static int PartCount(CatalogueCar entry, CarPart part) => part switch
    {
        CarPart.Kit => entry.BodyKits,
        CarPart.Rim => entry.Rims,
        CarPart.Tire => entry.Tires,
        _ => entry.Spoilers,
    };

    /// <summary>
    /// The number kind ties names, kit.UpgradeTiles and the closing switch together: 0 is engine, 1
    /// gearbox, 2 turbo. The three panels occupy the same place and start hidden, so only one
    /// should be shown at a time.
    /// </summary>
    static void UpgradePanels(UiNode face, GarageKit kit, CarLocked car)
    {
        string[] names = ["ENGINE", "GEARBOX", "TURBO"];
        for (int kind = 0; kind < 3; kind++)
        {
            var tile = kit.UpgradeTiles[kind];
            var card = face.Panel(names[kind] + " Panel", Theme.Panel, Theme.Radius.Card).At(Anchor.TopRight).Margin(new Insets(0, Theme.Space.Edge, 88, 0)).Size(400, 250).Hidden();
            card.Stripe(Theme.Cyan, inset: 24, thickness: 4);
            var rows = card.VStack("Rows", spacing: 10, padding: new Insets(26, 26, 22, 22));
            var head = rows.HStack("Head", spacing: 8).Height(40);
            head.Text("Title", names[kind], Theme.Heading.Aligned(TextAlignment.MiddleLeft)).Flex();
            var level = head.Text("Level", "", Theme.Caption.Colored(Theme.Cyan).Aligned(TextAlignment.MiddleRight)).Width(140).AsLabel;
            rows.ProgressBar("Level Bar", Theme.Inset, Theme.Cyan, 0f, out var fill).Height(12);
            rows.Text("Gain", "+1 PR PER LEVEL", Theme.Caption).Height(22);
            var buyRow = rows.HStack("Buy", spacing: 10).Height(52);
            var price = GarageKit.Price(buyRow, "Price", 26);
            var buy = buyRow.Button("Buy Level", "UPGRADE", Theme.Primary).Width(160);
            buy.AsButton.OnClick.AddListener(() =>
            {
                int level = kind == 0 ? car.EngineLvl : kind == 1 ? car.GearLvl : car.NosLevel;
                if (level >= car.UpdatePrice.Length) return;
                kit.Confirm.Ask(car.CarName + " " + names[kind].ToLowerInvariant() + " level " + Plain.Number(level + 1), car.UpdatePrice[level], tile.UpdateCar);
            });
            // Level text, price and bar were made empty; handing them over here is what lets the
            // car fill them in.
            switch (kind)
            {
                case 0: (car.EngineBase, car.EngineUpdateButton, car.EnginePriceLabel, car.EngineLevelLabel, car.EngineLvlFill) = (card.GameObject, buy.AsButton, price, level, fill); break;
                case 1: (car.GearboxBase, car.GearboxUpdateButton, car.GearboxPriceLabel, car.GearboxLevelLabel, car.GearboxLvlFill) = (card.GameObject, buy.AsButton, price, level, fill); break;
                default: (car.TurboBase, car.TurboUpdateButton, car.TurboPriceLabel, car.TurboLevelLabel, car.TurboLvlFill) = (card.GameObject, buy.AsButton, price, level, fill); break;
            }
        }
    }

    /// <summary>
    /// These rows do not touch CarLocked: each UpgradeCar knows its car by name only and carries
    /// its own bar, label and button.
    /// </summary>
    static void TuningBars(UiNode face, GarageKit kit, CatalogueCar entry)
    {
        var card = face.Panel("Tuning", Theme.Panel, Theme.Radius.Card).At(Anchor.BottomRight).Margin(new Insets(0, Theme.Space.Edge, 0, 22)).Size(400, 200);
        var rows = card.VStack("Rows", spacing: 6, padding: new Insets(26, 26, 18, 18));
        rows.Text("Title", "TUNING", Theme.Caption.Colored(Theme.Accent)).Height(20);
        foreach (var bar in Enum.GetValues<UpgradeBar>())
        {
            var row = rows.HStack(bar + " Row", spacing: 10).Height(44);
            // The caption is the enum member's own name in capitals, so renaming Power would
            // change the text on screen.
            row.Text("Caption", bar.ToString().ToUpperInvariant(), Theme.Caption).Width(92);
            var track = row.Node("Track").Flex();
            track.ProgressBar("Bar", Theme.Inset, Theme.Accent, 0f, out var fill).StretchX().Height(10);
            var price = GarageKit.Price(row.Node("Price").Width(96).HStack("Figure", spacing: 4), "Value", 18);
            var plus = row.Button("Tune", "", Theme.IconButton).Width(44);
            plus.Icon("Icon", Icons.Plus, Theme.Text).Size(22, 22);
            var start = kit.Content.TuningBars.Of(bar);
            // One component type serves all the bars, and the flags tell it which one it is. The
            // same starting figure and bar go into all three sets of defaults, so whichever set
            // the flag selects holds this row's values.
            var upgrade = row.GameObject.AddComponent(new UpgradeCar
            {
                isPower = bar == UpgradeBar.Power,
                isHandling = bar == UpgradeBar.Handling,
                isbraking = bar == UpgradeBar.Braking,
                CarName = entry.Name,
                mySlider = fill,
                Pricelabel = price,
                myButton = plus.AsButton,
                DefaultRPM = start.Figure,
                DefaultSpeed = start.Figure,
                DefaultBrake = start.Figure,
                DefaultRPMSlider = start.Bar,
                DefaultSpeedSlider = start.Bar,
                DefaultBrakeSlider = start.Bar,
                BuySound = kit.BuySound,
                NA_Sound = kit.PromptSound,
            });
            row.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
            // The tap runs the upgrade directly, without the kit.Confirm question that part
            // purchases ask.
            plus.AsButton.OnClick.AddListener(upgrade.UpgradeMyCar);
        }
    }
}
