namespace Vortex.Engine;

/// <summary>Scene-wide physics: gravity, the layer collision matrix and ray casts.</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    static PhysicsSystem System => Runtime.Current.GetSystem<PhysicsSystem>();

    public static Vector3 Gravity { get => System.Gravity; set => System.Gravity = value; }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => System.Layers.Ignore(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !System.Layers.Collide(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        System.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggers, null);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        System.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers, null);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        System.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);
}
