using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Numbers the sensors of one checkpoint from the checkpoint's name, while the track is built.</summary>
public class GetSensorData : Behaviour
{
    public Transform[] childs = [];
    public float lastposition, Thisposition, Nextposition;

    public void GetData()
    {
        childs = Transform.Children.ToArray();
        foreach (var child in childs)
        {
            if (child.GetComponent<CheckpointSensor>() is not { } sensor) continue;
            sensor.GetValuesFromParent();
            (Thisposition, lastposition, Nextposition) = (sensor.thisPosition, sensor.lastPosition, sensor.nextPosition);
        }
    }
}
