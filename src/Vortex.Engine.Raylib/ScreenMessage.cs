/*
 * Holds one message and its end time, which Show sets and Draw checks against the same
 * caller-supplied clock; a new message replaces the old one and restarts the time.
 */
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>A short notice from the host itself (a saved screenshot), shown on top of everything for a few seconds.</summary>
internal sealed class ScreenMessage
{
    const float ShowSeconds = 2.5f;
    string text = "";
    double until;

    public void Show(string message, double now)
    {
        text = message;
        until = now + ShowSeconds;
    }

    public void Draw(int width, double now)
    {
        if (now >= until) return;
        const int fontSize = 22, pad = 14;
        int textWidth = Raylib_cs.Raylib.MeasureText(text, fontSize);
        int boxWidth = Math.Min(width - 20, textWidth + pad * 2);
        int x = (width - boxWidth) / 2, y = 24;
        // Stays at 1 until the last 0.4 seconds: with 0.2 left it is 0.5, and the box's alpha
        // drops from 220 to 110.
        float fade = (float)Math.Clamp((until - now) / 0.4, 0, 1);
        Raylib_cs.Raylib.DrawRectangleRounded(new Rectangle(x, y, boxWidth, fontSize + pad * 2), 0.3f, 8, new Raylib_cs.Color(10, 12, 18, (int)(220 * fade)));
        Raylib_cs.Raylib.DrawText(text, x + pad, y + pad, fontSize, new Raylib_cs.Color(255, 255, 255, (int)(255 * fade)));
    }
}
