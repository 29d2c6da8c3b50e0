namespace Vortex.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    GameObject? owner;

    /// <summary>The owner's transform, kept at hand: behaviours and physics reach for it every frame, and the trip through the owner costs a memory load that is rarely in cache.</summary>
    Transform? ownerTransform;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => ownerTransform ??= GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public void SendMessage(string method) => GameObject.SendMessage(method);
    public void SendMessage(string method, object? argument) => GameObject.SendMessage(method, argument);

    /// <summary>Called when the component is attached and live: creation and destruction hooks for engine parts.</summary>
    internal virtual void OnAttachedLive() { }
    internal virtual void OnDetached() { }

    /// <summary>Whether this component takes part in the frame: its object is active and, for behaviours, it is enabled.</summary>
    public virtual bool IsActiveAndEnabled => owner is { ActiveInHierarchy: true } && !IsDestroyed;
}
