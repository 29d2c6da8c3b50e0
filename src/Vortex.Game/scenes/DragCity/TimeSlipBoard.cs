using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Fills the finish card's time slip from the two cars' recorders, and again whenever either run grows (the
/// rival may still be on the strip when the card opens) or the player switches between km/h and mph. The
/// first time it sees the player over the line it keeps the mission's records and raises the banner for any beaten.
/// </summary>
public class TimeSlipBoard : Behaviour
{
    /// <summary>One line of the slip: its caption and how it reads a slip.</summary>
    public sealed record Line(string Caption, Func<TimeSlip, bool, string> Read, bool Headline = false);

    public static readonly Line[] Lines =
    [
        new("REACTION", (slip, _) => SlipFormat.Seconds(slip.Reaction)),
        new("60 FT", (slip, _) => SlipFormat.Seconds(slip.Marks[0].Time)),
        new("330 FT", (slip, _) => SlipFormat.Seconds(slip.Marks[1].Time)),
        new("1/8 MILE", (slip, _) => SlipFormat.Seconds(slip.Eighth.Time)),
        new("1/8 SPEED", (slip, mph) => SlipFormat.Speed(slip.Eighth.Speed, mph)),
        new("1000 FT", (slip, _) => SlipFormat.Seconds(slip.Marks[3].Time)),
        new("1/4 MILE", (slip, _) => SlipFormat.Seconds(slip.Elapsed), Headline: true),
        new("TRAP SPEED", (slip, mph) => SlipFormat.Speed(slip.Trap, mph), Headline: true),
    ];

    public SlipRecorder? Player;
    public SlipRecorder? Rival;
    /// <summary>Per line, the player's cell and the rival's.</summary>
    public Label[] PlayerCells = [];
    public Label[] RivalCells = [];
    public Label? Margin;
    public Label? UnitCaption;
    /// <summary>The beaten-record banner and its text, hidden unless a record fell.</summary>
    public GameObject? Banner;
    public Label? BannerText;

    /// <summary>The slip's table, which the chart takes the place of, and the area the chart is drawn into.</summary>
    public GameObject[] TableParts = [];
    public UiNode? ChartArea;
    public Vector2 ChartSize;
    public Label? ViewCaption;
    public RunTelemetry? Telemetry;

    int seenPlayer = -1, seenRival = -1;
    bool shownMph, recordsKept, chartShown;
    RecordsBeaten beaten;

    protected override void Start()
    {
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<SlipRecorder>();
        Rival ??= GameObject.FindWithTag("Enemy")?.GetComponent<SlipRecorder>();
        Telemetry ??= GameObject.FindWithTag("Player")?.GetComponent<RunTelemetry>();
    }

    protected override void Update()
    {
        int player = Player?.Run.Count ?? 0, rival = Rival?.Run.Count ?? 0;
        if (player == seenPlayer && rival == seenRival && shownMph == SlipFormat.Mph) return;
        (seenPlayer, seenRival) = (player, rival);
        Fill();
    }

    /// <summary>Switches the slip's speeds between km/h and mph and keeps the choice in the profile.</summary>
    public void ToggleUnit()
    {
        SlipFormat.Mph = !SlipFormat.Mph;
        Fill();
    }

    /// <summary>Swaps the table for the chart of the run, drawn from the runs as they stand, or back.</summary>
    public void ToggleView()
    {
        chartShown = !chartShown;
        foreach (var part in TableParts) part.SetActive(!chartShown);
        if (ChartArea is not null)
        {
            if (chartShown) TelemetryChart.Draw(ChartArea, ChartSize, Telemetry, Player, Rival, SlipFormat.Mph);
            ChartArea.GameObject.SetActive(chartShown);
        }
        if (ViewCaption is not null) ViewCaption.Text = chartShown ? "SLIP" : "CHART";
    }

    void Fill()
    {
        shownMph = SlipFormat.Mph;
        var player = Player?.Slip;
        var rival = Rival?.Slip;
        for (int i = 0; i < Lines.Length; i++)
        {
            if (i < PlayerCells.Length) PlayerCells[i].Text = player is null ? "-" : Lines[i].Read(player, shownMph);
            if (i < RivalCells.Length) RivalCells[i].Text = rival is null ? "-" : Lines[i].Read(rival, shownMph);
        }
        if (UnitCaption is not null) UnitCaption.Text = SlipFormat.Unit(shownMph).ToUpperInvariant();
        if (Margin is not null) Margin.Text = MarginText(player, rival);
        if (player is { Elapsed: not null } && !recordsKept)
        {
            recordsKept = true;
            beaten = DragRecords.Keep(GameManager.MissionName, player);
        }
        Banner?.SetActive(beaten.Any);
        if (BannerText is not null && player is not null && beaten.Any) BannerText.Text = BannerLine(player, beaten, shownMph);
    }

    static string BannerLine(TimeSlip player, RecordsBeaten beaten, bool mph)
    {
        string time = SlipFormat.Seconds(player.Elapsed) + " s", trap = SlipFormat.Speed(player.Trap, mph) + " " + SlipFormat.Unit(mph);
        return beaten switch
        {
            { Time: true, Trap: true } => "NEW RECORDS  " + time + "  ·  " + trap,
            { Time: true } => "NEW BEST TIME  " + time,
            _ => "NEW BEST TRAP  " + trap,
        };
    }

    static string MarginText(TimeSlip? player, TimeSlip? rival)
    {
        if (player?.Elapsed is null) return "";
        if (rival?.Elapsed is null) return "RIVAL STILL ON THE STRIP";
        double margin = player.MarginOver(rival)!.Value;
        return margin >= 0
            ? $"{SlipFormat.Seconds(margin)} s AHEAD OF THE RIVAL"
            : $"{SlipFormat.Seconds(-margin)} s BEHIND THE RIVAL";
    }
}
