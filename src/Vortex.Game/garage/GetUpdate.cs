/*
 * Chooses on each enabling between the notice and the garage's main panels, by whether the
 * notice's key is in the profile. DoneUpdate stores that key and ToGarage then opens the panels.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The one-time notice that greets the player in the garage, until it is dismissed; its identifier is its profile key.</summary>
public class GetUpdate : Behaviour
{
    public GameObject[] MainContents = [];
    public string UpdateID = "";
    public GameObject? UpdateContent;
    public GameObject? OrbitCamera;
    public GameObject? ShowCar;

    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(ProfileKeys.UpdateNotice(UpdateID)))
        {
            UpdateContent?.SetActive(true);
            return;
        }
        UpdateContent?.SetActive(false);
        foreach (var o in MainContents) o.SetActive(true);
        OrbitCamera?.SetActive(false);
    }

    public void DoneUpdate()
    {
        // Only the key's presence is tested, so a new UpdateID brings the notice up again.
        PlayerPrefs.SetString(ProfileKeys.UpdateNotice(UpdateID), ProfileValues.Done);
        ShowCar?.SetActive(true);
        UpdateContent?.SetActive(false);
    }

    /// <summary>
    /// Stores nothing: without DoneUpdate, the notice returns at the next enabling.
    /// </summary>
    public void ToGarage()
    {
        foreach (var o in MainContents) o.SetActive(true);
        OrbitCamera?.SetActive(false);
        ShowCar?.SetActive(false);
    }
}
