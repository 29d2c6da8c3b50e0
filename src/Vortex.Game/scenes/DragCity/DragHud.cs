using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The objects of the race HUD that the cars and the race need to reach.</summary>
public sealed record DragHud(
    GameObject Canvas,
    MeterScript Meter,
    GameObject HealthUI,
    Label HealthLabel,
    GameObject HitEffect,
    GameObject HitNotify);
