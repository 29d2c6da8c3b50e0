using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One steering-mode toggle, Tilt or Buttons. A profile with no choice yet gets Buttons; tapping a toggle
/// stores its mode and switches the cars' steering over at once.
/// </summary>
public class MyControls : Behaviour
{
    public bool isTilt;
    public bool isButton;
    public Toggle? myToggle;
    public SteeringSettings mySettings = SteeringSettings.Shared;

    /// <summary>The mode a profile without a choice starts in.</summary>
    protected virtual string FirstMode => SteeringSettings.Buttons;

    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(ProfileKeys.Controls))
        {
            bool tilt = FirstMode == SteeringSettings.Tilt;
            PlayerPrefs.SetString(ProfileKeys.Controls, FirstMode);
            mySettings.useAccelerometerForSteering = tilt;
            myToggle?.SetIsOnWithoutNotify(tilt ? isTilt : isButton);
            return;
        }
        bool storedTilt = PlayerPrefs.GetString(ProfileKeys.Controls) == SteeringSettings.Tilt;
        if (storedTilt && isTilt) Show(tilt: true);
        else if (!storedTilt && isButton) Show(tilt: false);
    }

    public void OnClick()
    {
        PlayerPrefs.SetString(ProfileKeys.Controls, isTilt ? SteeringSettings.Tilt : SteeringSettings.Buttons);
        Show(isTilt);
    }

    void Show(bool tilt)
    {
        mySettings.useAccelerometerForSteering = tilt;
        myToggle?.SetIsOnWithoutNotify(true);
    }
}
