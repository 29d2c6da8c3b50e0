using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Keeps its object for the rest of the launch, whatever scenes come after.</summary>
public class DontDestroy : Behaviour
{
    protected override void Start() => GameObject.SurvivesSceneLoad = true;
}
