using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Feeds the free-look camera on this object with the right stick or the player's drag: a held left button (or one moving finger)
/// orbits it, a drag over a button leaves it as it was, and nothing held stops it.
/// </summary>
public class FreeLookInput : Behaviour
{
    // A stick held over makes the camera turn as a steady drag of ten pixels a frame at 60 frames a second does.
    const float StickFrameRate = 60f;

    FreeLookCamera? freeLookCamera;
    string XAxisName = "Mouse X";
    string YAxisName = "Mouse Y";

    protected override void Start() => freeLookCamera = GetComponent<FreeLookCamera>();

    protected override void Update()
    {
        if (freeLookCamera is null) return;
        var stick = new Vector2(Input.GetAxis("Right Stick X"), Input.GetAxis("Right Stick Y"));
        if (stick != Vector2.Zero)
        {
            freeLookCamera.XAxis = stick.X * StickFrameRate * Time.UnscaledDeltaTime;
            freeLookCamera.YAxis = stick.Y * StickFrameRate * Time.UnscaledDeltaTime;
            return;
        }
        bool dragging = Input.GetMouseButton(0) || Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved;
        if (dragging && EventSystem.Current.IsPointerOverUI()) return;
        freeLookCamera.XAxis = dragging ? Input.GetAxis(XAxisName) : 0f;
        freeLookCamera.YAxis = dragging ? Input.GetAxis(YAxisName) : 0f;
    }
}
