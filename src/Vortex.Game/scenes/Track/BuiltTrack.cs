using Vortex.Engine;

namespace Vortex.Game;

/// <summary>What a generated circuit hands the scene: its centre line, grid slots, checkpoints and waypoints.</summary>
public sealed record BuiltTrack(TrackLayout Layout, TrackPath Path, (Vector3 Position, Quaternion Rotation)[] Grid, Transform[] Checkpoints, GameObject Waypoints);
