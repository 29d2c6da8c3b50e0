using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// On an opponent: puts the car back on its last waypoint when it has not left its whole-unit cell in 3 s
/// (watched from 10 s into the race on), and 2 s after any frame it points the wrong way.
/// </summary>
public class AiCarReset : WaypointWatch
{
    const float FirstWatchDelay = 10f, WatchSeconds = 3f, WrongWayDelay = 2f;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(StartReset());
    }

    protected override void Update()
    {
        NavigateTowardsWaypoint();
        MeasureAngle();
        if (angle > MaxAngle) StartCoroutine(WrongWayReset());
    }

    public virtual IEnumerator StartReset()
    {
        yield return new WaitForSeconds(FirstWatchDelay);
        StartCoroutine(AutoReset(Transform.Position));
    }

    /// <summary>The stuck watch: the same truncated X, Y and Z after 3 s mean the car is stuck.</summary>
    public virtual IEnumerator AutoReset(Vector3 position)
    {
        var kept = Cell(position);
        yield return new WaitForSeconds(WatchSeconds);
        if (Cell(Transform.Position) == kept) ResetCar();
        else CheckReset();
    }

    static (int, int, int) Cell(Vector3 p) => ((int)p.X, (int)p.Y, (int)p.Z);

    public virtual void CheckReset() => StartCoroutine(AutoReset(Transform.Position));

    public virtual IEnumerator WrongWayReset()
    {
        yield return new WaitForSeconds(WrongWayDelay);
        ResetCar();
    }

    public virtual void ResetCar()
    {
        Log.Info("AI_CarReset");
        PutBackOnWaypoint();
        CheckReset();
    }
}
