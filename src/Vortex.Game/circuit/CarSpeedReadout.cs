using System.Globalization;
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
        // The speed changes most frames: written as characters, the label makes no string of it.
        Span<char> text = stackalloc char[32];
        speed.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        " km/h  ".CopyTo(text[length..]);
        length += 7;
        if (shownGear < 0) text[length++] = 'R';
        else
        {
            shownGear.TryFormat(text[length..], out int written, provider: CultureInfo.InvariantCulture);
            length += written;
        }
        label.SetText(text[..length]);
    }
}
