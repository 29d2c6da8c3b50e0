using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The intro panel's continue button: in a drag race it puts the panel away and starts the intro.</summary>
public class RaceContinue : Behaviour
{
    public GameObject? myMain;
    public bool isDrag;
    public VX_Starter? DragStarter;

    public void OnClick()
    {
        if (!isDrag) return;
        myMain?.SetActive(false);
        DragStarter?.StartCoroutine("StartAnim");
    }
}
