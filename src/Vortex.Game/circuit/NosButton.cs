using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The nitro button: spends the bar while boosting, a full bar in 4 s; a second press stops
/// early and keeps the rest. Below 0.11 there is too little to start.
/// </summary>
public class NosButton : Behaviour
{
    public const float Threshold = 0.11f, DrainPerSecond = 0.25f;

    public bool isBoosting;
    public GameObject? PlayerCar;
    public Image? fillBar;
    public bool isAvailable;
    public float boostAmount;
    public AudioClip? boostSound, boostSoundNA;

    protected override void Start() => PlayerCar = GameObject.FindWithTag("Player");

    protected override void Update()
    {
        float fill = fillBar?.FillAmount ?? 0f;
        boostAmount = fill;
        isAvailable = fill > Threshold;
        if (!isBoosting || fillBar is null) return;
        fillBar.FillAmount = MathF.Max(0f, fill - DrainPerSecond * Time.DeltaTime);
        if (fillBar.FillAmount >= Threshold) return;
        isAvailable = false;
        PlayerCar?.SendMessage("Noboosting");
        isBoosting = false;
    }

    public virtual void OnClick()
    {
        var source = GetComponent<AudioSource>();
        if (!isAvailable)
        {
            source?.PlayOneShot(boostSoundNA);
            return;
        }
        if (isBoosting)
        {
            source?.Stop();
            PlayerCar?.SendMessage("Noboosting");
            isBoosting = false;
            return;
        }
        source?.PlayOneShot(boostSound);
        PlayerCar?.SendMessage("boosting");
        isBoosting = true;
    }
}
