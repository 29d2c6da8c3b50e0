/*
 * Forwards scene-wide settings and ray queries to the current runtime's PhysicsSystem, which holds
 * all the state, and adds only the default masks and ray arguments.
 */
namespace Vortex.Engine;

/// <summary>Scene-wide physics: gravity, the layer collision matrix and ray casts.</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = -1;
    /// <summary>
    /// Every bit but bit 2: ~(1 &lt;&lt; 2) is -5.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>
    /// Looked up on every use, so calls follow whichever runtime is current.
    /// </summary>
    static PhysicsSystem World => Runtime.Current.GetSystem<PhysicsSystem>();

    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <inheritdoc cref="PhysicsSystem.FastPath"/>
    public static bool FastPath { get => World.FastPath; set => World.FastPath = value; }

    /// <inheritdoc cref="PhysicsSystem.SortAxis"/>
    public static Axis SortAxis { get => World.SortAxis; set => World.SortAxis = value; }

    /// <summary>
    /// Sets both directions of the pair, and throws for a layer outside 0..31. Ray casts go by
    /// their own mask, not by this matrix.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Layers.Ignore(layer1, layer2, ignore);
    /// <summary>
    /// Unlike the setter, wraps the layer to its low five bits: 33 reads as 1.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.Layers.Collide(layer1, layer2);

    /// <summary>
    /// Brings colliders in line with their objects before casting. The direction need not be unit
    /// length; a near-zero one, or a distance not above zero, returns false, and a shape the ray
    /// starts inside is not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggers, null);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers, null);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);
}
