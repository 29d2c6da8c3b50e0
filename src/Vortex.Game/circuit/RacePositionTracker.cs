using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Orders the racers of a circuit race by laps, checkpoints and the distance left to their next checkpoint,
/// and keeps the player's labels: the lap label reads "1/2", then "2/2" as the second of two laps begins and
/// "Finished" once the player is through; the position label reads the bare place ("1"), and the display
/// label the place with its ordinal ending ("1st").
/// </summary>
public class RacePositionTracker : Behaviour
{
    public int totalLaps = 2;
    /// <summary>The checkpoint objects in order; checkpoint i + 1 is entry i.</summary>
    public Transform[] checkpoints = [];
    public List<RacerProgress> racers = new();
    public RacerProgress? player;
    public Label? LapLabel, PositionLabel, PositionDisplay;

    readonly List<RacerProgress> finishOrder = new();
    readonly List<RacerProgress> order = new();

    public int CheckpointCount => checkpoints.Length;

    public void Add(RacerProgress racer, bool isPlayer = false)
    {
        racer.tracker = this;
        racers.Add(racer);
        if (isPlayer) player = racer;
    }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public void Finish(RacerProgress racer)
    {
        if (racer.finished) return;
        racer.finished = true;
        finishOrder.Add(racer);
        Refresh();
    }

    void Refresh()
    {
        order.Clear();
        foreach (var racer in racers)
        {
            racer.distance = DistanceToNext(racer);
            order.Add(racer);
        }
        order.Sort(ahead ??= Ahead);
        for (int i = 0; i < order.Count; i++) order[i].position = i + 1;
        if (player is null) return;
        // The texts change a few times a race; they are only made again when they do.
        int lapShown = player.finished ? -1 : Math.Min(player.lap + 1, totalLaps);
        if (lapShown != shownLap || player.position != shownPosition) Show(lapShown, player.position);
    }

    int shownLap = int.MinValue, shownPosition = int.MinValue;

    /// <summary><see cref="Ahead"/> made into a comparison once: the sort runs every frame.</summary>
    Comparison<RacerProgress>? ahead;

    void Show(int lapShown, int position)
    {
        (shownLap, shownPosition) = (lapShown, position);
        if (LapLabel is not null) LapLabel.Text = lapShown < 0 ? "Finished" : $"{lapShown}/{totalLaps}";
        if (PositionLabel is not null) PositionLabel.Text = position.ToString();
        if (PositionDisplay is not null) PositionDisplay.Text = Ordinal(position);
    }

    /// <summary>Finished racers in the order they finished, then the rest by how far round they are.</summary>
    int Ahead(RacerProgress a, RacerProgress b)
    {
        if (a.finished || b.finished)
            return a.finished && b.finished ? finishOrder.IndexOf(a).CompareTo(finishOrder.IndexOf(b)) : a.finished ? -1 : 1;
        int byProgress = b.Progress.CompareTo(a.Progress);
        return byProgress != 0 ? byProgress : a.distance.CompareTo(b.distance);
    }

    float DistanceToNext(RacerProgress racer)
    {
        if (checkpoints.Length == 0) return 0f;
        int next = racer.checkpoint >= checkpoints.Length ? 0 : racer.checkpoint;
        return Vector3.Distance(racer.Transform.Position, checkpoints[next].Position);
    }

    /// <summary>
    /// The place with its ordinal ending: "st" for a last digit 1 (so 11 reads "11st"), "th" for 12 and 13,
    /// "nd" and "rd" for 2 and 3, "th" otherwise.
    /// </summary>
    public static string Ordinal(int position)
    {
        string text = position.ToString();
        string ending = text.EndsWith('1') ? "st"
            : text.EndsWith("12") || text.EndsWith("13") ? "th"
            : text.EndsWith('2') ? "nd"
            : text.EndsWith('3') ? "rd"
            : "th";
        return text + ending;
    }
}
