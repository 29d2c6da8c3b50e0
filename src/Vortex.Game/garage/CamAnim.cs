using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Plays a camera shot on the main camera's animation: forward from its start, or, as a back button, backwards
/// to where it started, but only once <see cref="myCondition"/> has said the shot was taken.
/// </summary>
public class CamAnim : Behaviour
{
    public string Anim = "";
    public bool isReverse;
    public int myCond;
    public bool dontAnim;

    public void myCondition(int cond) => myCond = cond;

    public void OnClick()
    {
        if (dontAnim || Camera.Main?.GetComponent<Animation>() is not { } animation || !animation.HasClip(Anim)) return;
        var shot = animation[Anim];
        if (!isReverse)
        {
            shot.NormalizedTime = 0f;
            shot.Speed = 1f;
            animation.Play(Anim);
        }
        else if (myCond == 1)
        {
            shot.NormalizedTime = 1f;
            shot.Speed = -1f;
            animation.Play(Anim);
        }
    }
}
