using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A button that puts up a loading screen, waits a moment and opens a scene directly.</summary>
public class WaitAndLoadLevel : Behaviour
{
    public GameObject? LoadingScreen;
    public float delay;
    public bool ShowLoadingScreen;
    public string levelName = "";

    public void OnClick()
    {
        if (ShowLoadingScreen) StartCoroutine(ShowAndLoad());
    }

    IEnumerator ShowAndLoad()
    {
        LoadingScreen?.SetActive(true);
        yield return new WaitForSeconds(delay);
        SceneManager.LoadScene(levelName);
    }
}
