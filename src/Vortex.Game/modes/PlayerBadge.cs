using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The player's corner of the menu's top bar: name, picture, rank and how full the rank bar stands.</summary>
public class PlayerBadge : Behaviour
{
    /// <summary>What a profile without a saved name is called.</summary>
    public const string NoName = "Player";

    public Label? NameLabel;
    public Image? Picture;
    /// <summary>The picture's colour for each profile picture index.</summary>
    public Color[] PictureColors = [];
    public Label? RankLabel;
    public Image? RankBar;

    protected override void Start()
    {
        string name = PlayerPrefs.GetString(ProfileKeys.PlayerName);
        NameLabel.Show(name.Length > 0 ? name : NoName);
        int picture = PlayerPrefs.GetInt(ProfileKeys.PlayerImage);
        if (Picture is not null && picture >= 0 && picture < PictureColors.Length) Picture.Color = PictureColors[picture];
        RankLabel.Show("RANK " + Plain.Number(PlayerPrefs.GetInt(ProfileKeys.CurrentRank) + 1));
        if (RankBar is not null) RankBar.FillAmount = PlayerPrefs.GetFloat(ProfileKeys.SliderVal);
    }
}
