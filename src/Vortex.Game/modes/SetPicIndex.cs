using Vortex.Engine;

namespace Vortex.Game;

/// <summary>One picture of the profile editor's set: tapping it makes it the chosen one.</summary>
public class SetPicIndex : Behaviour
{
    public int myIndex;
    public SaveUserDetails? DataSaver;
    public Toggle? myToggle;

    public void OnClick()
    {
        if (DataSaver is not null) DataSaver.ProfileIndex = myIndex;
        if (myToggle is not null) myToggle.IsOn = true;
    }
}
