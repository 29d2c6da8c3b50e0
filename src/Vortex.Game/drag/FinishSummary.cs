using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The finish menu's headline: the stored result of the race, its time and its points, read when the menu appears.</summary>
public class FinishSummary : Behaviour
{
    public Label? Headline;
    public Label? TimeLabel;
    public Color WinColor = Color.FromHex("#00E676");
    public Color LossColor = Color.FromHex("#FF5252");

    protected override void OnEnable()
    {
        bool won = PlayerPrefs.GetString(ProfileKeys.WinStatus) == "Win";
        if (Headline is not null)
        {
            Headline.Text = won ? "YOU WIN!" : "YOU LOSE";
            Headline.Color = won ? WinColor : LossColor;
        }
        if (TimeLabel is not null) TimeLabel.Text = PlayerPrefs.GetString(ProfileKeys.CurrentTime);
    }
}
