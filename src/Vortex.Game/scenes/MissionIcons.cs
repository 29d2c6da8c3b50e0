using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The picture of a drag mission by its kind: a chequered flag, a police light, a parcel, or a cup for a chapter's last race.</summary>
internal static class MissionIcons
{
    static readonly Sprite Siren = Sprite.Compose("siren",
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.18f, 0.12f, 0.64f, 0.14f), Radius: 0.03f),
        new SpriteShape(SpriteShapeKind.Arc, new Rect(0.26f, 0.1f, 0.48f, 0.6f), Thickness: 0.24f, StartAngle: 0f, Sweep: 180f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.47f, 0.74f, 0.06f, 0.16f), Radius: 0.02f),
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0, 0, 1, 1), Points: [new(0.12f, 0.62f), new(0.22f, 0.7f), new(0.26f, 0.64f)]),
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0, 0, 1, 1), Points: [new(0.88f, 0.62f), new(0.74f, 0.64f), new(0.78f, 0.7f)]));

    public static Sprite For(DragMissionEntry mission, int index) =>
        mission.Cop ? Siren
        : mission.Delivery ? Icons.Gift
        : index % DragLadder.MissionsPerChapter == DragLadder.MissionsPerChapter - 1 ? Icons.Trophy
        : Icons.Flag;
}
