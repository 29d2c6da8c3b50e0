/*
 * Rebuilds the popup's three labels from the saved ladder frontier on each enable, so progress
 * banked since the last showing appears on reopening.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The event popup's text: where the drag ladder stands and what the next race pays.</summary>
public class NextRaceNotice : Behaviour
{
    public DragLadder Ladder = DragLadder.Shared;
    public Label? Heading;
    public Label? Body;
    public Label? Detail;

    protected override void OnEnable()
    {
        int frontier = ProfileRead.Within(ProfileKeys.DragCurrentMission, 0, int.MaxValue);
        // The frontier is a zero-based index, so it equals the count once the last race is won;
        // returning here keeps the lookup below in range.
        if (frontier >= Ladder.Count)
        {
            Heading.Show("LADDER CONQUERED");
            Body.Show("Every drag race is won.");
            Detail.Show("Replay any race to bank more credits.");
            return;
        }
        var next = Ladder[frontier];
        // Zero-based, hence the + 1 in the heading.
        int chapter = frontier / DragLadder.MissionsPerChapter;
        // A chapter beyond the title list still shows its number, with nothing after the dot.
        string chapterTitle = chapter < Ladder.ChapterTitles.Count ? Ladder.ChapterTitles[chapter].ToUpperInvariant() : "";
        Heading.Show("CHAPTER " + Plain.Number(chapter + 1) + "  ·  " + chapterTitle);
        Body.Show("Next race: " + next.Title);
        Detail.Show("Pays " + Plain.Number(next.Reward) + " credits  ·  Tier " + Plain.Number(next.Tier) + " car  ·  Rival PR " + Plain.Number(next.RequiredPR));
    }
}
