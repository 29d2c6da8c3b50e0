/*
 * Checks that the game's static state does not leak from one launch into the next, and that
 * VortexGame.Boot connects PlayerPrefs to the store or profile file it is given. PlayALaunch
 * changes the statics, a reset or a boot follows, and AssertLaunchDefaults reads the same fields
 * back, so a new field has to be added to both. The statics outlive a test, which is why Dispose
 * shuts the game down after each one.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests;

public sealed class GameStateTests : GameTest
{
    /// <summary>
    /// Runs even after a test that has already called Shutdown itself, so Shutdown has to tolerate
    /// a repeated call.
    /// </summary>
    public override void Dispose()
    {
        VortexGame.Shutdown();
        base.Dispose();
    }

    /// <summary>
    /// Each value must differ from its launch default, or the check would pass without any reset.
    /// SpinsAvailable is therefore set to 0, because its default is 3.
    /// </summary>
    static void PlayALaunch()
    {
        GameManager.GameType = GameTypes.Drag;
        GameManager.isTimeTrial = true;
        GameManager.EnemyPR = 40;
        GameManager.MissionName = "Harbour Sprint 3";
        GameManager.MissionIndex = 3;
        GameManager.isTestDrive = true;
        GameManager.TestDriveIndex = 5;
        GameManager.SpinsAvailable = 0;
        GameManager.ShowEvent = true;
        GameManager.isCop = true;
        GameManager.CarDelivery = true;
        GameManager.Tagline = "Outrun them";
        GameManager.DragPlayed = 2;
        CarActivator.PlayerIndex = 4;
        CarActivator.EnemyIndex = 6;
        LoadLevel.LevelName = "Menu";
        MusicManager.Vol = 0.3f;
        MusicManager.isMute = true;
        VideoReward.RewardCounter = 2;
    }

    static void AssertLaunchDefaults()
    {
        // GameType and SpinsAvailable start at something other than their type's zero value, so a
        // reset that merely cleared the fields would fail here.
        Assert.Equal("Mission", GameManager.GameType);
        Assert.Equal(3, GameManager.SpinsAvailable);
        Assert.Equal(0, GameManager.DragPlayed);
        Assert.Equal((false, 0, null, 0), (GameManager.isTimeTrial, GameManager.EnemyPR, GameManager.MissionName, GameManager.MissionIndex));
        Assert.Equal((false, 0, false), (GameManager.isTestDrive, GameManager.TestDriveIndex, GameManager.ShowEvent));
        Assert.Equal((false, false, null), (GameManager.isCop, GameManager.CarDelivery, GameManager.Tagline));
        Assert.Equal((0, 0), (CarActivator.PlayerIndex, CarActivator.EnemyIndex));
        Assert.Null(LoadLevel.LevelName);
        Assert.Equal((0f, false), (MusicManager.Vol, MusicManager.isMute));
        Assert.Equal(0, VideoReward.RewardCounter);
    }

    [Fact]
    public void Every_value_goes_back_to_its_launch_default_when_the_app_starts_again()
    {
        PlayALaunch();
        GameState.ResetToLaunchDefaults();
        AssertLaunchDefaults();
    }

    [Fact]
    public void Booting_resets_the_game_state_and_plays_on_the_given_store()
    {
        var store = new MemoryPreferenceStore();
        PlayALaunch();
        VortexGame.Boot(new HeadlessHost(), new BootOptions { Store = store });
        AssertLaunchDefaults();
        PlayerPrefs.SetInt(ProfileKeys.Credits, 250);
        Assert.Equal(250, store.GetInt(ProfileKeys.Credits));
    }

    [Fact]
    public void Booting_with_a_profile_path_opens_that_file_and_keeps_what_is_written()
    {
        using var folder = new TempFolder();
        string path = folder.File("saves/profile.db");
        VortexGame.Boot(new HeadlessHost(), new BootOptions { ProfilePath = path });
        PlayerPrefs.SetInt(ProfileKeys.Credits, 250);
        // Shutting down before the second boot means the credits have to come back from the file,
        // not from a store still in memory.
        VortexGame.Shutdown();

        VortexGame.Boot(new HeadlessHost(), new BootOptions { ProfilePath = path });
        Assert.Equal(250, PlayerPrefs.GetInt(ProfileKeys.Credits));
        VortexGame.Shutdown();
    }
}
