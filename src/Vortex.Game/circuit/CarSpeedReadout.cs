using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows a circuit car's speed and gear on a label every frame.</summary>
public class CarSpeedReadout : Behaviour
{
    public RaceCarController? car;
    public Label? label;
    int shownSpeed = -1, shownGear;

    protected override void Update()
    {
        if (car is null || label is null) return;
        int speed = (int)MathF.Abs(car.speed);
        if (speed == shownSpeed && car.currentGear == shownGear) return;
        (shownSpeed, shownGear) = (speed, car.currentGear);
        label.Text = $"{speed} km/h  {(shownGear < 0 ? "R" : shownGear.ToString())}";
    }
}
