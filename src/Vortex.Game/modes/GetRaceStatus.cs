/*
 * Reads the stored race outcome once, in Awake, and sets both texts and the two images from it.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The result screen's banner: won or lost, from the race's "WinStatus".</summary>
public class GetRaceStatus : Behaviour
{
    public bool Win;
    public Label? myLabel;
    public Label? SloganLabel;
    public GameObject? WinImage;
    public GameObject? LostImage;

    protected override void Awake()
    {
        // Anything other than the win value counts as a loss, so the status must be stored before
        // this object awakes.
        bool won = PlayerPrefs.GetString(ProfileKeys.WinStatus) == ProfileValues.Win;
        if (won) Win = true;
        myLabel.Show(won ? "RACE COMPLETED" : "RACE MISSION FAILED");
        SloganLabel.Show(won ? "YOU HAVE WON THE RACE AND NEW RACE IS UNLOCKED NOW" : "YOU HAVE LOST THE RACE TRY AGAIN WITH BETTER CAR");
        WinImage?.SetActive(won);
        LostImage?.SetActive(!won);
    }
}
