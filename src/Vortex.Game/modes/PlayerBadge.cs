using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The player's corner of the menu's top bar: name, picture, rank and how full the rank bar stands.</summary>
public class PlayerBadge : Behaviour
{
    /// <summary>What a profile without a saved name is called.</summary>
    public const string NoName = "Player";

    public Label? NameLabel;
    /// <summary>One object per profile picture index; only the player's is shown.</summary>
    public GameObject[] Pictures = [];
    public Label? RankLabel;
    public Image? RankBar;

    protected override void Start()
    {
        string name = PlayerNames.Shown(PlayerPrefs.GetString(ProfileKeys.PlayerName));
        NameLabel.Show(name.Length > 0 ? name : NoName);
        int picture = PlayerPrefs.GetInt(ProfileKeys.PlayerImage);
        for (int i = 0; i < Pictures.Length; i++) Pictures[i].SetActive(i == picture);
        RankLabel.Show("RANK " + Plain.Number(Counter.Add(ProfileRead.Within(ProfileKeys.CurrentRank, 0, int.MaxValue), 1)));
        float fill = PlayerPrefs.GetFloat(ProfileKeys.SliderVal);
        if (RankBar is not null) RankBar.FillAmount = float.IsFinite(fill) ? Math.Clamp(fill, 0f, 1f) : 0f;
    }
}
