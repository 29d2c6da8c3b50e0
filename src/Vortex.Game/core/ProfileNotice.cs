using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A banner along the bottom of every screen that tells the player what happened to their profile: a file that
/// had to be set aside at this start (for a while), or progress that is no longer saved (for as long as that
/// lasts). It lives through every scene change.
/// </summary>
public class ProfileNotice : Behaviour
{
    public const string ObjectName = "Profile Notice";
    const float PassingSeconds = 12f;
    const int OnTop = 1000;

    Label label = null!;
    GameObject banner = null!;
    float hideAt = float.PositiveInfinity;
    bool lasting;

    /// <summary>The banner, made on first use.</summary>
    public static ProfileNotice Shown()
    {
        if (GameObject.Find(ObjectName)?.GetComponent<ProfileNotice>() is { } existing) return existing;
        var root = new GameObject(ObjectName) { SurvivesSceneLoad = true };
        root.AddComponent<Canvas>().SortOrder = OnTop;
        return root.AddComponent<ProfileNotice>();
    }

    /// <summary>Tells the player something that stops mattering after a while.</summary>
    public void Passing(string text)
    {
        if (lasting) return;
        Say(text, Color.FromHex("#FFC53D"));
        hideAt = Time.UnscaledTime + PassingSeconds;
    }

    /// <summary>Tells the player something that stays true for the rest of the run.</summary>
    public void Lasting(string text)
    {
        lasting = true;
        Say(text, Color.FromHex("#FF5252"));
        hideAt = float.PositiveInfinity;
    }

    public string Text => label.Text;

    protected override void Awake()
    {
        banner = new GameObject("Banner", Transform);
        var rect = banner.AddComponent<RectTransform>();
        // A slim strip along the bottom edge, below every screen's buttons.
        rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        rect.SizeDelta = new Vector2(0, 28);
        rect.AnchoredPosition = new Vector2(0, 14);
        var plate = banner.AddComponent<Image>();
        plate.Color = new Color(0.04f, 0.05f, 0.07f, 0.92f);
        plate.RaycastTarget = false;
        var text = new GameObject("Text", banner.Transform);
        text.AddComponent<RectTransform>().Stretch();
        label = text.AddComponent<Label>();
        label.FontSize = 16f;
        label.Bold = true;
        banner.SetActive(false);
    }

    protected override void Update()
    {
        if (Time.UnscaledTime >= hideAt) banner.SetActive(false);
    }

    void Say(string text, Color color)
    {
        label.Text = text;
        label.Color = color;
        banner.SetActive(true);
    }
}
