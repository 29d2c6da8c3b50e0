using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Which car the garage shows, as the buttons that act on it find it: the last panel of the list that is
/// itself active. A screen above the panels may be hidden; the panel's own flag still says which car it is.
/// </summary>
public static class ShownCar
{
    public static GameObject? Panel(GameObject[] specsPanels)
    {
        GameObject? shown = null;
        foreach (var panel in specsPanels)
            if (panel.ActiveSelf) shown = panel;
        return shown;
    }

    public static CarLocked? Of(GameObject[] specsPanels) => Panel(specsPanels)?.GetComponent<CarLocked>();
}
