/*
 * Polls the ad platform every frame and rewrites two labels, so consent, load counts and unit
 * states stay current without any events. AdScreens.Inspector adds it and then fills its three
 * fields; until the platform is set, a refresh does nothing.
 */
using System.Text;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The inspector's live read-out: the platform's state and every ad unit asked for.</summary>
public class AdInspectorView : Behaviour
{
    public AdPlatform? Platform;
    public Label? Summary;
    public Label? Units;
    readonly StringBuilder text = new();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (Platform is null) return;
        // Fill is the configured chance, not a measured one: a failure rate of 0.25 reads as 75 %.
        Summary.Show($"Consent: {Platform.Consent.Status}    Platform started: {(Platform.Initialized ? "yes" : "no")}\n"
            + $"Test units: {(Platform.Settings.IsTest ? "yes" : "no")}    Loads sent: {Plain.Number(Platform.LoadsStarted)}\n"
            + $"Fill: {(Platform.Settings.FailAllLoads ? "none (all loads fail)" : Plain.Number((int)MathF.Round((1f - Platform.Settings.FailureRate) * 100f)) + " %")}");
        text.Clear();
        text.Append("AD UNITS\n");
        if (Platform.UnitStates.Count == 0) text.Append("none asked for yet");
        foreach (var (unit, state) in Platform.UnitStates) text.Append(unit).Append("    ").Append(state).Append('\n');
        Units.Show(text.ToString());
    }
}
