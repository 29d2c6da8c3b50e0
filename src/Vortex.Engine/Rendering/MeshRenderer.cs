namespace Vortex.Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with a material, in every camera whose culling mask has the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    MeshFilter? filter;

    public Material? Material { get; set; }

    /// <summary>Switched off, the renderer draws nothing; the object and its other components carry on.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Raised for each camera about to draw this renderer (planar mirrors render their views here).</summary>
    public event Action<Camera>? WillRender;

    /// <summary>
    /// A cheaper stand-in drawn while the renderer looks small on screen (see <see cref="LevelOfDetail"/>); an empty mesh
    /// draws nothing then. Keep it within the full mesh's bounds: culling and sorting go by those.
    /// </summary>
    public Mesh? LowDetailMesh { get; set; }

    /// <summary>
    /// Another renderer whose size on screen picks this one's detail, so the parts of one model switch together: a
    /// wheel whose stand-in is drawn with its car's drops out exactly as the car's stand-in comes in. Null: its own size.
    /// </summary>
    public MeshRenderer? DetailFrom { get; set; }

    public MeshFilter? Filter => filter ??= GetComponent<MeshFilter>();
    public Mesh? Mesh => Filter?.Mesh;

    /// <summary>Whether a camera should draw it this frame.</summary>
    public bool IsVisibleToCameras => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && Material is not null && Mesh is { VertexCount: > 0 };

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds WorldBounds => Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);

    internal void RaiseWillRender(Camera camera) => WillRender?.Invoke(camera);

    internal override void OnAttachedLive() => Runtime.Current.GetSystem<RenderWorld>().renderers.Add(this);
    internal override void OnDetached() => Runtime.Current.GetSystem<RenderWorld>().renderers.Remove(this);
}
