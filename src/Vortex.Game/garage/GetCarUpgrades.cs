using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// On a circuit race car: the engine and gearbox levels bought in the garage raise the controller's top speed,
/// 3 per level of each. The turbo is a drag-race part and does nothing here.
/// </summary>
public class GetCarUpgrades : Behaviour
{
    const float PerLevel = 3f;

    public int CarIndex;

    int EngineLvl;
    int GearLvl;
    float maxSpeed;

    protected override void Start()
    {
        if (GetComponent<ICircuitCarSpeed>() is not { } controller) return;
        EngineLvl = Math.Clamp(PlayerPrefs.GetInt(ProfileKeys.EngineLvl(CarIndex)), 0, 2);
        GearLvl = Math.Clamp(PlayerPrefs.GetInt(ProfileKeys.GearLvl(CarIndex)), 0, 2);
        maxSpeed = controller.TopSpeed + PerLevel * EngineLvl + PerLevel * GearLvl;
        controller.TopSpeed = maxSpeed;
    }
}
