using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// On the player's car: warns when the car points the wrong way (more than <see cref="WaypointWatch.MaxAngle"/>
/// from the road's direction) and, on request, puts it back on the last waypoint passed, at most once in 4 s.
/// </summary>
public class CarResetAndWrongWay : WaypointWatch
{
    const float LockSeconds = 4f;

    public GameObject? WrongWayHUD;
    public bool reset = true;
    public int mag;

    protected override void Update()
    {
        mag = (int)NavigateTowardsWaypoint();
        MeasureAngle();
        WrongWayHUD?.SetActive(angle > MaxAngle);
    }

    /// <summary>Reached by the named message "ResetCar" from the HUD's reset button.</summary>
    public virtual void ResetCar()
    {
        if (!reset) return;
        PutBackOnWaypoint();
        reset = false;
        StartCoroutine(Reset());
    }

    public IEnumerator Reset()
    {
        yield return new WaitForSeconds(LockSeconds);
        reset = true;
    }

    protected override void OnDisable() => WrongWayHUD?.SetActive(false);
}
