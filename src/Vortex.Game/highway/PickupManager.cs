using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Lays the race's pickups on the road: each at its own point of the road spline, in a lane drawn at random.
/// A delivery mission lays its own set instead. The pickups stand where they are put; they do not travel.
/// </summary>
public class PickupManager : Behaviour
{
    public SplineFollower[] Pickups = [];
    public SplineFollower[] DeliveryPickups = [];
    public Spline? spline;
    /// <summary>Where pickup i lies along the spline, 0..1, indexed like the pickup list.</summary>
    public float[] SplinePointsPercent = [];
    /// <summary>Lane offsets: x lateral, y vertical.</summary>
    public Vector2[] offSets = [];
    public bool isDelivery;

    protected override void Start()
    {
        isDelivery = GameManager.CarDelivery;
        if (isDelivery) Pickups = DeliveryPickups;
        AddPickups();
    }

    /// <summary>Activates and places every pickup of the current list.</summary>
    public void AddPickups()
    {
        for (int i = 0; i < Pickups.Length; i++)
        {
            var pickup = Pickups[i];
            pickup.GameObject.SetActive(true);
            pickup.Percent = SplinePointsPercent[i];
            // The draw stops one short of the table, so the last lane never gets a pickup.
            pickup.MotionOffset = offSets[GameRandom.Range(0, offSets.Length - 1)];
        }
    }
}
