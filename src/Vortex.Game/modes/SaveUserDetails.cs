using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The profile editor: the player's racing name and picture. Saving stores both and the first-run flag, then
/// moves on to the panel after it. A name left empty races as "Vortex Player"; one too long for the name
/// tags is turned away with a message and nothing is stored.
/// </summary>
public class SaveUserDetails : Behaviour
{
    /// <summary>The longest name the game's name tags show in full.</summary>
    public const int NameLimit = PlayerNames.Limit;
    public const string DefaultName = "Vortex Player";

    public InputField? inputField;
    public int ProfileIndex;
    /// <summary>The panel shown once the profile is saved.</summary>
    public GameObject? SavedPanel;
    public GameObject? ProfileMain;
    /// <summary>Where the editor tells the player why a name was turned away.</summary>
    public Label? Message;

    /// <summary>The name field takes the keyboard as the screen opens, so typing needs no click first.</summary>
    protected override void OnEnable() => inputField?.ActivateInputField();

    public void SetImage(int picIndex) => ProfileIndex = picIndex;

    public void SaveData()
    {
        // Spaces around a name are never meant; a name of spaces only is an empty name.
        string name = (inputField?.Text ?? "").Trim();
        if (name.Length > NameLimit)
        {
            Say($"That name is too long: keep it to {NameLimit} characters.");
            return;
        }
        Say("");
        // One change: a profile marked saved always has its name and picture.
        PlayerPrefs.Changes()
            .SetString(ProfileKeys.PlayerName, name.Length == 0 ? DefaultName : name)
            .SetInt(ProfileKeys.PlayerImage, ProfileIndex)
            .SetString(ProfileKeys.DataSavedNew, ProfileValues.Yes)
            .Commit();
        SavedPanel?.SetActive(true);
        ProfileMain?.SetActive(false);
    }

    void Say(string message)
    {
        if (Message is not null) Message.Text = message;
    }
}
