using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The owner's side of one car, on the car's specs panel in the garage: whether the player owns it, buying
/// it for credits (or through its blueprints), making it the car raced with, its paint, its body kits, rims,
/// tires and spoilers, and its engine, gearbox and turbo levels. Whenever an owned car's panel becomes active
/// the car becomes the selected one. Every purchase goes through <see cref="GarageStore"/>, so the new
/// balance and what it bought land together.
/// </summary>
public class CarLocked : Behaviour
{
    const int MaxLevel = 2;

    public string CarName = ProfileValues.StartingCar;
    public int CarPrice;
    public bool SignatureCar;
    public int TotalBlueprints;
    public int BlueprintsFound;
    public bool locked;
    public int TotalCredits;
    public GameObject? creditManager;
    public GameObject? BuyButton;
    public Label? PriceLabel;
    public int myCarIndex;
    public Material? Body;
    public Color[] Colors = [];
    public AudioClip? PromptSound;
    public AudioClip? BuySound;
    public Toggle? SelectToggle;

    // One entry per part variant; a rim or tire variant is the set of its four wheels' objects.
    public GameObject[] BodyKits = [];
    public GameObject[] KitBuyMenu = [];
    public int kitindex;
    public GameObject[][] Rims = [];
    public GameObject[] RimsBuyMenu = [];
    public int rimindex;
    public GameObject[][] Tires = [];
    public GameObject[] TiresBuyMenu = [];
    public int tireindex;
    public GameObject[] Spoilers = [];
    public GameObject[] SpoilersBuyMenu = [];
    public int spoilerindex;
    public GameObject? NoCoinsMenu;
    public Image[] BodyKitButtons = [];
    public Image[] RimButtons = [];
    public Image[] TireButtons = [];
    public Image[] SpoilerButtons = [];
    /// <summary>How many cars the catalogue holds; a stored selection past it names no car.</summary>
    public int CarCount;
    public Color SelectedColor = Color.White;
    public Color BasicColor = new(0.5f, 0.5f, 0.5f);

    public int NosLevel;
    public int EngineLvl;
    public int GearLvl;
    public int CarPR;
    /// <summary>Entry L is the price of going from level L to L + 1, for each of the three kinds.</summary>
    public int[] UpdatePrice = [];
    /// <summary>Entry L is the level bar's fill at level L.</summary>
    public float[] LevelFill = [];
    public Label? TopBarSpecsPR;
    public GameObject? EngineBase;
    public Button? EngineUpdateButton;
    public Label? EnginePriceLabel;
    public Label? EngineLevelLabel;
    public Image? EngineLvlFill;
    public GameObject? GearboxBase;
    public Button? GearboxUpdateButton;
    public Label? GearboxPriceLabel;
    public Label? GearboxLevelLabel;
    public Image? GearboxLvlFill;
    public GameObject? TurboBase;
    public Button? TurboUpdateButton;
    public Label? TurboPriceLabel;
    public Label? TurboLevelLabel;
    public Image? TurboLvlFill;

    protected override void Awake()
    {
        creditManager = GameObject.Find(CreditManager.ObjectName);
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        ReadLevels();

        var seeding = new List<(string, PreferenceValue)>();
        if (SignatureCar)
        {
            BlueprintsFound = PlayerPrefs.GetInt(ProfileKeys.BluePrints(CarName));
            if (BlueprintsFound < TotalBlueprints) ShowBlueprints();
            else seeding.Add(GarageStore.Text(CarName, ProfileValues.CarUnlocked));
        }
        if (CarName == ProfileValues.StartingCar) seeding.Add(GarageStore.Text(CarName, ProfileValues.CarUnlocked));
        string state = seeding.Count > 0 ? ProfileValues.CarUnlocked : PlayerPrefs.GetString(ProfileKeys.CarLock(CarName));
        if (state.Length == 0)
        {
            seeding.Add(GarageStore.Text(CarName, ProfileValues.Locked));
            state = ProfileValues.Locked;
        }
        locked = state != ProfileValues.CarUnlocked;
        if (locked) ShowForSale();
        ApplyPaint();
        foreach (var part in Enum.GetValues<CarPart>()) seeding.AddRange(MissingPartEntries(part));
        // A car seen for the first time writes all of its entries in one go, not one disk write per part.
        GarageStore.WriteAll(seeding);
    }

    protected override void OnEnable()
    {
        ReadLevels();
        TopBarSpecsPR.Show(CarPR);
        if (SignatureCar)
        {
            BlueprintsFound = PlayerPrefs.GetInt(ProfileKeys.BluePrints(CarName));
            locked = BlueprintsFound < TotalBlueprints;
            if (locked) ShowBlueprints();
            else PlayerPrefs.SetString(ProfileKeys.CarLock(CarName), ProfileValues.CarUnlocked);
        }
        if (locked)
        {
            ShowForSale();
            return;
        }
        // A stored selection that names no car stays until the player picks one: the car shown in its place is no pick.
        if (SelectionNamesACar()) MakeSelected();
        else ApplyPaint();
        foreach (var part in Enum.GetValues<CarPart>())
        {
            GarageStore.WriteAll(MissingPartEntries(part));
            FitStored(part);
        }
    }

    /// <summary>The buy button: buys the car when the wallet covers it, else says no and offers more credits.</summary>
    public virtual void BuyOrSelect()
    {
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        // A signature car is unlocked by its blueprints only; its zero price must not give it away.
        bool forSale = locked && !SignatureCar;
        if (forSale && GarageStore.TryPay(CarPrice, GarageStore.Text(CarName, ProfileValues.CarUnlocked), GarageStore.Int(ProfileKeys.SelectedIndex, myCarIndex)))
        {
            TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
            locked = false;
            BuyButton?.SetActive(false);
            Play(BuySound);
            MakeSelected();
            return;
        }
        Play(PromptSound);
        NoCoinsMenu?.SetActive(true);
    }

    /// <summary>Sprays the car a random colour of its paint table; paint is free.</summary>
    public virtual void ChangeColor()
    {
        if (Colors.Length == 0) return;
        int index = GameRandom.Range(0, Colors.Length);
        if (Body is not null) Body.Color = Colors[index];
        PlayerPrefs.SetInt(ProfileKeys.Color(CarName), index);
    }

    /// <summary>Makes this car the one raced with, whether or not it is owned: the caller decides.</summary>
    public virtual void SelectCar()
    {
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, myCarIndex);
        MakeSelected();
    }

    public virtual void ShowOrSelectKits(int ind) => ShowOrSelect(CarPart.Kit, ind);
    public virtual void BuyBodyKit(int kitIndex, int kitPrice) => BuyPart(CarPart.Kit, kitIndex, kitPrice);
    public virtual void ShowOrSelectRims(int ind) => ShowOrSelect(CarPart.Rim, ind);
    public virtual void BuyRim(int rimIndex, int rimPrice) => BuyPart(CarPart.Rim, rimIndex, rimPrice);
    public virtual void ShowOrSelectTires(int ind) => ShowOrSelect(CarPart.Tire, ind);
    public virtual void BuyTires(int tireIndex, int tirePrice) => BuyPart(CarPart.Tire, tireIndex, tirePrice);
    public virtual void ShowOrSelectSpoiler(int ind) => ShowOrSelect(CarPart.Spoiler, ind);
    public virtual void BuySpoiler(int spoilerIndex, int spoilerPrice) => BuyPart(CarPart.Spoiler, spoilerIndex, spoilerPrice);

    /// <summary>Leaving the mods screen: the fitted parts come back, previews and buy panels go.</summary>
    public virtual void EvaluateMods()
    {
        foreach (var part in Enum.GetValues<CarPart>())
        {
            FitStored(part);
            foreach (var menu in BuyMenus(part)) menu.SetActive(false);
        }
    }

    public void ShowEngineUpgrades() => ShowUpgrades(EngineBase);
    public void UpdateEngine() => Upgrade(ref EngineLvl, ProfileKeys.EngineLvl(myCarIndex), EngineBase);
    public void ShowGearBoxUpgrades() => ShowUpgrades(GearboxBase);
    public void UpdateGearBox() => Upgrade(ref GearLvl, ProfileKeys.GearLvl(myCarIndex), GearboxBase);
    public void ShowTurboUpgrades() => ShowUpgrades(TurboBase);
    public void UpdateTurbo() => Upgrade(ref NosLevel, ProfileKeys.NitroLvl(myCarIndex), TurboBase);

    public void HideUpdateBases()
    {
        GearboxBase?.SetActive(false);
        TurboBase?.SetActive(false);
        EngineBase?.SetActive(false);
    }

    void ReadLevels()
    {
        EngineLvl = Level(ProfileKeys.EngineLvl(myCarIndex));
        GearLvl = Level(ProfileKeys.GearLvl(myCarIndex));
        NosLevel = Level(ProfileKeys.NitroLvl(myCarIndex));
        CarPR = PlayerPrefs.GetInt(ProfileKeys.CarPR(myCarIndex));
    }

    /// <summary>A level outside 0..2 (a hand-edited profile) is shown and priced as the nearest real one.</summary>
    static int Level(string key) => Math.Clamp(PlayerPrefs.GetInt(key), 0, MaxLevel);

    void ShowBlueprints() => PriceLabel.Show(Plain.Number(BlueprintsFound) + " / " + Plain.Number(TotalBlueprints));

    void ShowForSale()
    {
        BuyButton?.SetActive(true);
        if (!SignatureCar) PriceLabel.Show(Plain.Number(CarPrice));
    }

    bool SelectionNamesACar()
    {
        int selected = PlayerPrefs.GetInt(ProfileKeys.SelectedIndex);
        return CarCount <= 0 || selected >= 0 && selected < CarCount;
    }

    void MakeSelected()
    {
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, myCarIndex);
        CarActivator.PlayerIndex = myCarIndex;
        ApplyPaint();
        if (SelectToggle is not null) SelectToggle.IsOn = true;
    }

    void ApplyPaint()
    {
        string key = ProfileKeys.Color(CarName);
        if (Body is null || Colors.Length == 0 || !PlayerPrefs.HasKey(key)) return;
        Body.Color = Colors[ProfileRead.Index(key, Colors.Length, 0)];
    }

    void Play(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    IEnumerable<(string, PreferenceValue)> MissingPartEntries(CarPart part)
    {
        int count = VariantCount(part);
        for (int n = 0; n < count; n++)
        {
            string key = ProfileKeys.Part(CarName, part, n);
            if (!PlayerPrefs.HasKey(key)) yield return GarageStore.Text(key, ProfileValues.Locked);
        }
        // The first rim and tire come with every car.
        if (part is CarPart.Rim or CarPart.Tire && count > 0)
            yield return GarageStore.Text(ProfileKeys.Part(CarName, part, 0), ProfileValues.PartUnlocked);
    }

    void ShowOrSelect(CarPart part, int ind)
    {
        if (ind < 0 || ind >= VariantCount(part)) return;
        SetShownIndex(part, ind);
        Fit(part, ind);
        var menus = BuyMenus(part);
        foreach (var menu in menus) menu.SetActive(false);
        if (!Ownership.IsPartOwned(CarName, part, ind))
        {
            if (ind < menus.Length) menus[ind].SetActive(true);
            return;
        }
        PlayerPrefs.SetInt(ProfileKeys.SelectedPart(CarName, part), ind);
        Tint(part, ind);
    }

    void BuyPart(CarPart part, int index, int price)
    {
        if (index < 0 || index >= VariantCount(part)) return;
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        // A part already owned is fitted, never paid for twice.
        if (Ownership.IsPartOwned(CarName, part, index))
        {
            ShowOrSelect(part, index);
            return;
        }
        if (!GarageStore.TryPay(price,
                GarageStore.Text(ProfileKeys.Part(CarName, part, index), ProfileValues.PartUnlocked),
                GarageStore.Int(ProfileKeys.SelectedPart(CarName, part), index)))
        {
            NoCoinsMenu?.SetActive(true);
            return;
        }
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        Play(BuySound);
        var menus = BuyMenus(part);
        if (index < menus.Length) menus[index].SetActive(false);
        Tint(part, ShownIndex(part));
    }

    /// <summary>Shows the fitted part of a kind; with none stored, rim 0 and tire 0 and no kit or spoiler.</summary>
    void FitStored(CarPart part)
    {
        int none = part is CarPart.Rim or CarPart.Tire ? 0 : -1;
        int fitted = ProfileRead.IndexIfStored(ProfileKeys.SelectedPart(CarName, part), VariantCount(part), none);
        Fit(part, fitted);
        Tint(part, Math.Max(fitted, 0));
    }

    void Fit(CarPart part, int index)
    {
        int count = VariantCount(part);
        for (int n = 0; n < count; n++)
            foreach (var piece in Variant(part, n)) piece.SetActive(n == index);
    }

    void Tint(CarPart part, int index)
    {
        var buttons = Buttons(part);
        for (int n = 0; n < buttons.Length; n++) buttons[n].Color = n == index ? SelectedColor : BasicColor;
    }

    void ShowUpgrades(GameObject? panel)
    {
        FillPanel(panel, enableButton: true);
        foreach (var other in new[] { EngineBase, GearboxBase, TurboBase }) other?.SetActive(other == panel);
    }

    void Upgrade(ref int level, string levelKey, GameObject? panel)
    {
        if (level >= MaxLevel || level >= UpdatePrice.Length) return;
        int price = UpdatePrice[level];
        int rating = PlayerPrefs.GetInt(ProfileKeys.CarPR(myCarIndex)) + 1;
        if (!GarageStore.TryPay(price, GarageStore.Int(ProfileKeys.CarPR(myCarIndex), rating), GarageStore.Int(levelKey, level + 1))) return;
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        CarPR = rating;
        level++;
        FillPanel(panel, enableButton: false);
        TopBarSpecsPR.Show(CarPR);
    }

    void FillPanel(GameObject? panel, bool enableButton)
    {
        var (level, button, price, levelLabel, fill) = panel == EngineBase ? (EngineLvl, EngineUpdateButton, EnginePriceLabel, EngineLevelLabel, EngineLvlFill)
            : panel == GearboxBase ? (GearLvl, GearboxUpdateButton, GearboxPriceLabel, GearboxLevelLabel, GearboxLvlFill)
            : (NosLevel, TurboUpdateButton, TurboPriceLabel, TurboLevelLabel, TurboLvlFill);
        if (fill is not null && LevelFill.Length > level) fill.FillAmount = LevelFill[level];
        if (level < MaxLevel && level < UpdatePrice.Length)
        {
            price.Show(Plain.Number(UpdatePrice[level]));
            levelLabel.Show("Level " + Plain.Number(level));
            if (enableButton && button is not null) button.Interactable = true;
            return;
        }
        price.Show("MAXED");
        if (button is not null) button.Interactable = false;
        levelLabel.Show("Level Maxed");
    }

    int VariantCount(CarPart part) => part switch
    {
        CarPart.Kit => BodyKits.Length,
        CarPart.Rim => Rims.Length,
        CarPart.Tire => Tires.Length,
        _ => Spoilers.Length,
    };

    GameObject[] Variant(CarPart part, int n) => part switch
    {
        CarPart.Kit => [BodyKits[n]],
        CarPart.Rim => Rims[n],
        CarPart.Tire => Tires[n],
        _ => [Spoilers[n]],
    };

    GameObject[] BuyMenus(CarPart part) => part switch
    {
        CarPart.Kit => KitBuyMenu,
        CarPart.Rim => RimsBuyMenu,
        CarPart.Tire => TiresBuyMenu,
        _ => SpoilersBuyMenu,
    };

    Image[] Buttons(CarPart part) => part switch
    {
        CarPart.Kit => BodyKitButtons,
        CarPart.Rim => RimButtons,
        CarPart.Tire => TireButtons,
        _ => SpoilerButtons,
    };

    int ShownIndex(CarPart part) => part switch
    {
        CarPart.Kit => kitindex,
        CarPart.Rim => rimindex,
        CarPart.Tire => tireindex,
        _ => spoilerindex,
    };

    void SetShownIndex(CarPart part, int index)
    {
        switch (part)
        {
            case CarPart.Kit: kitindex = index; break;
            case CarPart.Rim: rimindex = index; break;
            case CarPart.Tire: tireindex = index; break;
            default: spoilerindex = index; break;
        }
    }
}
