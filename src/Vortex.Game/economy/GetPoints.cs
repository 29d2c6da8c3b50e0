using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Shows the race's XP on a label, as it stands when the result screen opens.</summary>
public class GetPoints : Behaviour
{
    public int myVal;
    public Label? myLabel;

    protected override void Start()
    {
        myVal = PlayerPrefs.GetInt(ProfileKeys.CurrentPoints);
        myLabel.Show(Plain.Number(myVal));
    }
}
