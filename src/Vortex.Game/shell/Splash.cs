using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The first scene: two full-screen cards in turn, then the profile screen on a first run or the start screen
/// once a profile exists; the start screen's button loads the menu behind the loading overlay.
/// </summary>
public class Splash : Behaviour
{
    public GameObject? background;
    public GameObject? background2;
    /// <summary>The scene the start button opens.</summary>
    public string LevelName = "";
    /// <summary>The ad service's object, if the run has one.</summary>
    public GameObject? FullScreenAd;
    public GameObject? ProfileMain;
    public GameObject? UpdateGo;
    public GameObject? LoadingGo;

    protected override void Awake()
    {
        Application.TargetFrameRate = 300;
        FullScreenAd = GameObject.Find("Interstitial Ad");
    }

    protected override void Start() => StartCoroutine(Show());

    IEnumerator Show()
    {
        yield return new WaitForSeconds(1.8f);
        background?.SetActive(false);
        background2?.SetActive(true);
        yield return new WaitForSeconds(2f);
        yield return new WaitForSeconds(1.8f);
        background2?.SetActive(false);
        if (PlayerPrefs.HasKey(ProfileKeys.DataSavedNew)) UpdateGo?.SetActive(true);
        else ProfileMain?.SetActive(true);
    }

    /// <summary>The start screen's button. Only the phone build shows an ad on the way in, so none is asked for here.</summary>
    public void LoadLevel()
    {
        UpdateGo?.SetActive(false);
        LoadingGo?.SetActive(true);
        // A launch arrives at the hub; coming back from a race returns to the screen the race was started from.
        MenuScreens.Current = MenuScreens.Hub;
        SceneManager.LoadSceneAsync(LevelName);
    }
}
