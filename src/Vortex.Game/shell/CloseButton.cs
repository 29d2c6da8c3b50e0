using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A close button of several kinds, by its flags: one that quits the game; one that opens the car series;
/// one that backs out of the lobby set-up; and, whatever else it does, one that closes its panel, sliding it
/// out when the panel slides, and brings the previous menu back.
/// </summary>
public class CloseButton : Behaviour
{
    public GameObject? myMain;
    public bool isQuit;
    public bool isPrestige;
    public GameObject? CarSeriesMain;
    public bool isConnect;
    public GameObject? PreviousMenu;
    public GameObject? SetupMultiplayer;
    public bool hasReverseAnim;
    public bool hasPreviousMenu;

    public void OnClick()
    {
        GetComponent<AudioSource>()?.Play();
        if (isQuit)
        {
            Application.Quit();
            return;
        }
        if (isPrestige) CarSeriesMain?.SetActive(true);
        if (isConnect)
        {
            PreviousMenu?.SetActive(true);
            SetupMultiplayer?.SetActive(false);
        }
        if (!hasReverseAnim)
        {
            myMain?.SetActive(false);
            return;
        }
        myMain?.GetComponent<NewAnimSpeed>()?.ReverseAnim();
        if (hasPreviousMenu) PreviousMenu?.SetActive(true);
    }
}
