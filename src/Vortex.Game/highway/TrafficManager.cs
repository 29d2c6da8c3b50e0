using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Owns the traffic of one race scene: puts each car at its start point along the road, in a lane, and sets
/// it driving. Other races start their traffic with the scene; a drag race keeps it hidden until the launch
/// calls <see cref="AddTraffic"/>, and a police mission sends police cars instead of the ordinary traffic.
/// </summary>
public class TrafficManager : Behaviour
{
    public SplineFollower[] TrafficCars = [];
    public SplineFollower[] CopCars = [];
    public float[] SplinePointsPercent = [];
    public Vector2[] offSets = [];
    public bool isOffsetIssue;
    public bool isDrag;
    public bool isCop;
    public SplineFollower? Player;
    public AudioSource? PolicChatter;
    public AudioClip[] Chatters = [];

    const float ChatterDelay = 2.5f;

    protected override void Start()
    {
        if (!isDrag)
        {
            for (int i = 0; i < TrafficCars.Length; i++) Place(TrafficCars[i], i, offSets[i]);
            return;
        }
        isCop = GameManager.isCop;
        if (isCop)
        {
            PolicChatter = GetComponent<AudioSource>();
            TrafficCars = CopCars;
        }
        Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>()?.follower;
    }

    /// <summary>
    /// Activates, places and starts every car of the current list, each in a lane drawn for it. The draw stops
    /// short of the last offset, so the outermost lane stays free of traffic.
    /// </summary>
    public void AddTraffic()
    {
        for (int i = 0; i < TrafficCars.Length; i++)
        {
            int lane = GameRandom.Range(0, offSets.Length - 1);
            Place(TrafficCars[i], i, offSets[lane]);
            if (isCop && TrafficCars[i].GetComponent<TrafficCar>() is { } police) police.CurrentLane = lane;
        }
        if (isCop) StartCoroutine(PlayChatter());
    }

    void Place(SplineFollower car, int index, Vector2 offset)
    {
        car.GameObject.SetActive(true);
        car.SetPercent(SplinePointsPercent[index]);
        car.MotionOffset = offset;
        if (isOffsetIssue) car.ApplyY = false;
        car.Follow = true;
    }

    /// <summary>One burst of police radio shortly after the launch.</summary>
    public IEnumerator PlayChatter()
    {
        yield return new WaitForSeconds(ChatterDelay);
        if (Chatters.Length == 0) yield break;
        PolicChatter?.PlayOneShot(Chatters[GameRandom.Range(0, Chatters.Length)]);
    }
}
