namespace Vortex.Game.Tests.Physics;

/// <summary>One trigger or collision callback: when, what kind, who heard it and of whom.</summary>
readonly record struct ContactEvent(double Time, string Kind, string Hearer, string Other, string OtherTag)
{
    public override string ToString() => $"{Time:F3} s {Kind}: {Hearer} <- {Other}";
}
