namespace Vortex.Engine;

/// <summary>Receives the visible graphics in draw order (see <see cref="UiWalker"/>).</summary>
public interface IUiVisitor
{
    /// <summary><paramref name="clip"/> is the screen area a scroll view leaves visible, or null for the whole screen.</summary>
    void Visit(Graphic graphic, Rect? clip);
}
