namespace Vortex.Game;

/// <summary>The process-wide values that carry choices from menus into races; never saved.</summary>
public static class GameState
{
    /// <summary>Puts every value back as it is when the app starts.</summary>
    public static void ResetToLaunchDefaults()
    {
        GameManager.ResetToLaunchDefaults();
        CarActivator.ResetToLaunchDefaults();
        LoadLevel.ResetToLaunchDefaults();
        MusicManager.ResetToLaunchDefaults();
        VideoReward.ResetToLaunchDefaults();
        ProfileRead.ForgetLogged();
        AdPlatform.ResetToLaunchDefaults();
        MenuScreens.ResetToLaunchDefaults();
    }
}
