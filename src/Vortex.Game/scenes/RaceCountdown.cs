/*
 * Builds one hidden label object for each count from countMax down to GO, and returns them in an
 * array indexed by the count. Number makes each one: a backing shape, the text, a beep and a
 * CountdownPop that holds the beep. Nothing is shown or played here; whoever runs the countdown
 * activates the entries.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The countdown numbers, big and bold in the middle of the screen: "3", "2", "1", then "GO!" in green.</summary>
public static class RaceCountdown
{
    /// <summary>
    /// Indexed by the count: 0 is the green of GO, and 3 is the red that higher counts share.
    /// </summary>
    static readonly Color[] Lights = [RaceUi.Go, Color.FromHex("#FFD600"), Color.FromHex("#FF9100"), Color.FromHex("#FF1744")];

    /// <summary>Entry n is the label for count n; entry 0 is "GO!".</summary>
    public static GameObject[] Build(GameObject canvas, int countMax)
    {
        // One more than countMax to make room for GO at index 0: a countMax of 3 gives four
        // entries, and 0 gives GO alone.
        var labels = new GameObject[countMax + 1];
        for (int n = 0; n <= countMax; n++) labels[n] = Number(canvas, n);
        return labels;
    }

    static GameObject Number(GameObject canvas, int n)
    {
        // The clamp keeps long countdowns inside the array: count 5 takes Lights[3].
        var light = Lights[Math.Min(n, Lights.Length - 1)];
        var o = RaceUi.Box(canvas, n == 0 ? "Count GO" : $"Count {n}", new Vector2(0.5f), new Vector2(0, 60), new Vector2(300, 300)).GameObject;
        if (n == 0)
        {
            var pill = RaceUi.Box(o, "Pill", new Vector2(0.5f), Vector2.Zero, new Vector2(330, 180)).GameObject;
            RaceUi.Plate(pill, light.WithAlpha(0.92f), Sprite.RoundedRect(90f));
        }
        else
        {
            var disc = RaceUi.Box(o, "Disc", new Vector2(0.5f), Vector2.Zero, new Vector2(250, 250)).GameObject;
            RaceUi.Plate(disc, RaceUi.Ink.WithAlpha(0.6f), Sprite.Circle);
            var ring = RaceUi.Box(o, "Ring", new Vector2(0.5f), Vector2.Zero, new Vector2(250, 250)).GameObject;
            RaceUi.Plate(ring, light, Sprite.Ring(12f));
        }
        var label = RaceUi.Text(o, "Number", n == 0 ? "GO!" : n.ToString(), n == 0 ? 150f : 250f, new Vector2(0, 6), new Vector2(340, 260), n == 0 ? Color.White : light, bold: true);
        label.Outline = RaceUi.Ink.WithAlpha(0.85f);
        label.OutlineWidth = 5f;
        var beep = o.AddComponent<AudioSource>();
        // Switched off so that activating the object does not start the sound by itself;
        // CountdownPop is handed the source below.
        beep.PlayOnAwake = false;
        beep.Clip = n == 0 ? Synth.GoBeep() : Synth.CountdownBeep();
        o.AddComponent<CountdownPop>().Beep = beep;
        o.SetActive(false);
        return o;
    }
}
