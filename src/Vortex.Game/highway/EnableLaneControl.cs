using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The zone on the road past which lane changes are allowed: each drag car that drives through it may
/// change lanes from then on, and the player's swipes start being read. Nothing is switched back off.
/// </summary>
public class EnableLaneControl : Behaviour
{
    const float FindCarsAfter = 1.2f;

    public VX_DragCarController? Player;
    public VX_DragAIController? Enemy;
    /// <summary>Source of the two car objects.</summary>
    public VX_Starter? Starter;
    public SwipeControls? swipeControls;

    protected override void Start() => StartCoroutine(GetPlayers());

    /// <summary>A car that reaches the zone before the cars are found is not let through.</summary>
    public IEnumerator GetPlayers()
    {
        yield return new WaitForSeconds(FindCarsAfter);
        Player = Starter?.Player?.GetComponent<VX_DragCarController>();
        Enemy = Starter?.Enemy?.GetComponent<VX_DragAIController>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if ((other.CompareTag("PlayerCar") || other.CompareTag("Player")) && Player is not null)
        {
            if (Player.LaneAnim is not null) Player.LaneAnim.Enabled = true;
            Player.canChangeLane = true;
            if (swipeControls is not null) swipeControls.Enabled = true;
        }
        if (other.CompareTag("EnemyCar") && Enemy is not null)
        {
            if (Enemy.LaneAnim is not null) Enemy.LaneAnim.Enabled = true;
            Enemy.canChangeLane = true;
        }
    }
}
