/*
 * Checks that SendMessage finds methods by name on an object's components, private and inherited
 * ones included, and stays silent when nothing fits. The receivers write to the shared journal,
 * which the constructor clears after the target's components have been woken.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class MessageTests : RuntimeTest
{
    readonly GameObject target;

    public MessageTests()
    {
        target = new GameObject("Target");
        target.AddComponent<Probe>();
        // A component without receivers sits between two probes, so delivery must pass over it and
        // go on to the second probe.
        target.AddComponent<Silent>();
        target.AddComponent<Probe>();
        Journal.Clear();
    }

    [Theory]
    [InlineData("Ping", null, "Target.Ping")]
    [InlineData("Take", 5, "Target.Take 5")]
    [InlineData("Ping", 5, "Target.Ping")]
    public void A_named_message_reaches_the_method_on_every_component_of_the_object(string method, object? argument, string received)
    {
        if (argument is null) target.SendMessage(method);
        else target.SendMessage(method, argument);

        // One entry for each probe. Ping takes no parameter, so it is still called when 5 is sent,
        // and the argument is dropped.
        Assert.Equal([received, received], Journal);
    }

    public static TheoryData<string, Action<GameObject>> NothingToReach => new()
    {
        { "no method of that name", t => t.SendMessage("Nobody") },
        { "no method of that name, with an argument", t => t.SendMessage("Nobody", 3) },
        { "the receiver wants an argument", t => t.SendMessage("Take") },
        { "an argument the receiver cannot take", t => t.SendMessage("Take", "lots") },
        { "a destroyed object", t => { GameObject.DestroyImmediate(t); t.SendMessage("Ping"); } },
        { "an object that is not there", _ => GameObject.Find("Nobody")?.SendMessage("Ping") },
    };

    [Theory]
    [MemberData(nameof(NothingToReach))]
    public void A_message_with_nothing_to_reach_does_nothing_and_logs_nothing(string situation, Action<GameObject> send)
    {
        Journal.Clear();
        send(target);
        Host.Step(0.01f);

        // The step adds ordinary frame callbacks to the journal, so only entries from the two
        // receivers are looked for.
        Assert.True(!Journal.Any(e => e.Contains("Ping") || e.Contains("Take")), $"{situation}: {string.Join(", ", Journal)}");
        Assert.Empty(Log.Lines);
    }

    [Theory]
    [InlineData("Inherited", "Heir.Inherited")]
    [InlineData("Overridden", "Heir.Overridden by the heir")]
    public void A_message_reaches_a_private_method_of_a_base_class_and_the_override_of_a_virtual_one(string method, string received)
    {
        // Reflection on Heir does not list the private methods of Ancestor, so the lookup has to
        // climb the base types to find Inherited.
        new GameObject("Heir").AddComponent<Heir>().SendMessage(method);

        Assert.Equal([received], Journal);
    }

    sealed class Silent : Behaviour
    {
    }

    class Ancestor : Behaviour
    {
        void Inherited() => Journal.Add($"{Name}.Inherited");
        protected virtual void Overridden() => Journal.Add($"{Name}.Overridden");
    }

    sealed class Heir : Ancestor
    {
        protected override void Overridden() => Journal.Add($"{Name}.Overridden by the heir");
    }
}
