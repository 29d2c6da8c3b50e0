using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The opponent's tachometer. After the launch its needle climbs by itself, with no rev limit, and
/// drops through every shift; the opponent shifts when the gauge passes a fixed fill.
/// </summary>
public class EnemyMeterScript : Behaviour
{
    const float RestFill = 0.25f, ShiftDropSpeed = 150f, BlinkSeconds = 0.05f;

    public bool isAccel;
    public bool launched;
    public Image GasFill = null!;
    public Transform? Needle;
    public float RPMNeedleRotation;
    public float MeterSpeed = 0.7f;
    public float MeterUpSpeed = 70f;
    public int currentGear;
    public float shiftDelay = 0.4f;
    public bool changingGear;
    public VX_DragAIController? Enemy;
    public bool RaceEnded;
    public float fill_diff = 0.003475f;

    protected override void Start() => Enemy = GameObject.FindWithTag("Enemy")?.GetComponent<VX_DragAIController>();

    protected override void Update()
    {
        if (!launched) return;
        float before = RPMNeedleRotation;
        float step = MeterSpeed * Time.DeltaTime;
        // The gauge shows at most full; the angle above it keeps growing.
        if (isAccel && !changingGear && !RaceEnded) RPMNeedleRotation += step;
        else if (GasFill.FillAmount > RestFill) RPMNeedleRotation -= step;
        if (RPMNeedleRotation != before) ShowNeedle();
    }

    void ShowNeedle()
    {
        if (Needle is not null)
        {
            var euler = Needle.LocalEulerAngles;
            Needle.LocalEulerAngles = new Vector3(euler.X, euler.Y, -RPMNeedleRotation);
        }
        GasFill.FillAmount = RestFill + RPMNeedleRotation * fill_diff;
    }

    public void StarterLaunched()
    {
        currentGear = 1;
        isAccel = false;
        launched = true;
        if (Enemy is not null) MeterUpSpeed = Enemy.MeterUp;
        StartCoroutine(ShiftGears());
    }

    public void ShiftNow(int gear)
    {
        currentGear = gear;
        isAccel = false;
        StartCoroutine(ShiftGears());
    }

    /// <summary>The needle falls through the whole sequence; the throttle blinks once before the climb resumes.</summary>
    public IEnumerator ShiftGears()
    {
        MeterSpeed = ShiftDropSpeed;
        changingGear = true;
        shiftDelay = GameRandom.Range(0.22f, 0.32f);
        yield return new WaitForSeconds(shiftDelay);
        isAccel = true;
        yield return new WaitForSeconds(BlinkSeconds);
        isAccel = false;
        yield return new WaitForSeconds(BlinkSeconds);
        isAccel = true;
        MeterSpeed = MeterUpSpeed;
        changingGear = false;
    }
}
