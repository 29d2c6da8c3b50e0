using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The result screen's continue button, where a race's results become permanent: after a win it banks the
/// earnings and advances the mission ladder; either way it clears the race's XP and time and returns to the
/// menu through the loading scene.
/// </summary>
public class StatsContinue : Behaviour
{
    const string LoadingScene = "Loading";

    public CreditManager? creditManager;

    public void OnClick()
    {
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 0);
        PlayerPrefs.SetString(ProfileKeys.CurrentTime, "");
        if (PlayerPrefs.GetString(ProfileKeys.WinStatus) == ProfileValues.Win) BankTheWin();
        if (GameManager.GameType is GameTypes.Mission or GameTypes.Drag or GameTypes.TimeTrial or GameTypes.Multiplayer)
        {
            LoadLevel.LevelName = MenuScene.Name;
            SceneManager.LoadScene(LoadingScene);
        }
    }

    void BankTheWin()
    {
        int earned = PlayerPrefs.GetInt(ProfileKeys.CurrentMoney);
        int wallet = PlayerPrefs.GetInt(ProfileKeys.Credits);
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, 0);
        PlayerPrefs.SetInt(ProfileKeys.Credits, wallet + earned);
        PlayerPrefs.SetString(ProfileKeys.WinStatus, "");
        creditManager?.UpdateCredits();
        if (GameManager.GameType == GameTypes.Mission) Advance(ProfileKeys.CurrentMission);
        if (GameManager.GameType == GameTypes.Drag) Advance(ProfileKeys.DragCurrentMission);
    }

    /// <summary>
    /// Only winning the ladder's current mission moves its frontier; a replay changes nothing. A race started
    /// without choosing a mission has no win flag to set and moves nothing either.
    /// </summary>
    static void Advance(string frontierKey)
    {
        if (string.IsNullOrEmpty(GameManager.MissionName)) return;
        int frontier = PlayerPrefs.GetInt(frontierKey);
        if (GameManager.MissionIndex < frontier) return;
        PlayerPrefs.SetInt(frontierKey, frontier + 1);
        PlayerPrefs.SetString(ProfileKeys.MissionWin(GameManager.MissionName), ProfileValues.Win);
    }
}
