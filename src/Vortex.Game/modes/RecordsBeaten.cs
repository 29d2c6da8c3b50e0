namespace Vortex.Game;

/// <summary>Which of a mission's records a run beat, and the records as they stood before it (null: none yet).</summary>
public readonly record struct RecordsBeaten(bool Time, bool Trap, double? OldTime, float? OldTrap)
{
    public bool Any => Time || Trap;
}
