using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The play button of a drag mission: shows the loading panel and opens the mission's race scene directly.</summary>
public class DragPlayButton : Behaviour
{
    public GameObject? Loading;
    /// <summary>The race scene to open; the drag mission entry writes it.</summary>
    public string LevelName = "";

    public void OnClick()
    {
        Loading?.SetActive(true);
        SceneManager.LoadScene(LevelName);
    }
}
