using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Makes a countdown number punch onto the screen each time it is shown: it lands from large with a small
/// overshoot and fades in, then fades towards the end of its beat. Runs on scaled time, so a paused game
/// holds the number where it is.
/// </summary>
public class CountdownPop : Behaviour
{
    /// <summary>Seconds the number takes to land.</summary>
    public float LandSeconds = 0.28f;
    /// <summary>Size the number starts from, as a multiple of its resting size.</summary>
    public float StartScale = 2.4f;
    /// <summary>When the number starts to fade, and how long it shows in all.</summary>
    public float FadeFrom = 0.72f, ShowSeconds = 0.9f;
    /// <summary>The start light's beep, sounded as the number lands.</summary>
    public AudioSource? Beep;

    Graphic[] graphics = [];
    Color[] restColors = [];
    float shownFor;

    protected override void Awake()
    {
        graphics = [.. GameObject.GetComponentsInChildren<Graphic>(includeInactive: true)];
        restColors = [.. graphics.Select(g => g.Color)];
    }

    protected override void OnEnable()
    {
        shownFor = 0f;
        Show();
        Beep?.Play();
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        Show();
    }

    void Show()
    {
        float landed = Mathf.Clamp01(shownFor / LandSeconds);
        float scale = Mathf.LerpUnclamped(StartScale, 1f, EaseOutBack(landed));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float fadeOut = Mathf.Clamp01((shownFor - FadeFrom) / (ShowSeconds - FadeFrom));
        float alpha = landed * (1f - 0.6f * fadeOut);
        for (int i = 0; i < graphics.Length; i++) graphics[i].Color = restColors[i].WithAlpha(restColors[i].a * alpha);
    }

    // Lands slightly past its resting size and settles back, like a stamp.
    static float EaseOutBack(float t)
    {
        const float overshoot = 1.7f;
        float u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
