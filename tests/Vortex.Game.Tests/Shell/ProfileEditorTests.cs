/*
 * Drives the first-run profile screen with simulated taps and typing, then checks what reaches the
 * in-memory preference store. The constructor opens the splash scene and lets it run before it
 * looks up the editor, and Part finds each control by its path below that editor. Every test case
 * has its own instance, hence its own launch and store, and disposing the run ends that launch.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The first-run profile screen: the picture set, the name field and saving through the profile keys.</summary>
public sealed class ProfileEditorTests : IDisposable
{
    readonly ShellRun run = new();
    readonly SaveUserDetails editor;

    public ProfileEditorTests()
    {
        run.Open(SplashScene.Name);
        run.RunFor(5.7);
        editor = GameObject.FindObjectOfType<SaveUserDetails>()!;
    }

    public void Dispose() => run.Dispose();

    GameObject Part(string path) => editor.Transform.Find(path)!.GameObject;

    void EnterName(string name)
    {
        run.Tap(Part("Card/Name"));
        run.Type(name);
    }

    /// <summary>
    /// Blank input is stored as the fallback name and outer spaces are dropped, so "  Kai Storm "
    /// becomes "Kai Storm". The last case has exactly 16 characters, the longest length accepted.
    /// </summary>
    [Theory]
    [InlineData("Nina", "Nina")]
    [InlineData("", "Vortex Player")]
    [InlineData("   ", "Vortex Player")]
    [InlineData("  Kai Storm ", "Kai Storm")]
    [InlineData("Sixteen Letters!", "Sixteen Letters!")]
    public void Saving_stores_the_name_and_the_tapped_picture_then_shows_the_start_screen(string typed, string stored)
    {
        run.Tap(Part("Card/Pictures/Picture 5"));
        EnterName(typed);
        run.Tap(Part("Card/Save"));

        Assert.Equal(stored, run.Store.GetString(ProfileKeys.PlayerName));
        Assert.Equal(5, run.Store.GetInt(ProfileKeys.PlayerImage));
        Assert.Equal("Yes", run.Store.GetString(ProfileKeys.DataSavedNew));
        var splash = GameObject.FindObjectOfType<Splash>()!;
        Assert.False(splash.ProfileMain!.ActiveSelf);
        Assert.True(splash.UpdateGo!.ActiveSelf);
    }

    [Fact]
    public void Only_the_tapped_picture_is_ringed_and_a_later_tap_moves_the_choice()
    {
        Toggle Ring(int index) => Part($"Card/Pictures/Picture {index}/Chosen").GetComponent<Toggle>()!;
        Assert.True(Ring(0).IsOn);

        run.Tap(Part("Card/Pictures/Picture 2"));
        run.Tap(Part("Card/Pictures/Picture 7"));

        Assert.Equal(7, editor.ProfileIndex);
        // Reads all eight rings, so one left on at 0 or 2 would appear as an extra entry.
        Assert.Equal([7], Enumerable.Range(0, 8).Where(i => Ring(i).IsOn));
    }

    [Fact]
    public void A_name_too_long_for_the_name_tags_is_turned_away_with_a_message_and_nothing_is_stored()
    {
        EnterName("Seventeen Letters");
        run.Tap(Part("Card/Save"));

        Assert.Contains("too long", editor.Message!.Text);
        // Only what the music player writes on a first launch.
        Assert.Equal([ProfileKeys.Mute, ProfileKeys.Vol], run.Store.Values.Keys.Order());
        Assert.True(editor.ProfileMain!.ActiveSelf);

        // The refused text stays in the field, so one backspace takes it from 17 characters to 16
        // and the same name can then be saved.
        EnterName("\b");
        run.Tap(Part("Card/Save"));
        Assert.Equal("", editor.Message.Text);
        Assert.Equal("Seventeen Letter", run.Store.GetString(ProfileKeys.PlayerName));
    }
}
