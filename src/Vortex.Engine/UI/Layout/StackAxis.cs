namespace Vortex.Engine;

/// <summary>The direction a stack lays its children in: down from the top, or right from the left.</summary>
public enum StackAxis
{
    Vertical,
    Horizontal,
}
