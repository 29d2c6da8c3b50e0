/*
 * Names the looks a Selectable picks from its interactable and pointer flags.
 */
namespace Vortex.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
