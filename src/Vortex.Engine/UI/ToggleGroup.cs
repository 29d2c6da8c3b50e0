namespace Vortex.Engine;

/// <summary>Toggles of which at most one is on, like the quality levels of the settings screen.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    /// <summary>Whether tapping the toggle that is on may switch it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.Find(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        foreach (var toggle in toggles.ToArray()) toggle.IsOn = false;
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches the others off once <paramref name="on"/> has been switched on.</summary>
    internal void TurnedOn(Toggle on)
    {
        foreach (var toggle in toggles.ToArray())
            if (toggle != on) toggle.IsOn = false;
    }
}
