using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The picture of a drag mission by its kind: a chequered flag, a police light, a parcel, or a cup for a chapter's last race.</summary>
internal static class MissionIcons
{
    public static Sprite For(DragMissionEntry mission, int index) =>
        mission.Cop ? Icons.Siren
        : mission.Delivery ? Icons.Gift
        : index % DragLadder.MissionsPerChapter == DragLadder.MissionsPerChapter - 1 ? Icons.Trophy
        : Icons.Flag;
}
