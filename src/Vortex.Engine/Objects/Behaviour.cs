using System.Collections;

namespace Vortex.Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle callbacks. Override only what the component needs:
/// the runtime calls frame, physics-step and late callbacks only on types that override them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public override bool IsActiveAndEnabled => enabled && base.IsActiveAndEnabled;

    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Starts a timed task; its first step runs inside this call, up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Tasks.Start(this, routine, null);

    /// <summary>Starts a timed task from a method of this component returning IEnumerator.</summary>
    public Coroutine? StartCoroutine(string methodName) => StartCoroutine(methodName, null, false);

    public Coroutine? StartCoroutine(string methodName, object? argument) => StartCoroutine(methodName, argument, true);

    Coroutine? StartCoroutine(string methodName, object? argument, bool hasArgument)
    {
        var routine = MethodCache.InvokeRoutine(this, methodName, argument, hasArgument);
        return routine is null ? null : Runtime.Current.Tasks.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? task) { if (task is not null) Runtime.Current.Tasks.Stop(task); }
    public void StopCoroutine(string methodName) => Runtime.Current.Tasks.StopByName(this, methodName);
    public void StopAllCoroutines() => Runtime.Current.Tasks.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => StartCoroutine(InvokeLater(methodName, delay));

    IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        MethodCache.Invoke(this, methodName, null, false);
    }

    public static void Destroy(GameObject? target, float delay = 0f) => GameObject.Destroy(target, delay);
    public static void Destroy(Component? target) => GameObject.Destroy(target);
    public static void DontDestroyOnLoad(GameObject target) => target.SurvivesSceneLoad = true;
}
