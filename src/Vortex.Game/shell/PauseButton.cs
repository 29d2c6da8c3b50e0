using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One button of a pause menu that also takes the race's own controls off the screen while it is up. Going
/// back to the menu puts the menu music on again and takes the ad down; a restart reloads the race at once,
/// without the loading screen.
/// </summary>
public class PauseButton : Behaviour
{
    public const string RewardSystemName = "RewardSystem";

    public GameObject? PauseMenu;
    public GameObject[] MainContent = [];
    public bool isPause;
    public bool isResume;
    public bool isMain;
    public bool isRestart;
    public GameObject? fullScreenAd;
    public GameObject? musicManager;
    public AudioClip? MenuClip;
    /// <summary>The reward timer's bar along the bottom of the screen, which slides away when the race is left.</summary>
    public NewAnimSpeed? rewardTimer;

    protected override void Start()
    {
        musicManager = GameObject.Find(MusicManager.ObjectName);
        fullScreenAd = GameObject.Find(PauseControl.AdObjectName);
        rewardTimer ??= GameObject.Find(RewardSystemName)?.GetComponentInChildren<NewAnimSpeed>();
    }

    public void OnClick()
    {
        if (isPause)
        {
            fullScreenAd?.SendMessage("ShowBanner");
            RacePause.Hold();
            foreach (var content in MainContent) content.SetActive(false);
            PauseMenu?.SetActive(true);
        }
        if (isResume)
        {
            RacePause.Release();
            foreach (var content in MainContent) content.SetActive(true);
            PauseMenu?.SetActive(false);
        }
        if (isMain)
        {
            RacePause.Release();
            if (musicManager?.GetComponent<AudioSource>() is { } music && MenuClip is not null)
            {
                music.Clip = MenuClip;
                music.Play();
            }
            rewardTimer?.ReverseAnim();
            fullScreenAd?.SendMessage("DestroyAd");
            LoadLevel.LevelName = MenuScene.Name;
            SceneManager.LoadScene(LoadLevel.LoadingScene);
        }
        if (isRestart)
        {
            RacePause.Release();
            rewardTimer?.ReverseAnim();
            SceneManager.LoadScene(SceneManager.ActiveSceneName);
        }
    }
}
