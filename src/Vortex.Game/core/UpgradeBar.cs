namespace Vortex.Game;

/// <summary>The three bars of the bar-style upgrade panel, stored per car name.</summary>
public enum UpgradeBar { Power, Handling, Braking }
