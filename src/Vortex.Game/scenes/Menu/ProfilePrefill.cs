using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Opens the driver profile on the name and helmet the player has, so saving without a change keeps them.</summary>
internal sealed class ProfilePrefill : Behaviour
{
    public SaveUserDetails? Editor;

    protected override void OnEnable()
    {
        if (Editor is null) return;
        if (Editor.inputField is { } field && PlayerPrefs.HasKey(ProfileKeys.PlayerName)) field.Text = PlayerPrefs.GetString(ProfileKeys.PlayerName);
        int picture = PlayerPrefs.GetInt(ProfileKeys.PlayerImage);
        Editor.SetImage(picture);
        if (Transform.Find("Card/Pictures/Picture " + Plain.Number(picture) + "/Chosen")?.GameObject.GetComponent<Toggle>() is { } chosen) chosen.IsOn = true;
    }
}
