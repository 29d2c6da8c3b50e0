/*
 * Checks how the race controls' keys are chosen, stored and read back, first through RaceKeys
 * directly and then through the settings button. The choices live in PlayerPrefs, which ShellRun
 * points at a fresh in-memory store before a test body runs. The button test also needs frames,
 * which Tap runs around each key press.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>Choosing the race controls' keys in the settings, and the race obeying the choice.</summary>
public sealed class RaceKeysTests : GameTest
{
    readonly ShellRun run = new();

    public override void Dispose()
    {
        run.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Choosing_a_key_another_control_has_swaps_the_two()
    {
        // Gas starts on Space and nitro on N, so giving N to gas must hand Space to nitro, or two
        // controls would share one key.
        Assert.True(RaceKeys.Set(RaceKey.Gas, KeyCode.N));

        Assert.Equal(KeyCode.N, RaceKeys.Get(RaceKey.Gas));
        Assert.Equal(KeyCode.Space, RaceKeys.Get(RaceKey.Nitro));
        Assert.Equal("N", PlayerPrefs.GetString(RaceKeys.ProfileKey(RaceKey.Gas)));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    public void The_pause_keys_cannot_be_taken(KeyCode key)
    {
        Assert.False(RaceKeys.Set(RaceKey.Shift, key));
        Assert.Equal(KeyCode.UpArrow, RaceKeys.Get(RaceKey.Shift));
    }

    [Fact]
    public void A_stored_key_that_does_not_read_falls_back_to_the_default()
    {
        PlayerPrefs.SetString(RaceKeys.ProfileKey(RaceKey.Gas), "Banana");
        Assert.Equal(KeyCode.Space, RaceKeys.Get(RaceKey.Gas));
    }

    [Fact]
    public void The_settings_button_takes_the_next_key_and_Esc_leaves_it_as_it_was()
    {
        var o = new GameObject("Key Gas");
        // Kept inactive until Caption is assigned, so that work done on activation finds the label
        // in place.
        o.SetActive(false);
        var rebind = o.AddComponent<KeyRebindButton>();
        rebind.Caption = o.AddComponent<Label>();
        o.SetActive(true);
        run.Frame();
        Assert.Equal("GAS  SPACE", rebind.Caption.Text);

        rebind.OnClick();
        Tap(KeyCode.Escape);
        Assert.Equal(KeyCode.Space, RaceKeys.Get(RaceKey.Gas));

        // Esc ended the first wait, so the button has to be clicked again before it takes another
        // key.
        rebind.OnClick();
        Assert.Equal(KeyRebindButton.Waiting, rebind.Caption.Text);
        Tap(KeyCode.G);
        Assert.Equal(KeyCode.G, RaceKeys.Get(RaceKey.Gas));
        Assert.Equal("GAS  G", rebind.Caption.Text);
    }

    void Tap(KeyCode key)
    {
        run.Pointer.Press(key);
        run.Frame();
        run.Pointer.Release(key);
        run.Frame();
    }
}
