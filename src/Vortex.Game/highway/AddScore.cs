using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Drift points of a circuit race, shown and stored in hundreds. The label may be built after this
/// component, so it is looked up by name a few seconds later; points sent before it is found are lost.
/// </summary>
public class AddScore : Behaviour
{
    const string LabelName = "XPPointsLabel";
    const float FindDelay = 5f;

    public Label? hudtext;
    public int totalscore;

    /// <summary>The points of one drift; also the message "AddDriftScore" sent by the circuit car.</summary>
    public void AddDriftScore(int score)
    {
        if (hudtext is null)
        {
            StartCoroutine(WaitandFind());
            return;
        }
        totalscore += score;
        int hundreds = totalscore / 100;
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, hundreds);
        hudtext.Text = hundreds.ToString();
    }

    public IEnumerator WaitandFind()
    {
        yield return new WaitForSeconds(FindDelay);
        hudtext = GameObject.Find(LabelName)?.GetComponent<Label>();
    }
}
