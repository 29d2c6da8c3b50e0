/*
 * Builds the circuit screen inside the menu canvas, and the button that opens it. The screen holds
 * a region map, one mission list per region and a loading cover; the lists, the cover and the
 * screen itself start hidden. Clicks on regions, back buttons and mission rows go to components,
 * which are given here the objects they work with. AddTo runs the whole build, and makes the map
 * and the cover first because the lists and region buttons need references to them.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The menu's way into the circuit ladder: a button beside the garage's that opens a map of four regions;
/// an open region lists its fourteen missions, the frontier's scrolled into view.
/// </summary>
public static class CircuitMapPanel
{
    public const string ButtonName = "Circuits Button", ScreenName = "Circuit Screen", TimeTrialName = "Time Trial";
    /// <summary>
    /// Card colours, picked by region index modulo the array length, so a fifth region would reuse
    /// the first colour instead of running past the end.
    /// </summary>
    static readonly string[] RegionArt = ["#2B3A67", "#1D6C8C", "#C56A2D", "#6E8FB5"];

    /// <summary>
    /// Returns the screen's object, still hidden. The button that opens it goes on the canvas and
    /// not on the screen, since a child of the hidden screen could not be clicked.
    /// </summary>
    public static GameObject AddTo(UiNode canvas, CircuitLadder ladder)
    {
        var screen = canvas.Panel(ScreenName, Theme.Night.WithAlpha(0.96f)).Hidden();
        var manager = screen.Add<MissionManager>();
        var map = screen.Node("Map Select");
        map.Text("Title", "CIRCUIT RACES", Theme.Title).At(Anchor.Top).Size(600, 60).Margin(0, 40);
        var regions = map.Grid("Regions", columns: 2, cellSize: new Vector2(420, 190), spacing: new Vector2(30, 26)).At(Anchor.Center).Size(870, 406).Offset(0, -20);
        // Created before the lists because their rows need a reference to it, then moved to the
        // end of the siblings further down so that it covers what was added after it.
        var loading = screen.Panel("Loading", Theme.Shade);
        loading.Text("Caption", "LOADING", Theme.Heading.Sized(40f)).Size(400, 60);
        loading.Hidden();

        var lists = new List<GameObject>();
        for (int r = 0; r < ladder.Regions.Count; r++)
        {
            // The list comes before its region button, because the button's component takes the
            // list as the content to show.
            var list = MissionList(screen, ladder, r, map.GameObject, loading.GameObject);
            lists.Add(list);
            Region(regions, ladder.Regions[r], r, list, map.GameObject);
        }
        manager.MissionInUse = [map.GameObject];
        TimeTrialButton(map, loading.GameObject);
        var close = screen.Button("Close", "", Theme.IconButton).At(Anchor.TopRight).Size(48, 48).Margin(24);
        close.Icon("Icon", Icons.Close, Theme.Text).Size(26, 26);
        close.AsButton.OnClick.AddListener(() =>
        {
            // A list keeps its own active flag when its parent is switched off, so the lists are
            // closed one by one; otherwise the one left open would be there again at the next
            // opening.
            foreach (var list in lists) list.SetActive(false);
            screen.GameObject.SetActive(false);
        });
        close.Add<ButtonHotkey>().Key = KeyCode.Escape;
        loading.Transform.SetAsLastSibling();

        var open = canvas.Button(ButtonName, "", Theme.Primary with { Radius = Theme.Radius.Pill })
            .At(Anchor.TopLeft).Margin(new Insets(384, 0, 98, 0)).Size(124, 34);
        open.Icon("Icon", Icons.Flag, Theme.Text).At(Anchor.Left).Margin(12, 0).Size(22, 22);
        open.Text("Caption", "CIRCUITS", Theme.Caption.Colored(Theme.Text)).At(Anchor.Left).Margin(40, 0).Size(80, 24);
        open.AsButton.OnClick.AddListener(() => screen.GameObject.SetActive(true));
        // The open button joined the canvas after the screen did; moving the screen to the end
        // puts the opened map over that button.
        screen.Transform.SetAsLastSibling();
        return screen.GameObject;
    }

    /// <summary>Under the map: a solo race against the clock on a circuit drawn at random.</summary>
    static void TimeTrialButton(UiNode map, GameObject loading)
    {
        var button = map.BigButton(TimeTrialName, "TIME TRIAL  +200", "T", Theme.Cyan, new Vector2(360, 60)).At(Anchor.Bottom).Margin(0, 40);
        var trial = button.Add<PlayTimeTrial>();
        trial.Loading = loading;
        button.AsButton.OnClick.AddListener(trial.OnClick);
        // The hotkey is set apart from the "T" passed to BigButton above, so change both together.
        button.Add<ButtonHotkey>().Key = KeyCode.T;
    }

    /// <summary>
    /// Adds one region card to the map's grid. The zero-based r picks the colour and the race
    /// numbers, while list and map are the two contents its component switches between.
    /// </summary>
    static void Region(UiNode grid, CircuitRegion region, int r, GameObject list, GameObject map)
    {
        var button = grid.Button("Region " + (r + 1), "", new ButtonStyle(Color.FromHex(RegionArt[r % RegionArt.Length]), Theme.Value, Theme.Radius.Card));
        button.Text("Title", region.Title.ToUpperInvariant(), Theme.Heading.Sized(32f)).At(Anchor.TopLeft).Size(380, 50).Margin(24, 22);
        // Counts the missions in the regions before this one, which gives both the race range and
        // the wins named on the lock. With fourteen missions per region, r = 2 gives first = 28,
        // so the card reads "RACES 29-42" and its lock "WIN 28 RACES TO OPEN".
        int first = r * CircuitLadder.MissionsPerRegion;
        button.Text("Races", $"RACES {first + 1}-{first + CircuitLadder.MissionsPerRegion}", Theme.Caption.Colored(Theme.Text)).At(Anchor.BottomLeft).Size(300, 30).Margin(24, 20);
        var locked = button.Panel("Locked", Theme.Shade, Theme.Radius.Card);
        // Lets the pointer through the plate to the button below, so a click on a covered card
        // still reaches the component's OnClick.
        locked.AsImage.RaycastTarget = false;
        locked.Icon("Lock", Icons.Lock, Theme.Muted).Size(44, 44).Offset(0, -14);
        locked.Text("Caption", $"WIN {first} RACES TO OPEN", Theme.Caption.Aligned(TextAlignment.MiddleCenter)).Size(380, 28).Offset(0, -56);
        // The region's Lock text is turned into three flags by exact comparison, so at most one is
        // true, and a region with any other text leaves all three false.
        var show = button.Add<ShowMission>();
        (show.MissionContents, show.myContent, show.Locked) = ([list], map, locked.GameObject);
        (show.isVienec, show.isRio, show.isIceland) = (region.Lock == "isVienec", region.Lock == "isRio", region.Lock == "isIceland");
        button.AsButton.OnClick.AddListener(show.OnClick);
    }

    /// <summary>
    /// Builds one region's list and returns its hidden panel. The map goes to the back button's
    /// component, while the loading cover is passed on to the rows.
    /// </summary>
    static GameObject MissionList(UiNode screen, CircuitLadder ladder, int r, GameObject map, GameObject loading)
    {
        // Hidden before the buttons go in, so each reads the profile when its list opens and not now.
        var panel = screen.Panel($"Region {r + 1} Missions", Theme.Panel, Theme.Radius.Card).At(Anchor.Center).Size(720, 600).Hidden();
        panel.Text("Title", ladder.Regions[r].Title.ToUpperInvariant(), Theme.Title).At(Anchor.Top).Size(600, 56).Margin(0, 20);
        var back = panel.Button("Back", "", Theme.IconButton).At(Anchor.TopLeft).Size(48, 48).Margin(20);
        back.Icon("Icon", Icons.ArrowLeft, Theme.Text).Size(26, 26);
        var goBack = back.Add<MissionBack>();
        (goBack.myContents, goBack.MapSelect) = ([panel.GameObject], map);
        back.AsButton.OnClick.AddListener(goBack.OnClick);

        // ScrollList gives two things: the outer list, whose ScrollRect is handed to the rows'
        // components, and the inner node the rows are added to. The 90 in the insets keeps the
        // list below the title.
        var scroll = panel.ScrollList("Missions", 10, out var rows).Stretch(new Insets(24, 24, 90, 24));
        foreach (var (index, mission) in ladder.Region(r)) Row(rows, index, mission, scroll.AsScroll, loading);
        return panel.GameObject;
    }

    /// <summary>
    /// Adds one mission's button. The caption and object name count from one, but the component
    /// gets the index unchanged.
    /// </summary>
    static void Row(UiNode rows, int index, CircuitMissionEntry mission, ScrollRect scroll, GameObject loading)
    {
        var row = rows.Button("Circuit Mission " + (index + 1), "", Theme.RowButton).Height(70);
        row.Text("Number", (index + 1).ToString(), Theme.Heading.Colored(Theme.Accent)).At(Anchor.Left).Size(60, 40).Margin(16, 0);
        row.Text("Title", mission.Title.ToUpperInvariant(), Theme.Value.Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Size(330, 30).Margin(80, 8);
        var state = row.Text("State", "", Theme.Caption).At(Anchor.BottomLeft).Size(300, 24).Margin(80, 8);
        row.Icon("Coin", Icons.Coin, Theme.Gold).At(Anchor.Right).Size(24, 24).Margin(150, 0);
        var prize = row.Text("Prize", "", Theme.Value.Colored(Theme.Gold).Aligned(TextAlignment.MiddleLeft)).At(Anchor.Right).Size(110, 30).Margin(34, 0);
        var locked = row.Icon("Locked", Icons.Lock, Theme.Muted).At(Anchor.Right).Size(26, 26).Margin(190, 0);
        // Shares its place with the lock icon; both start hidden and are handed to the component,
        // so showing the two together would draw one over the other.
        var played = row.Icon("Already Played", Icons.Check, Theme.Win).At(Anchor.Right).Size(26, 26).Margin(190, 0);

        // The mission's data and the row's labels are copied into the component before its click
        // handler is attached. State and Prize have no text until the component writes it.
        var button = row.Add<myMission>();
        (button.myMissionIndex, button.MissionName, button.MissionReward, button.EnemyCarIndex, button.LevelName) =
            (index, mission.Name, mission.Reward, mission.Enemy, mission.Track);
        (button.PrizeLabel, button.ButtonText, button.Locked, button.AlreadyPlayed, button.Loading, button.scrollview) =
            (prize.AsLabel, state.AsLabel, locked.Hidden().GameObject, played.Hidden().GameObject, loading, scroll);
        row.AsButton.OnClick.AddListener(button.OnClick);
    }
}
