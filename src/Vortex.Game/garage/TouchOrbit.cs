using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// While enabled, a drag on the screen that starts away from the buttons turns this object, the main camera's
/// parent, around the car: sideways all the way round, up and down within limits.
/// </summary>
public class TouchOrbit : Behaviour
{
    public float DegreesPerPixel = 0.3f;
    public float MinPitch = -5f;
    public float MaxPitch = 35f;

    float yaw, pitch;
    bool dragging;

    protected override void OnEnable()
    {
        var euler = Transform.EulerAngles;
        yaw = euler.Y;
        pitch = Mathf.WrapAngle(euler.X);
        dragging = false;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) dragging = !EventSystem.Current.IsPointerOverUI();
        if (!Input.GetMouseButton(0)) dragging = false;
        if (!dragging) return;
        // The mouse axes are the pointer's movement in pixels times the input's scale.
        float perAxisUnit = DegreesPerPixel / Input.MouseAxisScale;
        yaw += Input.GetAxis("Mouse X") * perAxisUnit;
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * perAxisUnit, MinPitch, MaxPitch);
        Transform.Rotation = Quaternion.Euler(pitch, yaw, 0f);
    }
}
