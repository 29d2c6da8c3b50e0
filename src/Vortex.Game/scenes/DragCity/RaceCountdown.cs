/*
 * Builds one hidden label per count, each with its backing shape, number, beep and a CountdownPop
 * that holds the beep. Build returns them indexed by count, so a countdown reads the array from
 * its end down to entry 0.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The countdown numbers, big and bold in the middle of the screen: "3", "2", "1", then "GO!" in green.</summary>
public static class RaceCountdown
{
    static readonly Color[] Lights = [Theme.Go, Color.FromHex("#FFD600"), Color.FromHex("#FF9100"), Color.FromHex("#FF1744")];

    /// <summary>Entry n is the label for count n; entry 0 is "GO!".</summary>
    public static GameObject[] Build(GameObject canvas, int countMax)
    {
        // One more than countMax, for the "GO!" entry: a countMax of 3 gives four labels.
        var labels = new GameObject[countMax + 1];
        for (int n = 0; n <= countMax; n++) labels[n] = Number(UiNode.Of(canvas), n);
        return labels;
    }

    static GameObject Number(UiNode canvas, int n)
    {
        // Indexed by count and clamped to the last colour, so with a countMax of 5 the counts 5, 4
        // and 3 share the red.
        var light = Lights[Math.Min(n, Lights.Length - 1)];
        var count = canvas.Node(n == 0 ? "Count GO" : $"Count {n}").Offset(0, 60).Size(300, 300);
        if (n == 0) count.Image("Pill", Sprite.RoundedRect(90f), light.WithAlpha(0.92f)).Size(330, 180);
        else
        {
            count.Image("Disc", Sprite.Circle, Theme.Ink.WithAlpha(0.6f)).Size(250, 250);
            count.Image("Ring", Sprite.Ring(12f), light).Size(250, 250);
        }
        var style = new TextStyle(n == 0 ? 150f : 250f, n == 0 ? Color.White : light, Bold: true, Shadow: Theme.TextShadow, Outline: Theme.Ink.WithAlpha(0.85f), OutlineWidth: 5f);
        count.Text("Number", n == 0 ? "GO!" : n.ToString(), style).Offset(0, 6).Size(340, 260);
        var beep = count.Add<AudioSource>();
        beep.PlayOnAwake = false;
        beep.Clip = n == 0 ? Synth.GoBeep() : Synth.CountdownBeep();
        count.Add<CountdownPop>().Beep = beep;
        return count.Hidden().GameObject;
    }
}
