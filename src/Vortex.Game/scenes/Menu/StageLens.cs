using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Shifts a camera's picture so that what it looks at lands in the middle of a window in the UI, as a
/// photographer's shift lens does, whatever the screen's shape.
/// </summary>
internal sealed class StageLens : Behaviour
{
    public Camera? View;
    public RectTransform? Window;

    protected override void LateUpdate()
    {
        if (View is null || Window is null) return;
        var centre = Window.ScreenRect.Center;
        var shift = new Vector2(centre.X / Screen.Width * 2f - 1f, centre.Y / Screen.Height * 2f - 1f);
        var projection = Camera.Perspective(View.FieldOfView, View.Aspect, View.NearClipPlane, View.DrawDistance);
        // Clip x and y gain the shift times clip w, which is minus the eye depth.
        projection.M31 = -shift.X;
        projection.M32 = -shift.Y;
        View.ProjectionMatrix = projection;
    }
}
