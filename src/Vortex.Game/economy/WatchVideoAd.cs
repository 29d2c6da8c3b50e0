using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The watch button of a video popup: asks the video offer for its video and closes the popup.</summary>
public class WatchVideoAd : Behaviour
{
    public GameObject? myMain;
    public GameObject? RewardedMain;
    public bool isTestDrive;

    public void OnClick()
    {
        RewardedMain?.SendMessage(isTestDrive ? "ShowTestDrive" : "ShowRewarded");
        myMain?.SetActive(false);
    }
}
