using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Swings the showroom gauge from rest to the red line and back, easing at both ends as a revving engine
/// would, and reads the gear and speed off the same swing.
/// </summary>
public sealed class ShowroomGaugeSweep : Behaviour
{
    /// <summary>Seconds of one swing up and back down at a rate of 1.</summary>
    public const float SwingSeconds = 4f;

    /// <summary>Needle turn at rest and how far it turns to the end of the scale, degrees counter-clockwise from straight up.</summary>
    public const float RestDegrees = 135f, ScaleDegrees = 270f;

    const float TopSpeed = 260f;

    /// <summary>Speeds at which each gear from first up takes over.</summary>
    static readonly float[] GearFrom = [3f, 45f, 90f, 135f, 180f, 220f];
    readonly char[] digits = new char[12];

    public Transform? Needle;
    public Image? Fill;
    public Label? Gear;
    public Label? Speed;

    /// <summary>Where the shift light zones begin on the scale: green, amber, then red to the end.</summary>
    public float[] ZoneFrom = [0.55f, 0.75f, 0.88f];
    public Color[] ZoneColors = [];
    public Color CalmColor = Color.White;

    /// <summary>Swings per <see cref="SwingSeconds"/>; the showroom's slider sets it.</summary>
    public float Rate = 1f;

    float phase;

    /// <summary>Where the needle stands, 0 at rest to 1 at the end of the scale.</summary>
    public float Reading { get; private set; }

    protected override void Update()
    {
        phase = (phase + Time.DeltaTime * Rate / SwingSeconds) % 1f;
        Reading = 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        Show();
    }

    void Show()
    {
        if (Needle is not null) Needle.LocalEulerAngles = new Vector3(0, 0, RestDegrees - ScaleDegrees * Reading);
        if (Fill is not null)
        {
            // The scale starts a quarter-turn short of the fill's origin at the bottom, where the dial has its gap.
            Fill.FillAmount = (360f - ScaleDegrees) / 2f / 360f + Reading * ScaleDegrees / 360f;
            Fill.Color = ZoneColor();
        }
        float speed = Reading * TopSpeed;
        if (Speed is not null) Speed.SetText(Digits(MathF.Round(speed)));
        if (Gear is not null)
        {
            int gear = 0;
            foreach (float from in GearFrom) if (speed >= from) gear++;
            if (gear == 0) Gear.Text = "N";
            else Gear.SetText(Digits(gear));
        }
    }

    // The read-outs change every frame; writing them as characters keeps the sweep free of garbage.
    ReadOnlySpan<char> Digits(float value)
    {
        ((int)value).TryFormat(digits, out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
        return digits.AsSpan(0, written);
    }

    Color ZoneColor()
    {
        for (int zone = ZoneFrom.Length - 1; zone >= 0; zone--)
            if (Reading >= ZoneFrom[zone] && zone < ZoneColors.Length) return ZoneColors[zone];
        return CalmColor;
    }
}
