using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One collectable on the drag road: cash, a health refill, or (with neither flag) a bonus of experience
/// points. Only the player's body collider collects it, once; then it is gone for the rest of the race.
/// </summary>
public class Pickups : Behaviour
{
    const int FullHealth = 100, BonusPoints = 250;

    public bool isReward;
    /// <summary>Counts only when <see cref="isReward"/> is off.</summary>
    public bool isHealth;
    public ScoreManager? scoreManager;
    public AudioSource? PickupSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("PlayerCar")) return;
        if (isReward) scoreManager?.AddReward();
        else if (isHealth)
        {
            Refill(other.Transform.Root.GetComponent<VX_DragCarController>());
            // The notice shows even when the car was already whole.
            scoreManager?.AddHealth();
        }
        else scoreManager?.AddScore(BonusPoints);
        PickupSound?.Play();
        GameObject.SetActive(false);
    }

    static void Refill(VX_DragCarController? car)
    {
        if (car is null || car.CarHealth >= FullHealth) return;
        car.CarHealth = FullHealth;
        if (car.HealthLabel is not null) car.HealthLabel.Text = "100";
    }
}
