using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The settings screen's back button: the screens it covered come back and it goes.</summary>
public class SettingsBack : Behaviour
{
    public GameObject? Settings;
    public GameObject[] NextContents = [];

    public void OnClick()
    {
        foreach (var content in NextContents) content.SetActive(true);
        Settings?.SetActive(false);
    }
}
