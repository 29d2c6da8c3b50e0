using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The steering sensitivity slider; a profile without a value starts in the middle, and that is stored.</summary>
public class SensitivitySlider : Behaviour
{
    public const float Middle = 0.5f;

    public Slider? slider;

    protected override void OnEnable()
    {
        if (slider is null) return;
        if (PlayerPrefs.HasKey(ProfileKeys.Sensitivity)) slider.SetValueWithoutNotify(PlayerPrefs.GetFloat(ProfileKeys.Sensitivity));
        else
        {
            slider.SetValueWithoutNotify(Middle);
            PlayerPrefs.SetFloat(ProfileKeys.Sensitivity, Middle);
        }
    }

    public void SetVal()
    {
        if (slider is not null) PlayerPrefs.SetFloat(ProfileKeys.Sensitivity, slider.Value);
    }
}
