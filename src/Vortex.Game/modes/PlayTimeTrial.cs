using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A solo race against the clock on one of the three circuits, drawn at random; it always ends in a win that
/// pays <see cref="MissionReward"/>. The test-drive instance races a locked car the same way.
/// </summary>
public class PlayTimeTrial : Behaviour
{
    const float LoadingDelay = 2f;
    const int TrackCount = 3;

    public string GameType = GameTypes.TimeTrial;
    public int MissionReward = 200;
    public string[] Levels = ["Track1", "Track2", "Track3"];
    public GameObject? Loading;
    /// <summary>This instance only starts test drives; its click does nothing.</summary>
    public bool isTestDrive;
    public int TestDriveIndex;

    public void OnClick()
    {
        if (isTestDrive) return;
        StartCoroutine(TimeTrial());
    }

    IEnumerator TimeTrial()
    {
        Loading?.SetActive(true);
        yield return new WaitForSeconds(LoadingDelay);
        GameManager.GameType = GameType;
        GameManager.isTimeTrial = true;
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, MissionReward);
        CarActivator.PlayerIndex = PlayerPrefs.GetInt(ProfileKeys.SelectedIndex);
        LoadRandomTrack();
    }

    /// <summary>Reached by the named message "LoadTestDrive" from the rewarded-video offer.</summary>
    public IEnumerator LoadTestDrive()
    {
        Loading?.SetActive(true);
        yield return new WaitForSeconds(LoadingDelay);
        GameManager.GameType = GameType;
        GameManager.isTestDrive = true;
        GameManager.isTimeTrial = true;
        GameManager.TestDriveIndex = TestDriveIndex;
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, MissionReward);
        CarActivator.PlayerIndex = TestDriveIndex;
        LoadRandomTrack();
    }

    void LoadRandomTrack()
    {
        LoadLevel.LevelName = Levels[GameRandom.Range(0, TrackCount)];
        SceneManager.LoadScene(LoadLevel.LoadingScene);
    }
}
