using System.Collections;
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

/// <summary>A behaviour that writes each callback it receives into the journal as "Object.Callback".</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    /// <summary>Runs inside Awake, for components that act on others while the scene comes alive.</summary>
    public Action? OnAwake;

    /// <summary>Runs inside each Update, for components that act in the middle of a frame.</summary>
    public Action? OnUpdate;

    public int Ticks { get; private set; }

    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Note(string what) => Journal.Add($"{Name}.{what}");

    /// <summary>A task that counts one tick a frame for as long as it runs.</summary>
    public IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    /// <summary>Started by name: notes each step.</summary>
    IEnumerator Count()
    {
        for (int i = 1; ; i++)
        {
            Note($"Count {i}");
            yield return null;
        }
    }

    /// <summary>Started by name with an argument.</summary>
    IEnumerator CountTo(int last)
    {
        for (int i = 1; i <= last; i++)
        {
            Note($"CountTo {i}/{last}");
            yield return null;
        }
    }

    // Message receivers.
    void Ping() => Note("Ping");
    void Take(int amount) => Note($"Take {amount}");
}
