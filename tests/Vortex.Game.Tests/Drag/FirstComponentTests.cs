/*
 * Checks that FirstComponent, which keeps its last answer, never gives a stale one. A single
 * lookup goes through a component being added, a switch to another object and back, a second
 * component and a destruction, so the order of the steps matters.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>The remembered lookup of a burnout flame: it answers as a fresh lookup would after every change.</summary>
public sealed class FirstComponentTests
{
    [Fact]
    public void It_answers_as_a_fresh_lookup_through_additions_destruction_and_other_objects()
    {
        using var scene = new BareScene();
        var exhaust = new GameObject("Exhaust");
        var other = new GameObject("Other Exhaust");
        var otherFlame = other.AddComponent<ParticleSystem>();
        var lookup = new FirstComponent<ParticleSystem>();

        // An empty answer must not stick: the flame added next has to be found.
        Assert.Null(lookup.On(exhaust));
        var flame = exhaust.AddComponent<ParticleSystem>();
        Assert.Same(flame, lookup.On(exhaust));
        Assert.Same(otherFlame, lookup.On(other));
        Assert.Same(flame, lookup.On(exhaust));

        var spare = exhaust.AddComponent<ParticleSystem>();
        Assert.Same(flame, lookup.On(exhaust));
        GameObject.Destroy(flame);
        // The frame lets the destruction take effect before the lookup is asked again.
        scene.Frame();
        Assert.Same(exhaust.GetComponent<ParticleSystem>(), lookup.On(exhaust));
        Assert.Same(spare, lookup.On(exhaust));
    }
}
