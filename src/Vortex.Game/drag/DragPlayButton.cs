using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The play button of a drag mission: shows the loading panel and loads the mission's race scene.</summary>
public class DragPlayButton : Behaviour
{
    public GameObject? Loading;
    /// <summary>The race scene; the selected drag mission writes it.</summary>
    public string LevelName = "";

    public void OnClick()
    {
        Loading?.SetActive(true);
        SceneManager.LoadScene(LevelName);
    }
}
