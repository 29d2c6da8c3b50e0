using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Opens the garage or, with <see cref="isCustomization"/>, the mods screen: the screens on show slide out and
/// the next ones come in. Cars from <see cref="FirstFixedCar"/> on come as they are; for them the mods button
/// shows its popup instead, and its camera change is held back.
/// </summary>
public class ShowGarage : Behaviour
{
    const float SlideOut = 0.2f;

    public GameObject[] myContents = [];
    public GameObject[] NextContents = [];
    public bool isCustomization;
    public int SelectedIndex;
    public bool ShowPopup;
    public GameObject? PopUp;
    public CamChanger? myAnim;
    public int FirstFixedCar = 15;

    protected override void OnEnable() => CheckSelectedCar();

    public void UGUIClick()
    {
        // Browsing selects cars while this button stays up, so the car is checked again at the tap.
        CheckSelectedCar();
        StartCoroutine(Open());
    }

    void CheckSelectedCar()
    {
        if (!isCustomization) return;
        SelectedIndex = PlayerPrefs.GetInt(ProfileKeys.SelectedIndex);
        ShowPopup = SelectedIndex >= FirstFixedCar;
        if (myAnim is not null) myAnim.NotToChange = ShowPopup;
    }

    IEnumerator Open()
    {
        if (ShowPopup)
        {
            PopUp?.SetActive(true);
            yield break;
        }
        foreach (var o in myContents) o.SendMessage("ReverseAnim");
        yield return new WaitForSeconds(SlideOut);
        foreach (var o in NextContents) o.SetActive(true);
    }
}
