/*
 * Checks that each setting takes effect and is written to the profile, and that a stored value is
 * applied again at start. Most tests build just the objects they need in a bare scene and let
 * activation, a frame or a direct call trigger the code. Quality, full screen, vertical sync and
 * frame rate are global to the process, so tests set their own starting values and Dispose puts
 * several back.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The settings: quality levels, steering mode, sensitivity, music volume and the desktop's display choices, each kept in the profile.</summary>
public sealed class SettingsTests : GameTest
{
    readonly BareScene scene = new();

    public override void Dispose()
    {
        // These three are static and would otherwise carry over into whichever test runs next.
        QualitySettings.Level = QualitySettings.HighestLevel;
        Screen.FullScreen = false;
        WindowSettings.VSync = true;
        scene.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(null, 4)]
    [InlineData("High", 4)]
    [InlineData("Medium", 1)]
    [InlineData("Low", 0)]
    [InlineData("Ultra", 2)]
    public void The_quality_manager_applies_the_stored_quality_at_its_start(string? stored, int level)
    {
        // Level 2 is what none of the known names gives, so a result of 4, 1 or 0 proves that the
        // manager acted. "Ultra" is not a known name and must leave the 2 as it is.
        QualitySettings.Level = 2;
        if (stored is not null) PlayerPrefs.SetString(ProfileKeys.Quality, stored);

        QualityManager.Ensure();
        scene.Frame();

        Assert.Equal(level, QualitySettings.Level);
        // With nothing stored the level still becomes 4, but that default must not be written to
        // the profile.
        Assert.Equal(stored is not null, PlayerPrefs.HasKey(ProfileKeys.Quality));
    }

    [Theory]
    [InlineData("Medium", nameof(QualityManager.SetMediumQuality), 1)]
    [InlineData("Low", nameof(QualityManager.SetLowQuality), 0)]
    public void A_quality_toggle_switches_level_at_once_and_stores_its_name(string name, string message, int level)
    {
        QualityManager.Ensure();
        var toggle = new GameObject("Toggle").AddComponent<Toggle>();
        var menu = toggle.GameObject.AddComponent<QualitySettingsMenu>();
        menu.toggle = toggle;
        menu.MyToggleName = name;
        menu.MessageText = message;
        scene.Frame();

        menu.OnClick();

        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal(name, PlayerPrefs.GetString(ProfileKeys.Quality));
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// With no mode stored, the component's type decides: a plain MyControls writes "Buttons" and
    /// turns tilt off, while a ControlsButton writes "Tilt" and turns it on.
    /// </summary>
    [Theory]
    [InlineData(false, "Buttons", false)]
    [InlineData(true, "Tilt", true)]
    public void A_fresh_profile_gets_the_first_mode_of_the_kind_of_toggle(bool olderKind, string stored, bool tilt)
    {
        // Starts as the opposite of the expected value, so the check passes only if activation
        // really writes the setting.
        var settings = new SteeringSettings { useAccelerometerForSteering = !tilt };
        var o = new GameObject("Tilt Toggle");
        // Activation is what triggers the code under test, so the object stays inactive until the
        // toggle, the settings and the tilt flag are assigned.
        o.SetActive(false);
        var toggle = o.AddComponent<Toggle>();
        MyControls controls = olderKind ? o.AddComponent<ControlsButton>() : o.AddComponent<MyControls>();
        controls.isTilt = true;
        controls.myToggle = toggle;
        controls.mySettings = settings;

        o.SetActive(true);

        Assert.Equal(stored, PlayerPrefs.GetString(ProfileKeys.Controls));
        Assert.Equal(tilt, settings.useAccelerometerForSteering);
        Assert.Equal(tilt, toggle.IsOn);
    }

    [Fact]
    public void Tapping_a_steering_toggle_stores_its_mode_and_steers_so()
    {
        var settings = new SteeringSettings();
        var controls = new GameObject("Tilt").AddComponent<MyControls>();
        controls.isTilt = true;
        controls.mySettings = settings;

        controls.OnClick();

        Assert.Equal("Tilt", PlayerPrefs.GetString(ProfileKeys.Controls));
        Assert.True(settings.useAccelerometerForSteering);
    }

    [Theory]
    [InlineData("Buttons", true)]
    [InlineData("Tilt", false)]
    public void The_race_HUD_lays_out_the_steering_buttons_for_the_mode(string mode, bool buttonsShown)
    {
        PlayerPrefs.SetString(ProfileKeys.Controls, mode);
        var left = new GameObject("Left");
        var pedal = new GameObject("Brake");
        var right = new GameObject("Brake Right");
        // The marker stands at X 5 and the pedal at X 0, so the pedal's X tells whether it was
        // moved: 5 for "Buttons", still 0 for "Tilt".
        right.Transform.Position = new Vector3(5, 0, 0);
        var hud = new GameObject("HUD");
        hud.SetActive(false);
        var check = hud.AddComponent<CheckControls>();
        check.LeftRight = [left];
        check.BrakePedal = pedal;
        check.BrakePedalRight = right;

        hud.SetActive(true);

        Assert.Equal(buttonsShown, left.ActiveSelf);
        Assert.Equal(buttonsShown ? 5f : 0f, pedal.Transform.Position.X);
    }

    [Fact]
    public void Sensitivity_starts_in_the_middle_and_stores_the_slider()
    {
        var o = new GameObject("Sensitivity");
        o.SetActive(false);
        var slider = o.AddComponent<Slider>();
        var sense = o.AddComponent<SensitivitySlider>();
        sense.slider = slider;
        o.SetActive(true);
        // Activation alone has written this middle value; SetVal has not been called yet.
        Assert.Equal(0.5f, PlayerPrefs.GetFloat(ProfileKeys.Sensitivity));

        slider.Value = 0.8f;
        sense.SetVal();

        Assert.Equal(0.8f, PlayerPrefs.GetFloat(ProfileKeys.Sensitivity));
    }

    [Fact]
    public void The_desktop_display_choices_are_stored_and_come_back_on_the_next_start()
    {
        DisplaySettings.SetFullScreen(true);
        DisplaySettings.SetVSync(false);
        DisplaySettings.SetFrameCap(60);
        // Sets all three to the opposite of the stored choices, so only ApplyStored can bring back
        // the values checked below.
        Screen.FullScreen = false;
        WindowSettings.VSync = true;
        Application.TargetFrameRate = -1;

        DisplaySettings.ApplyStored();

        Assert.True(Screen.FullScreen);
        Assert.False(WindowSettings.VSync);
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void A_frame_cap_that_is_not_offered_means_none()
    {
        DisplaySettings.SetFrameCap(7);

        // No cap is written in two ways: 0 in the stored setting and -1 in the engine's target
        // frame rate. The refused 7 must end up as both.
        Assert.Equal(0, DisplaySettings.FrameCap);
        Assert.Equal(-1, Application.TargetFrameRate);
    }
}
