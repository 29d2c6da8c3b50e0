using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The result screen's continue button, where a race's results become permanent: it finishes the race's
/// hand-over in one change (after a win the earnings are banked and the mission ladder advances; either way
/// the race's XP and time are cleared) and returns to the menu through the loading scene.
/// </summary>
public class StatsContinue : Behaviour
{
    const string LoadingScene = "Loading";

    public CreditManager? creditManager;

    public void OnClick()
    {
        RaceHandOver.Settle();
        creditManager?.UpdateCredits();
        if (GameManager.GameType is GameTypes.Mission or GameTypes.Drag or GameTypes.TimeTrial or GameTypes.Multiplayer)
        {
            LoadLevel.LevelName = MenuScene.Name;
            SceneManager.LoadScene(LoadingScene);
        }
    }
}
