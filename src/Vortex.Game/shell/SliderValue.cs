using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows the stored music volume on its slider when the screen opens.</summary>
public class SliderValue : Behaviour
{
    public Slider? slider;
    public bool isCheckBox;

    protected override void OnEnable()
    {
        if (!isCheckBox && slider is not null && PlayerPrefs.HasKey(ProfileKeys.Vol)) slider.SetValueWithoutNotify(PlayerPrefs.GetFloat(ProfileKeys.Vol));
    }
}
