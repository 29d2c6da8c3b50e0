using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Freezes the race once the panel it sits on has played its opening, so the panel arrives moving and then holds the race still.</summary>
public class TimeScaleCheck : Behaviour
{
    public const float FreezeAfter = 1.3f;

    protected override void OnEnable() => StartCoroutine(Freeze());

    static IEnumerator Freeze()
    {
        yield return new WaitForSeconds(FreezeAfter);
        Time.TimeScale = 0f;
    }
}
