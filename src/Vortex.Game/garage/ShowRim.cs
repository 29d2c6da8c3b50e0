using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A rim's picker button, or a spoiler's with <see cref="isSpoiler"/>: previews the part on the shown car, or fits it when owned.</summary>
public class ShowRim : Behaviour
{
    public int RimIndex;
    public GameObject[] mySpecs = [];
    public GameObject? ActiveCar;
    public bool isSpoiler;

    public void OnClick()
    {
        ActiveCar = ShownCar.Panel(mySpecs);
        var car = ActiveCar?.GetComponent<CarLocked>();
        if (isSpoiler) car?.ShowOrSelectSpoiler(RimIndex);
        else car?.ShowOrSelectRims(RimIndex);
    }
}
