namespace Vortex.Game;

/// <summary>
/// The drag ladder from content/missions-drag.json: a strictly ordered list of races that open one at a
/// time, shown in chapters of seven. A mission's index is its position in the list.
/// </summary>
public sealed class DragLadder
{
    public const string File = "missions-drag.json";
    public const int MissionsPerChapter = 7;
    /// <summary>The chapter pages wrap at this count, whatever the content holds.</summary>
    public const int Chapters = 7;

    static DragLadder? shared;

    public required IReadOnlyList<DragMissionEntry> Missions { get; init; }
    /// <summary>The title of each chapter page.</summary>
    public required IReadOnlyList<string> ChapterTitles { get; init; }

    /// <summary>The ladder the game ships with, read once per run.</summary>
    public static DragLadder Shared => shared ??= Load();

    public static DragLadder Load() => From(ContentFiles.Load<Document>(File));

    public static DragLadder Parse(string json) => From(ContentFiles.Parse<Document>(json, File));

    public int Count => Missions.Count;

    public DragMissionEntry this[int index] => Missions[index];

    /// <summary>The missions of one chapter page, with their ladder indexes.</summary>
    public IEnumerable<(int Index, DragMissionEntry Mission)> Chapter(int chapter)
    {
        int first = chapter * MissionsPerChapter;
        for (int i = first; i < Math.Min(first + MissionsPerChapter, Count); i++) yield return (i, Missions[i]);
    }

    static DragLadder From(Document document) =>
        document.Missions is { Length: > 0 } missions
            ? new DragLadder { Missions = missions, ChapterTitles = document.Chapters ?? [] }
            : throw new ContentException("content/" + File, "missions", "the ladder lists no missions");

    sealed record Document
    {
        public string[]? Chapters { get; init; }
        public DragMissionEntry[]? Missions { get; init; }
    }
}
