using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vortex.Engine.Raylib;

/// <summary>Receives the graphics in draw order and hands each to its painter, switching the scissor for scroll views.</summary>
internal sealed class CanvasPainter : IUiVisitor
{
    readonly ImagePainter images = new();
    readonly LabelPainter labels = new();
    Rect? scissor;
    int screenHeight;
    InputField? focused;

    public void Begin(int height, InputField? focusedField)
    {
        screenHeight = height;
        focused = focusedField;
        scissor = null;
        Rlgl.DrawRenderBatchActive();
        // Mirrored UI (a negative scale) must still show, so faces are drawn whichever way they wind.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void End()
    {
        SetScissor(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Visit(Graphic graphic, Rect? clip)
    {
        SetScissor(clip);
        if (clip is { Width: <= 0f } or { Height: <= 0f }) return;
        var toScreen = graphic.RectTransform.LocalToScreen();
        switch (graphic)
        {
            case Image image: images.Paint(image, toScreen, screenHeight); break;
            case Label label: labels.Paint(label, toScreen, screenHeight, focused); break;
        }
    }

    void SetScissor(Rect? clip)
    {
        if (clip == scissor) return;
        if (scissor is not null) Rl.EndScissorMode();
        scissor = clip;
        if (clip is not { } r) return;
        int x = (int)MathF.Floor(r.XMin), right = (int)MathF.Ceiling(r.XMax);
        int top = (int)MathF.Floor(screenHeight - r.YMax), bottom = (int)MathF.Ceiling(screenHeight - r.YMin);
        Rl.BeginScissorMode(x, top, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }
}
