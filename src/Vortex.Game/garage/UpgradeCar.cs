/*
 * Start loads one bar's figure, fill and price from the preferences, or stores starting values
 * where none are kept, and UpgradeMyCar then sells steps from that state. Figure and BarValue
 * route reads and writes to the field the flags select, so the same code serves the three bars.
 * Start has to run before a purchase, because the price charged and the Maxed check both come from
 * it.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One bar of the tuning panel (power, handling or braking), sold per car name in steps: each step doubles the
/// bar's figure, fills the bar by a tenth and makes the next step 200 credits dearer. Independent of the
/// engine, gearbox and turbo levels. Whether the bar is full is judged when the panel starts.
/// </summary>
public class UpgradeCar : Behaviour
{
    const int FirstPrice = 250, PriceStep = 200;
    /// <summary>
    /// The fill is a sum of float tenths, so Full sits between nine and ten of them: about 0.9 can
    /// still be upgraded, about 1.0 cannot.
    /// </summary>
    const float Step = 0.1f, Full = 0.92f;

    public bool isPower;
    public bool isHandling;
    public bool isbraking;
    public int TotalCredits;
    public GameObject? creditManager;
    public int UpgradePrice;
    public Label? Pricelabel;
    public string CarName = ProfileValues.StartingCar;
    public float DefaultRPM;
    public float DefaultSpeed;
    public float DefaultBrake;
    public Image? mySlider;
    public bool Maxed;
    public Button? myButton;
    public float DefaultRPMSlider;
    public float DefaultSpeedSlider;
    public float DefaultBrakeSlider;
    public AudioClip? BuySound;
    public AudioClip? NA_Sound;

    /// <summary>
    /// Power wins over handling, and with neither flag set the bar is braking; Figure and BarValue
    /// test the flags in the same order, so keys and fields stay matched.
    /// </summary>
    UpgradeBar Bar => isPower ? UpgradeBar.Power : isHandling ? UpgradeBar.Handling : UpgradeBar.Braking;

    protected override void Start()
    {
        creditManager = GameObject.Find(CreditManager.ObjectName);
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        string figureKey = ProfileKeys.BarFigure(CarName, Bar), barKey = ProfileKeys.BarValue(CarName, Bar);
        // The figure's key alone decides for both values, which holds because the two are written
        // together.
        if (PlayerPrefs.HasKey(figureKey))
        {
            Figure = PlayerPrefs.GetFloat(figureKey);
            BarValue = PlayerPrefs.GetFloat(barKey);
        }
        else GarageStore.WriteAll([(figureKey, PreferenceValue.Of(Figure)), (barKey, PreferenceValue.Of(BarValue))]);
        ShowBar();
        if (BarValue >= Full)
        {
            Maxed = true;
            if (myButton is not null) myButton.Interactable = false;
        }
        string priceKey = ProfileKeys.BarPrice(CarName, Bar);
        if (PlayerPrefs.HasKey(priceKey)) UpgradePrice = PlayerPrefs.GetInt(priceKey);
        else
        {
            UpgradePrice = FirstPrice;
            PlayerPrefs.SetInt(priceKey, UpgradePrice);
        }
        Pricelabel.Show(Plain.Number(UpgradePrice));
    }

    public void UpgradeMyCar()
    {
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        // The new values are worked out before paying, so they can be handed over with the price,
        // while the fields stay untouched if the purchase is refused.
        float figure = Figure * 2f, bar = BarValue + Step;
        // Maxed is tested first, so a full bar never reaches the payment. At a price of 250, the
        // price stored for the next step is 450.
        if (Maxed || !GarageStore.TryPay(UpgradePrice,
                (ProfileKeys.BarFigure(CarName, Bar), PreferenceValue.Of(figure)),
                (ProfileKeys.BarValue(CarName, Bar), PreferenceValue.Of(bar)),
                GarageStore.Int(ProfileKeys.BarPrice(CarName, Bar), UpgradePrice + PriceStep)))
        {
            Play(NA_Sound);
            return;
        }
        TotalCredits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        Figure = figure;
        BarValue = bar;
        ShowBar();
        UpgradePrice += PriceStep;
        Pricelabel.Show(Plain.Number(UpgradePrice));
        Play(BuySound);
    }

    void ShowBar()
    {
        // Only the drawn fill is clamped; BarValue itself may pass 1 through float sums.
        if (mySlider is not null) mySlider.FillAmount = Math.Clamp(BarValue, 0f, 1f);
    }

    /// <summary>This bar's figure: the power, handling or braking field, whichever the bar is.</summary>
    float Figure
    {
        get => isPower ? DefaultRPM : isHandling ? DefaultSpeed : DefaultBrake;
        set
        {
            if (isPower) DefaultRPM = value;
            else if (isHandling) DefaultSpeed = value;
            else DefaultBrake = value;
        }
    }

    float BarValue
    {
        get => isPower ? DefaultRPMSlider : isHandling ? DefaultSpeedSlider : DefaultBrakeSlider;
        set
        {
            if (isPower) DefaultRPMSlider = value;
            else if (isHandling) DefaultSpeedSlider = value;
            else DefaultBrakeSlider = value;
        }
    }

    void Play(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
