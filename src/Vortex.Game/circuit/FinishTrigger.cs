using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A finish across the road for layouts without laps: the player's car through it ends the race, once.</summary>
public class FinishTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("PlayerCar")) return;
        Camera.Main?.GameObject.SendMessage("FinishIt");
        GameObject.Destroy(GameObject);
    }
}
