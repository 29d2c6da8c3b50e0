using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A button that opens a scene by way of the loading scene.</summary>
public class LoadViaLoading : Behaviour
{
    public string LevelName = "";

    public void OnClick()
    {
        LoadLevel.LevelName = LevelName;
        SceneManager.LoadScene(LoadLevel.LoadingScene);
    }
}
