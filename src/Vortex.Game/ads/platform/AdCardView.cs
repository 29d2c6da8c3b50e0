using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Keeps a full-screen advert's countdown, progress and buttons in step with its presentation.</summary>
public class AdCardView : Behaviour
{
    public AdPresentation? Presentation;
    public Label? Countdown;
    public Image? Progress;
    public GameObject? CloseButton;
    public GameObject? SkipButton;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (Presentation is not { } shown) return;
        CloseButton?.SetActive(shown.CanClose);
        SkipButton?.SetActive(shown.CanSkip);
        if (Progress is not null) Progress.FillAmount = 1f - shown.SecondsLeft / shown.Length;
        int seconds = (int)MathF.Ceiling(shown.SecondsLeft);
        string text = shown.CanClose
            ? shown.IsRewarded ? "REWARD EARNED" : ""
            : shown.IsRewarded ? "Reward in " + Plain.Number(seconds) + " s" : "Close in " + Plain.Number(seconds);
        Countdown.Show(text);
        // Moved aside for the close button once it is there.
        if (Countdown is not null) Countdown.RectTransform.AnchoredPosition = new Vector2(shown.CanClose ? -90f : -24f, Countdown.RectTransform.AnchoredPosition.Y);
    }
}
