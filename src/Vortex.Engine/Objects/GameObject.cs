namespace Vortex.Engine;

/// <summary>A scene object: a name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    static int hierarchyChanges;

    readonly List<Component> components = new();
    bool activeSelf = true;
    bool destroyed;
    bool activeInHierarchy;
    int activeCheckedAt = -1;
    bool surviving;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Runtime.Current.Register(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Physics layer 0..31.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed
    {
        get => destroyed;
        internal set { destroyed = value; HierarchyChanged(); }
    }
    /// <summary>Whether the object has been made live by the runtime (created callbacks may run).</summary>
    internal bool Live { get; set; }

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Active itself and under active parents. Physics, particles and the UI ask it of every object every frame,
    /// so the answer is kept until any object is switched, re-parented or destroyed.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (activeCheckedAt != hierarchyChanges)
            {
                activeInHierarchy = activeSelf && !destroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
                activeCheckedAt = hierarchyChanges;
            }
            return activeInHierarchy;
        }
    }

    /// <summary>Something that decides whether objects are active changed: every kept answer is stale.</summary>
    internal static void HierarchyChanged() => hierarchyChanges++;

    /// <summary>Counts the switches, re-parentings and destructions of any object so far.</summary>
    internal static int HierarchyChanges => hierarchyChanges;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Marked to survive scene loads; only root objects can survive, so the root is marked.</summary>
    public bool SurvivesSceneLoad
    {
        get => Transform.Root.GameObject.surviving;
        set => Transform.Root.GameObject.surviving = value;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        HierarchyChanged();
        if (wasActive != ActiveInHierarchy) Runtime.Current.OnHierarchyActiveChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        Runtime.Current.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    internal void CollectComponents<T>(List<T> found) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name (no argument) on every component; absent receivers do nothing.</summary>
    public void SendMessage(string method) => Messages.Send(this, method, null, false);

    /// <summary>Calls the method of that name with one argument on every component.</summary>
    public void SendMessage(string method, object? argument) => Messages.Send(this, method, argument, true);

    /// <summary>The first active object with this name; a path "A/B" looks B up under A.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Find(name);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        Runtime.Current.FindObjectsOfType(found);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active component of type T; for code that looks every frame and keeps its list.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        Runtime.Current.FindObjectsOfType(results);
    }

    /// <summary>Destroys the object at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        Runtime.Current.ScheduleDestroy(target, delay);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        Runtime.Current.ScheduleDestroy(target);
    }

    public static void DestroyImmediate(GameObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        Runtime.Current.DestroyNow(target);
    }

    public override string ToString() => $"{Name} ({Tag})";
}
