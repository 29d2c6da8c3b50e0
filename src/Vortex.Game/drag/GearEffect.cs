using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A kick of the camera target on each of the first <see cref="maxGear"/> accepted shifts.</summary>
public class GearEffect : Behaviour
{
    public Transform? CamTarget;
    public int maxGear = 4;
    /// <summary>Kicks played so far.</summary>
    public int currentgear;
    public float speed = 0.8f;
    /// <summary>Entry 0 is the kick clip on <see cref="CamTarget"/>'s animation.</summary>
    public string[] anims = [];
    public VX_DragCarController? Player;

    protected override void Awake() => Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();

    public void OnClick()
    {
        if (Player is not { move: true } || GetComponent<VX_ShiftGear>() is { Notclicable: true } || currentgear >= maxGear) return;
        if (anims.Length > 0)
        {
            CamTarget?.GetComponent<Animation>().PlayClip(anims[0], state =>
            {
                state.Layer = 1;
                state.Speed = speed;
            });
        }
        currentgear += 1;
    }
}
