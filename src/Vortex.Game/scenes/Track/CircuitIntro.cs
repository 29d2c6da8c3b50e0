/*
 * Assembles what is seen before a circuit race starts and hands the pieces to one Starter, which
 * sits on the intro camera's own object. Build reads the player car's position and axes to lay out
 * both camera shots, so the car must already stand on the grid when it is called. The countdown
 * labels, car panels and instructions are created hidden, and the HUD passed in is hidden too, so
 * the Starter holds references to objects that are still switched off. The instruction popup
 * reports back by sending a message to the camera object when its button is clicked.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The opening of a circuit race: the intro camera and its two shots over the grid, the car panels of the
/// second shot, the first-race instructions and the countdown labels, wired to a <see cref="Starter"/>.
/// </summary>
public static class CircuitIntro
{
    /// <summary>
    /// Highest number of the countdown. It sizes the label array too, which has one more entry
    /// because index 0 is "GO!".
    /// </summary>
    public const int CountMax = 3;
    const float FirstShotSeconds = 3f, SecondShotSeconds = 2.5f;
    const int CountdownLayer = 5, PanelLayer = 10;
    /// <summary>
    /// Lowest rank an opponent can show; the clamped enemy index is added to it, which gives 3 to
    /// 15.
    /// </summary>
    const int OpponentRankFrom = 3;

    public sealed record Parts(Transform Player, GameObject? Opponent, GameObject RaceCamera, CircuitHud Hud, RaceTimer Clock);

    /// <summary>
    /// The camera object has no parent, which the shots rely on: they write world positions into
    /// local position curves.
    /// </summary>
    public static Starter Build(Parts parts)
    {
        var intro = new GameObject("Intro Camera");
        var camera = intro.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 1400f;
        intro.AddComponent<AudioListener>();
        var animation = intro.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // Both clips must be on the component before Play can find the first by name. Automatic
        // play is off, so the explicit Play call picks the opening shot.
        AddShots(animation, intro.Transform, parts.Player);
        animation.Play(Starter.FirstShot);

        var starter = intro.AddComponent<Starter>();
        starter.countMax = CountMax;
        starter.myCam = camera;
        starter.FollowCamera = parts.RaceCamera;
        starter.UITimer = parts.Clock;
        starter.UIContents = [parts.Hud.Root];
        starter.LabelsObjs = CountdownLabels(intro.Transform);
        var panels = UiNode.Screen("Intro Panels", PanelLayer);
        // Without an opponent the array is empty, so the player's own panel is left out as well,
        // not just the rival's.
        starter.CarInfos = parts.Opponent is null ? [] : [CarInfo(panels, "Your Car", CarName(CarActivator.PlayerIndex), Anchor.Left, enemy: false),
            CarInfo(panels, "Rival Car", CarName(CarActivator.EnemyIndex), Anchor.Right, enemy: true)];
        starter.InstructionMenu = Instructions(panels, intro);
        // Hidden only after the Starter has its reference in UIContents.
        parts.Hud.Root.SetActive(false);
        return starter;
    }

    /// <summary>
    /// An index outside the catalogue falls back to the nearest car, so -1 names the first. The
    /// catalogue needs at least one entry, since Clamp throws when its upper bound is below its
    /// lower one.
    /// </summary>
    static string CarName(int index) => CarCatalogue.Shared[Math.Clamp(index, 0, CarCatalogue.Shared.Count - 1)].Name;

    /// <summary>A high sweep in over the grid, then a low pass along the cars that ends where the chase camera takes over.</summary>
    static void AddShots(Animation animation, Transform camera, Transform player)
    {
        // Forward and right follow the car's heading, but up is the world's, so camera heights are
        // not tilted by the car's own attitude.
        var (at, fwd, right, up) = (player.Position, player.Forward, player.Right, Vector3.UnitY);
        animation.AddClip(Shot(Starter.FirstShot, camera, FirstShotSeconds, at + fwd * 4f,
            at + fwd * 46f + right * 22f + up * 20f, at + fwd * 16f - right * 10f + up * 5f));
        // Starts 6 to the car's right and 3 ahead at 1.2 high, and ends 6.4 behind it at 2.3 high,
        // looking at a point 0.8 above the car.
        animation.AddClip(Shot(Starter.SecondShot, camera, SecondShotSeconds, at + up * 0.8f,
            at + right * 6f + fwd * 3f + up * 1.2f, at - fwd * 6.4f + up * 2.3f));
    }

    /// <summary>
    /// Only the two end poses are aimed at lookAt; between them position and angles are eased
    /// separately, so the aim can drift slightly off the target. ClampForever holds the last pose
    /// once the time is up.
    /// </summary>
    static AnimationClip Shot(string name, Transform camera, float seconds, Vector3 lookAt, Vector3 from, Vector3 to)
    {
        var start = Facing(from, lookAt);
        var end = Facing(to, lookAt);
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        string[] axes = ["x", "y", "z"];
        for (int i = 0; i < 3; i++)
        {
            clip.SetCurve("", "Transform", "LocalPosition." + axes[i], AnimationCurve.Smooth((0f, from[i]), (seconds, to[i])));
            // The short way round, so a turn through north does not spin the long way.
            float a = start[i], b = a + Mathf.WrapAngle(end[i] - a);
            // The end key may lie outside 0 to 360. Turning from 350 to 10, the difference of -340
            // wraps to 20 and the curve runs from 350 to 370.
            clip.SetCurve("", "Transform", "LocalEulerAngles." + axes[i], AnimationCurve.Smooth((0f, a), (seconds, b)));
        }
        // Also moves the real camera to the start of this shot. The last call wins, so after
        // AddShots it stands where the second shot begins until the first clip drives it.
        camera.Position = from;
        camera.LookAt(lookAt);
        return clip;
    }

    /// <summary>
    /// Borrows a temporary object's LookAt to get Euler angles in the engine's own convention, the
    /// same one the curves write. The angles are read before the probe is destroyed, and it is
    /// destroyed at once so none stays in the scene.
    /// </summary>
    static Vector3 Facing(Vector3 from, Vector3 lookAt)
    {
        var probe = new GameObject("Shot Probe");
        probe.Transform.Position = from;
        probe.Transform.LookAt(lookAt);
        var angles = probe.Transform.EulerAngles;
        GameObject.DestroyImmediate(probe);
        return angles;
    }

    /// <summary>"GO!" at index 0, then the numbers; each beeps as it shows.</summary>
    static GameObject[] CountdownLabels(Transform holder)
    {
        var screen = UiNode.Screen("Countdown", CountdownLayer);
        // The index equals the number shown, so labels[3] is "3" and labels[0] is "GO!".
        var labels = new GameObject[CountMax + 1];
        var beep = Synth.CountdownBeep();
        for (int n = 0; n <= CountMax; n++)
        {
            var label = screen.Text(n == 0 ? "GO" : n.ToString(), n == 0 ? "GO!" : n.ToString(),
                new TextStyle(n == 0 ? 150f : 130f, n == 0 ? Theme.Go : Theme.Accent, Bold: true, Shadow: Theme.TextShadow))
                .At(Anchor.Center).Size(500, 180).Offset(0, 150);
            labels[n] = label.Hidden().GameObject;
            // Added while hidden, so it sounds when the label shows and not now.
            labels[n].AddComponent<AudioSource>().Clip = n == 0 ? Synth.GoBeep() : beep;
        }
        return labels;
    }

    /// <summary>A car's panel for the second shot: the car's name and its driver's rank.</summary>
    static GameObject CarInfo(UiNode screen, string caption, string car, Anchor side, bool enemy)
    {
        var panel = screen.Panel(caption, Theme.Panel, Theme.Radius.Panel).At(side).Size(300, 130).Margin(40, 0).Offset(0, -120);
        panel.Text("Caption", caption.ToUpperInvariant(), Theme.Caption.Aligned(TextAlignment.MiddleCenter)).At(Anchor.Top).Size(280, 24).Margin(0, 12);
        panel.Text("Car", car.ToUpperInvariant(), Theme.Heading.Colored(enemy ? Theme.Hot : Theme.Accent)).At(Anchor.Top).Size(280, 40).Margin(0, 38);
        panel.Text("Rank Caption", "RANK", Theme.Caption).At(Anchor.BottomLeft).Size(80, 30).Margin(24, 14);
        var rank = panel.Add<GetRank>();
        rank.isEnemy = enemy;
        // An enemy index of 4 gives rank 7, and anything above 12 stays at 15. The player's panel
        // passes 0.
        rank.CurentRank = enemy ? OpponentRankFrom + Math.Clamp(CarActivator.EnemyIndex, 0, 12) : 0;
        rank.RankLabel = panel.Text("Rank", "", Theme.Value.Aligned(TextAlignment.MiddleRight)).At(Anchor.BottomRight).Size(120, 30).Margin(24, 14).AsLabel;
        return panel.Hidden().GameObject;
    }

    /// <summary>Shown once per profile; closing it remembers that and lets the countdown run.</summary>
    static GameObject Instructions(UiNode screen, GameObject intro)
    {
        var popup = screen.RaceCard("Instructions", new Vector2(640, 470), Theme.Accent, 0.6f, out var card);
        card.Text("Title", "HOW TO RACE", Theme.Title).At(Anchor.Top).Size(560, 60).Margin(0, 30);
        var rows = card.VStack("Rows", spacing: 8).At(Anchor.Top).Size(540, 240).Margin(0, 104);
        foreach (var line in new[] { "W / S  or  GAS / BRAKE  —  drive and brake", "A / D  or  LEFT / RIGHT  —  steer", "SPACE  —  handbrake",
                     "N  or  NITRO  —  boost; grab canisters to fill the bar", "R  or  RESET  —  back on the road", "Finish first over two laps to win" })
            rows.Text(line, line, Theme.Body.Aligned(TextAlignment.MiddleLeft)).Height(32);
        var close = card.BigButton("Got It", "GOT IT", "ENTER", Theme.Go, new Vector2(260, 60)).At(Anchor.Bottom).Margin(0, 34);
        close.Add<ButtonHotkey>().Key = KeyCode.Return;
        // The popup is hidden before the message goes out. StartAfterInstruction is found by name
        // on the camera object, so renaming that method breaks the link without a compile error.
        close.AsButton.OnClick.AddListener(() =>
        {
            PlayerPrefs.SetString(ProfileKeys.InfoShown, "Done");
            popup.GameObject.SetActive(false);
            intro.SendMessage("StartAfterInstruction");
        });
        return popup.Hidden().GameObject;
    }
}
