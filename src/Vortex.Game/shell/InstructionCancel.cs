using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Dismisses a race's instructions for good and lets the start camera begin the race.</summary>
public class InstructionCancel : Behaviour
{
    public GameObject? InstructionManu;
    public GameObject? AnimCam;

    public void OnClick()
    {
        PlayerPrefs.SetString(ProfileKeys.InfoShown, "Done");
        AnimCam?.SendMessage("StartAfterInstruction");
        InstructionManu?.SetActive(false);
    }
}
