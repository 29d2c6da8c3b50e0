using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Holds the cars on the grid through a countdown shown on a label, then sends "EnableControls" to every
/// car and starts the race clock.
/// </summary>
public class GridRelease : Behaviour
{
    public int countFrom = 3;
    public Label? countdownLabel;
    public RaceTimer? timer;
    public GameObject[] cars = [];
    /// <summary>Beeps once for each number and once, higher, for the start.</summary>
    public AudioSource? beep, go;
    public bool released;

    protected override void Start() => StartCoroutine(Countdown());

    IEnumerator Countdown()
    {
        foreach (var car in cars) car.SendMessage("DisableControls");
        for (int n = countFrom; n > 0; n--)
        {
            Show(n.ToString());
            beep?.Play();
            yield return new WaitForSeconds(1f);
        }
        Show("GO!");
        go?.Play();
        foreach (var car in cars) car.SendMessage("EnableControls");
        timer?.StartNow();
        released = true;
        yield return new WaitForSeconds(1f);
        countdownLabel?.GameObject.SetActive(false);
    }

    void Show(string text)
    {
        if (countdownLabel is null) return;
        countdownLabel.GameObject.SetActive(true);
        countdownLabel.Text = text;
    }
}
