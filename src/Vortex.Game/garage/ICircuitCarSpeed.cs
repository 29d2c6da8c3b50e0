namespace Vortex.Game;

/// <summary>What the garage's upgrades need of a circuit race car's controller: its top speed, to raise.</summary>
public interface ICircuitCarSpeed
{
    float TopSpeed { get; set; }
}
