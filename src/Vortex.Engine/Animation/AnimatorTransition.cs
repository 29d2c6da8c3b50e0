namespace Vortex.Engine;

/// <summary>Leaves a state for <see cref="To"/> when the bool <see cref="Parameter"/> equals <see cref="When"/>, blending over <see cref="Duration"/> seconds.</summary>
sealed record AnimatorTransition(AnimatorState To, string Parameter, bool When, float Duration);
