namespace Vortex.Game;

/// <summary>
/// The menus' sliding panel: it slides in a moment after it is switched on and, on <see cref="VX_AnimSpeed.ReverseAnim"/>,
/// slides out and switches itself (or its parent) off, holding the back button still meanwhile. The race's pedal
/// panel moves the same way, so the two share one behaviour under the two names the scenes know them by.
/// </summary>
public class NewAnimSpeed : VX_AnimSpeed;
