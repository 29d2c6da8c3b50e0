using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Lays out the race HUD for the steering mode: tilting needs no steering buttons; with buttons the brake
/// pedal moves over to the right-hand spot to leave the left thumb to the steering.
/// </summary>
public class CheckControls : Behaviour
{
    public GameObject[] LeftRight = [];
    public GameObject? BrakePedal;
    public GameObject? BrakePedalRight;
    public Vector3 defaultPos;

    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(ProfileKeys.Controls)) return;
        bool tilt = PlayerPrefs.GetString(ProfileKeys.Controls) == SteeringSettings.Tilt;
        foreach (var button in LeftRight) button.SetActive(!tilt);
        if (tilt || BrakePedal is null || BrakePedalRight is null) return;
        defaultPos = BrakePedal.Transform.Position;
        BrakePedal.Transform.Position = BrakePedalRight.Transform.Position;
    }
}
