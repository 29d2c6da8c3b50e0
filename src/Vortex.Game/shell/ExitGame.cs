/*
 * Quits the application directly from OnClick, with no confirmation step.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The quit button.</summary>
public class ExitGame : Behaviour
{
    public void OnClick() => Application.Quit();
}
