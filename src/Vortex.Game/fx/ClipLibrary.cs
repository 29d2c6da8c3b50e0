using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Named animation clips read from a content file. Each clip lists its curves by the object path below
/// the animated object, the component and the float it drives, and its keys as [time, value] pairs.
/// </summary>
public sealed class ClipLibrary
{
    readonly Dictionary<string, AnimationClip> clips;

    ClipLibrary(Dictionary<string, AnimationClip> clips) => this.clips = clips;

    public IEnumerable<string> Names => clips.Keys;

    /// <summary>The clip called <paramref name="name"/>; shared by every player of it.</summary>
    public AnimationClip this[string name] =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip '{name}' in the clip library");

    public static ClipLibrary Load(string relativePath) => FromData(ContentFiles.Load<Dictionary<string, ClipData>>(relativePath), relativePath);

    public static ClipLibrary Parse(string json, string source) => FromData(ContentFiles.Parse<Dictionary<string, ClipData>>(json, source), source);

    static ClipLibrary FromData(Dictionary<string, ClipData> data, string source)
    {
        var clips = new Dictionary<string, AnimationClip>();
        foreach (var (name, clipData) in data)
        {
            if (!Enum.TryParse<WrapMode>(clipData.Wrap, out var wrap))
                throw new InvalidDataException($"{source}: clip '{name}' has no wrap mode '{clipData.Wrap}'");
            var clip = new AnimationClip(name, wrap);
            foreach (var curve in clipData.Curves) clip.SetCurve(curve.Path, curve.Component, curve.Property, curve.ToCurve(source, name));
            clips[name] = clip;
        }
        return new ClipLibrary(clips);
    }

    sealed record ClipData
    {
        public string Wrap { get; init; } = nameof(WrapMode.Once);
        public CurveData[] Curves { get; init; } = [];
    }

    sealed record CurveData
    {
        public string Path { get; init; } = "";
        public string Component { get; init; } = "";
        public string Property { get; init; } = "";
        /// <summary>Straight lines between the keys instead of a smooth path through them.</summary>
        public bool Linear { get; init; }
        public float[][] Keys { get; init; } = [];

        public AnimationCurve ToCurve(string source, string clip)
        {
            if (Keys.Length == 0 || Keys.Any(k => k.Length != 2))
                throw new InvalidDataException($"{source}: clip '{clip}', curve {Property}: every key is a [time, value] pair, and there must be one");
            var points = Keys.Select(k => (k[0], k[1])).ToArray();
            return Linear ? AnimationCurve.Linear(points) : AnimationCurve.Smooth(points);
        }
    }
}
