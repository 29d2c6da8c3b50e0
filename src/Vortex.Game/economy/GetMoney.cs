/*
 * Reads the race's money once in Start and lets a coroutine walk myLoaclVal up to it, while Update
 * redraws the label each frame, including during the delay.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Counts the race's credit earnings up on a label, five at a time, after <see cref="myDelay"/>.</summary>
public class GetMoney : Behaviour
{
    const int Step = 5;
    static readonly WaitForSeconds Tick = new(0.0005f);

    public int myVal;
    public int myLoaclVal;
    public float myDelay;
    public Label? myLabel;

    protected override void Start()
    {
        myVal = PlayerPrefs.GetInt(ProfileKeys.CurrentMoney);
        StartCoroutine(CountUp());
    }

    protected override void Update() => Show();

    IEnumerator CountUp()
    {
        yield return new WaitForSeconds(myDelay);
        while (myLoaclVal != myVal)
        {
            // The last step is cut to what is left, so 12 goes 5, 10, 12 and the != test ends the
            // loop.
            myLoaclVal += Math.Min(Step, myVal - myLoaclVal);
            yield return Tick;
            Show();
        }
    }

    void Show()
    {
        myLabel.Show(myLoaclVal);
    }
}
