using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One button of a race's pause menu; its flags say what it does. Pausing asks the ad service for a banner,
/// taking turns between the two kinds across launches, and stops the clock, except in a lobby race, which
/// runs on for the other drivers and so cannot be restarted either. Leaving goes through the loading scene.
/// </summary>
public class PauseControl : Behaviour
{
    public const string AdObjectName = "Interstitial Ad";

    public bool isPause;
    public bool isResume;
    public bool isRestart;
    public bool isMainMenu;
    public GameObject? PauseMenu;
    public GameObject? FullScreenAd;
    public GameObject? MainMenuButton;
    public GameObject? RestartButton;
    public GameObject? SkipButton;

    protected override void Start()
    {
        if (GameManager.GameType == GameTypes.Welcome)
        {
            MainMenuButton?.SetActive(false);
            SkipButton?.SetActive(true);
        }
        FullScreenAd = GameObject.Find(AdObjectName);
    }

    public void OnClick()
    {
        if (isPause) Pause();
        if (isResume)
        {
            RacePause.Release();
            PauseMenu?.SetActive(false);
        }
        if (isRestart) Leave(SceneManager.ActiveSceneName);
        if (isMainMenu) Leave(MenuScene.Name);
    }

    void Pause()
    {
        PauseMenu?.SetActive(true);
        if (GameManager.GameType != GameTypes.Multiplayer)
        {
            bool plainNext = PlayerPrefs.GetInt(ProfileKeys.PauseAd) == 1;
            FullScreenAd?.SendMessage(plainNext ? "ShowPlainBanner" : "ShowBanner");
            PlayerPrefs.SetInt(ProfileKeys.PauseAd, plainNext ? 0 : 1);
            Time.TimeScale = 0f;
        }
        else RestartButton?.SetActive(false);
        AudioListener.Pause = true;
    }

    static void Leave(string scene)
    {
        RacePause.Release();
        LoadLevel.LevelName = scene;
        SceneManager.LoadScene(LoadLevel.LoadingScene);
    }
}
