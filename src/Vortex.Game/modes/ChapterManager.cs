using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Pages through the drag ladder's chapters, seven missions a page, opening on the frontier's chapter.</summary>
public class ChapterManager : Behaviour
{
    const int LastChapter = DragLadder.Chapters - 1;

    public int Chapter;
    public GameObject[] ChapterObjects = [];

    int CurrentMission;

    protected override void Start()
    {
        CurrentMission = ProfileRead.Within(ProfileKeys.DragCurrentMission, 0, int.MaxValue);
        Chapter = CurrentMission / DragLadder.MissionsPerChapter;
        Log.Info("Current Mission: " + Plain.Number(CurrentMission));
        Log.Info("Chapter: " + Plain.Number(Chapter));
        // A finished ladder points past the last page; it opens on the first, and paging goes on from there.
        if (Chapter >= ChapterObjects.Length) Chapter = 0;
        Show(Chapter);
    }

    public void Next() => Turn(Chapter == LastChapter ? 0 : Chapter + 1);

    public void Previous() => Turn(Chapter == 0 ? LastChapter : Chapter - 1);

    void Turn(int chapter)
    {
        foreach (var page in ChapterObjects) page.SetActive(false);
        Chapter = chapter;
        Show(chapter);
    }

    void Show(int chapter)
    {
        if (chapter >= 0 && chapter < ChapterObjects.Length) ChapterObjects[chapter].SetActive(true);
    }
}
