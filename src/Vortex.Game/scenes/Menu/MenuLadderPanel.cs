/*
 * Builds the drag ladder panel: chapter pages stacked in one place, with arrow buttons that call a
 * ChapterManager to turn them. Build works out the page count and calls Page for each chapter, and
 * Page calls Row for each mission. Row draws the button and loads a DragMission with the race's
 * data and with references to the shared details panel and tier prompt. After that the panel is
 * driven by those two components, not by this class.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's middle column: the drag ladder as seven chapter pages of seven mission buttons.</summary>
internal static class MenuLadderPanel
{
    public const float Width = 444f;

    const float RowHeight = 64f;

    public static void Build(UiNode column, DragLadder ladder, MenuDetailsPanel details, GameObject tierPrompt)
    {
        var panel = column.Panel("Drag Ladder", Theme.Panel, Theme.Radius.Panel);
        var chapters = panel.Add<ChapterManager>();
        panel.Text("Heading", "DRAG LADDER", Theme.Caption).At(Anchor.TopLeft).Margin(Theme.Space.Pad, 16f).Size(200, 22);

        // The width is exactly two 48 buttons and the 8 between them.
        var turn = panel.HStack("Chapter Buttons", spacing: 8f).At(Anchor.TopRight).Margin(20f, 16f).Size(104, 48);
        var previous = turn.Button("Previous Chapter", "", Theme.IconButton).Width(48);
        previous.Icon("Icon", Icons.ArrowLeft, Theme.Text).Size(24, 24);
        previous.AsButton.OnClick.AddListener(chapters.Previous);
        var next = turn.Button("Next Chapter", "", Theme.IconButton).Width(48);
        next.Icon("Icon", Icons.ArrowRight, Theme.Text).Size(24, 24);
        next.AsButton.OnClick.AddListener(chapters.Next);

        // Rounds up, so a part-filled chapter still gets a page: at seven a chapter, 49 missions
        // give 55 / 7 = 7 pages, 50 give 8, and an empty ladder gives none.
        int pages = (ladder.Count + DragLadder.MissionsPerChapter - 1) / DragLadder.MissionsPerChapter;
        chapters.ChapterObjects = Enumerable.Range(0, pages).Select(c => Page(panel, ladder, c, details, tierPrompt)).ToArray();
    }

    static GameObject Page(UiNode panel, DragLadder ladder, int chapter, MenuDetailsPanel details, GameObject tierPrompt)
    {
        var page = panel.Node("Chapter " + Plain.Number(chapter + 1));
        // A chapter beyond the end of the title list gets a blank title instead of an index error.
        string title = chapter < ladder.ChapterTitles.Count ? ladder.ChapterTitles[chapter].ToUpperInvariant() : "";
        page.Text("Chapter Number", "CHAPTER " + Plain.Number(chapter + 1), Theme.Caption.Colored(Theme.Accent)).At(Anchor.TopLeft).Margin(Theme.Space.Pad, 42f).Size(200, 22);
        page.Text("Chapter Title", title, Theme.Heading.Sized(26f).Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Margin(Theme.Space.Pad, 64f).Size(290, 32);

        // The title ends at 64 + 32 = 96, so a top padding of 112 starts the rows 16 below it.
        var rows = page.VStack("Missions", spacing: Theme.Space.Row, padding: new Insets(Theme.Space.Edge, Theme.Space.Edge, 112f, 0));
        var missions = ladder.Chapter(chapter).Select(m => Row(rows, m.Index, m.Mission, details, tierPrompt)).ToArray();
        // One array of the page's row images is shared by its missions, and it includes a
        // mission's own image. This needs the Image to sit on the same object as the DragMission,
        // which is why Row adds that component to the button itself.
        var images = missions.Select(m => m.GetComponent<Image>()!).ToArray();
        foreach (var mission in missions) mission.OtherButtons = images;
        // Pages leave here hidden because they overlap in the same panel; ChapterManager receives
        // them to show.
        return page.Hidden().GameObject;
    }

    static DragMission Row(UiNode rows, int index, DragMissionEntry entry, MenuDetailsPanel details, GameObject tierPrompt)
    {
        var row = rows.Button("Mission " + Plain.Number(index + 1), "", Theme.RowButton).Height(RowHeight);
        var number = Disc(row, "Number", Theme.Inset);
        number.Text("Digits", Plain.Number(index + 1), Theme.Value.Sized(19f));
        row.Text("Title", entry.Title, Theme.Value.Sized(19f).Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Margin(66f, 8f).Size(224, 26);
        row.Text("Terms", "TIER " + Plain.Number(entry.Tier) + "  ·  PR " + Plain.Number(entry.RequiredPR), Theme.Caption.Sized(Theme.FontSize.Small))
            .At(Anchor.BottomLeft).Margin(66f, 10f).Size(224, 20);
        // The index counts from zero: at seven a chapter, index 6 is shown as 7 and gets the
        // trophy, unless the race is a cop or delivery one, which is tested first.
        var sprite = MissionIcons.For(entry, index);
        row.Icon("Kind", sprite, Theme.Text).At(Anchor.Right).Margin(94f, 0).Size(28, 28);
        row.Text("Reward", Plain.Number(entry.Reward), Theme.Value.Sized(17f).Colored(Theme.Gold).Aligned(TextAlignment.MiddleRight)).At(Anchor.Right).Margin(12f, 0).Size(78, 24);

        // Has the same place and size as the number disc and is added after it, so when shown it
        // covers the number.
        var won = Disc(row, "Already Played", Theme.Win);
        won.Icon("Check", Icons.Check, Theme.Text).Size(28, 28);
        won.Hidden();
        // Added last so that the dimming and the padlock lie over the whole row, including the
        // tick.
        var locked = row.Image("Locked", Sprite.RoundedRect(Theme.Radius.Control), Theme.Dim);
        Disc(locked, "Padlock", Theme.Inset).Icon("Lock", Icons.Lock, Theme.Muted).Size(26, 26);
        locked.Hidden();

        var button = row.AsButton;
        var mission = button.GameObject.AddComponent<DragMission>();
        mission.MissionIndex = index;
        mission.MissionName = entry.Name;
        mission.MissionReward = entry.Reward;
        mission.RequiedTier = entry.Tier;
        mission.RequiredPR = entry.RequiredPR;
        mission.RivalIndex = entry.Rival;
        mission.GameType = GameTypes.Drag;
        mission.LevelName = entry.Scene;
        // Mind the capitals: Missiontitle is this race's text, while MissionTitle below is the
        // label in the details panel. MissionName is a third value, taken from the entry's Name.
        mission.Missiontitle = entry.Title;
        mission.Missiontagline = entry.Tagline;
        mission.isCop = entry.Cop;
        mission.CarDelivery = entry.Delivery;
        mission.RivalDifficulty = entry.Difficulty;
        mission.MissionIcon = sprite;
        // The details widgets are shared: each row points at the same icon, labels and play button
        // and has none of its own.
        mission.Icon = details.Icon;
        mission.MissionTitle = details.Title;
        mission.RequiredPRLabel = details.RequiredPR;
        mission.RewardLabel = details.Reward;
        mission.TierLabel = details.Tier;
        mission.PlayButton = details.Play;
        mission.TierPrompt = tierPrompt;
        mission.CurrentColor = Theme.Selected;
        mission.PlayedColor = Theme.Row;
        mission.Locked = locked.GameObject;
        mission.AlreadyPlayed = won.GameObject;
        button.OnClick.AddListener(mission.OnClick);
        return mission;
    }

    /// <summary>The round plate at a row's left end: its number, the tick of a race won, or the padlock.</summary>
    static UiNode Disc(UiNode row, string name, Color color) =>
        row.Image(name, Sprite.Circle, color).At(Anchor.Left).Margin(10f, 0).Size(44, 44);
}
