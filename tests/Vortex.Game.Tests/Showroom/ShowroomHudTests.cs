/*
 * Works the showroom's buttons, switch, slider and gauge in the real scene and reads the results
 * from its labels and components. The constructor loads the scene and installs the finger, then
 * Press and Release each run one frame so that the interface sees the change before a test
 * asserts. Objects are looked up by name, so renaming one in the scene breaks these tests.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Showroom;

/// <summary>
/// The showroom's sample HUD in the real scene, worked with a scripted finger through the UI ray cast: what
/// the glass, captions and gauge lay over the controls must let the presses through to them.
/// </summary>
public sealed class ShowroomHudTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedInput finger = new();

    public ShowroomHudTests()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow("Showroom");
        Input.Install(finger);
        Frame();
    }

    public void Dispose() => Input.Install(null);

    static string Text(string label) => GameObject.Find(label)!.GetComponent<Label>()!.Text;

    static T Control<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    void Frame() => host.Step(1f / 60f);

    /// <summary>
    /// Leaves the finger down until Release. The press lands at a fraction of the control's width
    /// and half its height: with a left edge at 100 and a width of 200, 0.2 gives 140.
    /// </summary>
    void Press(Component control, float across = 0.5f)
    {
        var area = control.GetComponent<RectTransform>()!.ScreenRect;
        finger.PressPointer(new Vector2(area.X + area.Width * across, area.Center.Y));
        Frame();
    }

    void Release()
    {
        finger.ReleasePointer();
        Frame();
    }

    [Theory]
    [InlineData("Boost", "BOOST held", "BOOST released", 1)]
    [InlineData("Radio", "RADIO held", "RADIO released", 1)]
    [InlineData("Garage", "tap a button", "tap a button", 0)]
    public void A_tap_on_a_button_reports_press_and_release_and_counts_the_click_unless_it_is_locked(string button, string held, string released, int clicks)
    {
        Press(Control<Button>(button));
        Assert.Equal(held, Text("Status"));
        // Still zero while the button is held, since the click counts on release.
        Assert.Equal("CLICKS  0", Text("Clicks"));

        Release();
        Assert.Equal(released, Text("Status"));
        Assert.Equal($"CLICKS  {clicks}", Text("Clicks"));
    }

    [Fact]
    public void Clicks_on_both_working_buttons_add_up()
    {
        foreach (var button in new[] { "Boost", "Radio", "Boost" })
        {
            Press(Control<Button>(button));
            Release();
        }
        Assert.Equal("CLICKS  3", Text("Clicks"));
    }

    [Fact]
    public void The_zone_switch_hides_the_gauge_zone_marks_and_brings_them_back()
    {
        var marks = GameObject.Find("Zone Marks")!;
        var toggle = Control<Toggle>("Zone Switch");

        Press(toggle);
        Release();
        // One tap turns the switch off, which shows that it starts on.
        Assert.False(toggle.IsOn);
        Assert.False(marks.ActiveSelf);

        Press(toggle);
        Release();
        Assert.True(toggle.IsOn);
        Assert.True(marks.ActiveSelf);
    }

    /// <summary>
    /// The cases differ by 0.4 of the width and 1.1 in rate, so they pin both the slider's range
    /// and its direction; the label shows the same rate to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.8f, "0.80×")]
    [InlineData(0.6f, 1.9f, "1.90×")]
    public void A_press_along_the_sweep_slider_sets_how_fast_the_needle_swings(float across, float rate, string shown)
    {
        Press(Control<Slider>("Sweep Slider"), across);
        Release();
        Assert.Equal(rate, GameObject.FindObjectOfType<ShowroomGaugeSweep>()!.Rate, 2);
        Assert.Equal(shown, Text("Sweep Value"));
    }

    [Fact]
    public void The_needle_swings_up_and_back_and_always_points_at_the_end_of_the_value_arc()
    {
        var sweep = GameObject.FindObjectOfType<ShowroomGaugeSweep>()!;
        var readings = new List<float>();
        for (int frame = 0; frame < ShowroomGaugeSweep.SwingSeconds * 60; frame++)
        {
            Frame();
            readings.Add(sweep.Reading);
            // The arc fills clockwise from straight down; the needle turns counter-clockwise from straight up.
            float arcEnd = 270f - 360f * sweep.Fill!.FillAmount;
            // Both angles are in degrees counter-clockwise from the right. At a fill of 0.25 the
            // arc ends at 270 - 90 = 180, and a needle turned by 90 also points to 180. WrapAngle
            // keeps whole turns from counting as a difference.
            float needle = 90f + sweep.Needle!.LocalEulerAngles.Z;
            Assert.Equal(0f, Mathf.WrapAngle(needle - arcEnd), 1);
        }
        // The loop covers one full swing, so the peak must come near 1 and the last reading must
        // be back near 0.
        Assert.True(readings.Max() > 0.98f && readings[^1] < 0.05f, $"the needle reached {readings.Max():0.00} and came back to {readings[^1]:0.00}");
    }
}
