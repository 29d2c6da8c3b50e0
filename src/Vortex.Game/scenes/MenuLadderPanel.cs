/*
 * Builds the pageable list of races and joins each row to the controls that show it. Build makes
 * the panel with its ChapterManager and arrow buttons, then one Page per chapter; Page makes a Row
 * per mission and gives the rows of that page their shared list of images. Row copies a ladder
 * entry into a DragMission, together with the controls from MenuDetailsPanel and the tier prompt,
 * so both must exist before Build is called. Pages start inactive and are handed to the
 * ChapterManager, whose Previous and Next the arrows call.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's middle column: the drag ladder as seven chapter pages of seven mission buttons.</summary>
internal static class MenuLadderPanel
{
    /// <summary>
    /// RowsTop is the upper edge of the first row, measured from the page's bottom. Seven rows take
    /// 7 × 64 + 6 × 6 = 484, so the last one ends at y 24.
    /// </summary>
    const float RowHeight = 64, RowGap = 6, RowsTop = 508;

    public static void Build(Transform frame, DragLadder ladder, MenuDetailsPanel details, GameObject tierPrompt)
    {
        var panel = Ui.Panel(frame, "Drag Ladder", new Rect(404, 16, 444, 620), MenuTheme.Panel, Sprite.RoundedRect(16)).Transform;
        var chapters = panel.GameObject.AddComponent<ChapterManager>();
        Ui.Text(panel, "Heading", new Rect(24, 582, 200, 22), "DRAG LADDER", 15, MenuTheme.Muted, bold: true);

        var previous = Ui.Button(panel, "Previous Chapter", new Rect(320, 556, 48, 48), MenuTheme.Inset, "", 0, MenuTheme.Text);
        Ui.Icon(previous.Transform, "Icon", new Rect(12, 12, 24, 24), Icons.ArrowLeft, MenuTheme.Text);
        previous.OnClick.AddListener(chapters.Previous);
        var next = Ui.Button(panel, "Next Chapter", new Rect(376, 556, 48, 48), MenuTheme.Inset, "", 0, MenuTheme.Text);
        Ui.Icon(next.Transform, "Icon", new Rect(12, 12, 24, 24), Icons.ArrowRight, MenuTheme.Text);
        next.OnClick.AddListener(chapters.Next);

        // Rounds up so that a part-filled last chapter still gets a page: with 7 missions per
        // chapter, 49 missions give 55 / 7 = 7 pages and 50 give 56 / 7 = 8. An empty ladder gives
        // none.
        int pages = (ladder.Count + DragLadder.MissionsPerChapter - 1) / DragLadder.MissionsPerChapter;
        chapters.ChapterObjects = Enumerable.Range(0, pages).Select(c => Page(panel, ladder, c, details, tierPrompt)).ToArray();
    }

    static GameObject Page(Transform panel, DragLadder ladder, int chapter, MenuDetailsPanel details, GameObject tierPrompt)
    {
        var page = Ui.Group(panel, "Chapter " + Plain.Number(chapter + 1), new Rect(0, 0, 444, 620));
        // A chapter without an entry in ChapterTitles gets an empty title instead of an index
        // error.
        string title = chapter < ladder.ChapterTitles.Count ? ladder.ChapterTitles[chapter].ToUpperInvariant() : "";
        Ui.Text(page.Transform, "Chapter Number", new Rect(24, 556, 200, 22), "CHAPTER " + Plain.Number(chapter + 1), 15, MenuTheme.Accent, bold: true);
        Ui.Text(page.Transform, "Chapter Title", new Rect(24, 524, 290, 32), title, 26, MenuTheme.Text, bold: true);

        // ToArray matters here: the sequence is read twice below, and a lazy one would build the
        // rows again on each pass.
        var missions = ladder.Chapter(chapter).Select((m, row) => Row(page.Transform, m.Index, m.Mission, row, details, tierPrompt)).ToArray();
        var images = missions.Select(m => m.GetComponent<Image>()!).ToArray();
        // The one array is shared by the page's rows and includes the row's own image, so a
        // mission that walks it meets itself too.
        foreach (var mission in missions) mission.OtherButtons = images;
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    static DragMission Row(Transform page, int index, DragMissionEntry entry, int row, MenuDetailsPanel details, GameObject tierPrompt)
    {
        // y is the row's lower edge: row 0 gives 508 - 64 = 444 and row 1 gives 374.
        float y = RowsTop - RowHeight - row * (RowHeight + RowGap);
        var button = Ui.Button(page, "Mission " + Plain.Number(index + 1), new Rect(16, y, 412, RowHeight), MenuTheme.Row, "", 0, MenuTheme.Text);
        var t = button.Transform;
        var number = Ui.Panel(t, "Number", new Rect(10, 10, 44, 44), MenuTheme.Inset, Sprite.Circle);
        number.RaycastTarget = false;
        Ui.Text(number.Transform, "Digits", new Rect(0, 0, 44, 44), Plain.Number(index + 1), 19, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        Ui.Text(t, "Title", new Rect(66, 30, 224, 26), entry.Title, 19, MenuTheme.Text, bold: true);
        Ui.Text(t, "Terms", new Rect(66, 10, 224, 20), "TIER " + Plain.Number(entry.Tier) + "  ·  PR " + Plain.Number(entry.RequiredPR), 13, MenuTheme.Muted, bold: true);
        var sprite = MissionIcons.For(entry, index);
        Ui.Panel(t, "Kind", new Rect(290, 18, 28, 28), MenuTheme.Text, sprite).RaycastTarget = false;
        Ui.Text(t, "Reward", new Rect(322, 20, 78, 24), Plain.Number(entry.Reward), 17, MenuTheme.Gold, TextAlignment.MiddleRight, bold: true);

        // Lies exactly over the number disc and is added later, so showing it replaces the digits
        // with the check mark.
        var won = Ui.Panel(t, "Already Played", new Rect(10, 10, 44, 44), MenuTheme.Win, Sprite.Circle);
        won.RaycastTarget = false;
        Ui.Icon(won.Transform, "Check", new Rect(8, 8, 28, 28), Icons.Check, MenuTheme.Text);
        won.GameObject.SetActive(false);
        var locked = Ui.Panel(t, "Locked", new Rect(0, 0, 412, RowHeight), MenuTheme.Dim, Sprite.RoundedRect(12));
        // The cover spans the whole row but lets the pointer through, so a locked row's button
        // still gets taps and calls DragMission.OnClick.
        locked.RaycastTarget = false;
        var padlock = Ui.Panel(locked.Transform, "Padlock", new Rect(10, 10, 44, 44), MenuTheme.Inset, Sprite.Circle);
        padlock.RaycastTarget = false;
        Ui.Icon(padlock.Transform, "Lock", new Rect(9, 8, 26, 26), Icons.Lock, MenuTheme.Muted);
        locked.GameObject.SetActive(false);

        var mission = button.GameObject.AddComponent<DragMission>();
        mission.MissionIndex = index;
        mission.MissionName = entry.Name;
        mission.MissionReward = entry.Reward;
        mission.RequiedTier = entry.Tier;
        mission.RequiredPR = entry.RequiredPR;
        mission.RivalIndex = entry.Rival;
        mission.GameType = GameTypes.Drag;
        mission.LevelName = entry.Scene;
        mission.Missiontitle = entry.Title;
        mission.Missiontagline = entry.Tagline;
        mission.isCop = entry.Cop;
        mission.CarDelivery = entry.Delivery;
        mission.MissionIcon = sprite;
        // These controls are the same objects for every row, so whichever mission writes last
        // decides what the details panel shows.
        mission.Icon = details.Icon;
        mission.MissionTitle = details.Title;
        mission.RequiredPRLabel = details.RequiredPR;
        mission.RewardLabel = details.Reward;
        mission.TierLabel = details.Tier;
        mission.PlayButton = details.Play;
        mission.TierPrompt = tierPrompt;
        mission.CurrentColor = MenuTheme.Selected;
        mission.PlayedColor = MenuTheme.Row;
        mission.Locked = locked.GameObject;
        mission.AlreadyPlayed = won.GameObject;
        button.OnClick.AddListener(mission.OnClick);
        return mission;
    }
}
