using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// The box around the rays a body's wheels look down in a step. A body with no ground under it has its wheels hang
/// step after step: when no solid of another body comes near the box, each of those rays would miss, and one look
/// along the roster answers for all of them.
/// Assumes: a ray only strikes a shape whose box it passes within the roster's clearance of.
/// </summary>
struct WheelReach
{
    /// <summary>
    /// Metres the box is grown by: more than the clearance a ray keeps around each box, so the float noise of a ray's
    /// own slab test can never reach a box this look ruled out.
    /// </summary>
    const float Margin = 0.05f;

    Vector3 min, max;
    bool any, looked, clear;

    /// <summary>Forgets the last step's rays.</summary>
    public void Clear()
    {
        any = looked = false;
    }

    /// <summary>Takes in the ray from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Add(Vector3 from, Vector3 to)
    {
        var low = Vector3.Min(from, to);
        var high = Vector3.Max(from, to);
        min = any ? Vector3.Min(min, low) : low;
        max = any ? Vector3.Max(max, high) : high;
        any = true;
    }

    /// <summary>Whether a wheel's ray on <paramref name="body"/> may strike anything this step; the roster is asked once a step.</summary>
    public bool MayStrike(ShapeRoster roster, Rigidbody body)
    {
        if (!looked)
        {
            var grown = new Vector3(Margin);
            clear = any && !roster.AnySolidMeets(new JBoundingBox(min - grown, max + grown), body);
            looked = true;
        }
        return !clear;
    }
}
