/*
 * Exercises garage navigation, race line-ups, the update notice and the camera controls in small
 * scenes built by hand. A test creates the objects its component refers to, triggers a click or an
 * activation, and reads which objects are active or where the camera stands. Components take much
 * of their input from shared state (PlayerPrefs, GameManager.GameType, the static indexes of
 * CarActivator), which is therefore set before they are added or clicked. BareScene drives time:
 * Seconds lets delays and animations run out, and Frame advances input one step.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Garage;

/// <summary>Switching cars, the screens' back buttons, the mods button's refusal, the race cars shown and the camera buttons.</summary>
public sealed class GarageFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a scene is not shared
    /// between cases; Dispose ends it.
    /// </summary>
    readonly BareScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The objects start active, so a switcher given them has to hide the ones it does not show.
    /// </summary>
    static GameObject[] Objects(int count, string name) =>
        [.. Enumerable.Range(0, count).Select(i => new GameObject($"{name} {i}"))];

    [Fact]
    public void Stepping_past_the_last_car_shows_the_first_and_back_from_the_first_shows_the_last()
    {
        var models = Objects(4, "Model");
        var specs = new GameObject("Switcher").AddComponent(new CarSpecs { CarInUse = models });
        Assert.True(models[0].ActiveSelf && models.Skip(1).All(m => !m.ActiveSelf));

        // With four models, one step back from 0 wraps to 3, and one step forward from 3 wraps to
        // 0.
        specs.Back();
        Assert.Equal(3, specs.CarToSelect);
        Assert.True(models[3].ActiveSelf && !models[0].ActiveSelf);
        specs.fwd();
        Assert.Equal(0, specs.CarToSelect);
        Assert.Equal([true, false, false, false], models.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void Next_and_previous_step_the_models_and_the_specs_panels_together()
    {
        var models = Objects(3, "Model");
        var panels = Objects(3, "Panel");
        var holder = new GameObject("Car Holder");
        holder.AddComponent(new CarSpecs { CarInUse = models });
        var specsManager = new GameObject("Specs Manager");
        specsManager.AddComponent(new CarSpecs { CarInUse = panels });
        // The msg text names the CarSpecs method to run on both holders, so renaming fwd would
        // break this button without a compile error.
        var next = new GameObject("Next").AddComponent(new MsgToNextCar { CarManager = holder, SpecsManager = specsManager, msg = "fwd" });

        // Two steps from car 0 reach index 2, the last of three, so wrapping plays no part here.
        next.OnClick();
        next.OnClick();

        Assert.Equal([false, false, true], models.Select(m => m.ActiveSelf));
        Assert.Equal([false, false, true], panels.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Showing_a_locked_car_leaves_the_selection_and_Evaluate_brings_the_selected_car_back()
    {
        var cars = Enumerable.Range(0, 3).Select(i => new GarageCar(i)).ToArray();
        var manager = new GameObject("Car Holder").AddComponent(new CarManager
        {
            CarInUse = [.. cars.Select(c => c.Model.Root)],
            CarSpecs = [.. cars.Select(c => c.Panel)],
            CarTopSpecs = Objects(3, "Top Bar"),
        });
        // The panels were built inactive, so the manager itself has opened the one for the stored
        // selection.
        Assert.True(cars[0].Panel.ActiveSelf);

        manager.SelectIt(2);
        Assert.True(cars[2].Panel.ActiveSelf && cars[2].Model.Root.ActiveSelf && !cars[0].Panel.ActiveSelf);
        Assert.Equal(Plain.Number(cars[2].Entry.Price), cars[2].Price.Text);
        // Showing car 2 does not store it, because the car is locked; the selection stays at 0.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        Assert.Contains("Specs Selected", Log.Lines);

        // Goes back to the stored selection, which is what undoes the browsing.
        manager.Evaluate();
        Assert.True(cars[0].Panel.ActiveSelf && !cars[2].Panel.ActiveSelf);
    }

    [Theory]
    [InlineData(18)]
    [InlineData(-4)]
    public void A_stored_selection_outside_the_catalogue_shows_car_0_says_so_and_stays_stored(int stored)
    {
        // Stored before the manager is added, since it reads the selection when it starts. The
        // catalogue holds 18 cars, so valid indexes run from 0 to 17 and 18 is the first one too
        // high; -4 covers the other side.
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, stored);
        Log.Clear();
        var models = Objects(3, "Model");

        var manager = new GameObject("Car Holder").AddComponent(new CarManager { CarInUse = models, CarSpecs = Objects(3, "Panel"), CarTopSpecs = Objects(3, "Top") });

        Assert.Equal(0, manager.CarToSelect);
        Assert.True(models[0].ActiveSelf);
        Assert.Contains(Log.Lines, l => l.StartsWith("SelectedIndex holds " + Plain.Number(stored), StringComparison.Ordinal));
        // Car 0 is shown in place of the bad index, but the bad index is not overwritten.
        Assert.Equal(stored, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    [Fact]
    public void The_mods_back_button_restores_the_fitted_parts_and_the_upgrade_back_button_also_closes_the_panels()
    {
        var revidi = new GarageCar(0);
        revidi.Show();
        var mods = new GameObject("Mods Screen");
        var garage = new GameObject("Garage Screen");
        garage.SetActive(false);
        // Leaves two things to undo: a locked kit on preview and an open engine panel.
        revidi.Car.ShowOrSelectKits(1);
        revidi.Car.ShowEngineUpgrades();

        // The isUpgradBack flag makes the button close the upgrade panels in addition to restoring
        // the fitted parts.
        new GameObject("Back").AddComponent(new ModsBack { CarSpecs = [revidi.Panel], myMain = mods, NextMain = garage, isUpgradBack = true }).OnClick();

        Assert.Equal(-1, revidi.KitShown());
        Assert.False(revidi.Car.EngineBase!.ActiveSelf);
        Assert.True(garage.ActiveSelf && !mods.ActiveSelf);
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(14, false)]
    public void From_car_15_on_the_customization_button_shows_its_popup_and_holds_the_camera(int selected, bool refused)
    {
        // The button came up with another car selected; the player browsed to this one since.
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, refused ? 3 : 16);
        var garage = new GameObject("Garage Screen");
        var mods = new GameObject("Mods Screen");
        mods.SetActive(false);
        var popup = new GameObject("Popup");
        popup.SetActive(false);
        var garageCam = new GameObject("Garage Cam");
        var modsCam = new GameObject("Mods Cam");
        modsCam.SetActive(false);
        var button = new GameObject("Customize");
        // Sits on the same button as ShowGarage and is handed to it as myAnim, so a refusal can
        // also keep the camera from switching.
        var camera = button.AddComponent(new CamChanger { PreviosCam = garageCam, NextCam = modsCam });
        var open = button.AddComponent(new ShowGarage { isCustomization = true, myContents = [garage], NextContents = [mods], PopUp = popup, myAnim = camera });
        // Changes the selection after the components have started. The earlier values, 3 and 16,
        // lie on the opposite side of the limit of 15, so an index remembered from the start would
        // give the wrong answer in both cases.
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, selected);

        // ShowGarage goes first, so its refusal is settled before the camera part of the same
        // click runs.
        open.UGUIClick();
        camera.OnClick();
        // Gives a delayed camera switch time to happen, and in the refused case shows that none
        // follows late.
        scene.Seconds(0.3);

        Assert.Equal(refused, popup.ActiveSelf);
        Assert.Equal(!refused, mods.ActiveSelf);
        Assert.Equal(!refused, modsCam.ActiveSelf);
        Assert.Equal(refused, garageCam.ActiveSelf);
    }

    [Theory]
    [InlineData(GameTypes.Drag, true)]
    [InlineData(GameTypes.Mission, true)]
    [InlineData(GameTypes.Multiplayer, true)]
    [InlineData(GameTypes.TimeTrial, false)]
    public void Only_races_with_a_rival_show_an_opponent_model(string gameType, bool shown)
    {
        // These fields are static and outlive a test case, so each case sets all three before
        // adding the activators that read them.
        GameManager.GameType = gameType;
        CarActivator.PlayerIndex = 1;
        CarActivator.EnemyIndex = 2;
        var playerCars = Hidden(3, "Player Car");
        var rivalCars = Hidden(3, "Rival Car");

        // The player's and the rival's index differ, so the checks show that isAI makes an
        // activator use EnemyIndex in place of PlayerIndex.
        new GameObject("Player Cars").AddComponent(new CarActivator { Cars = playerCars });
        new GameObject("Rival Cars").AddComponent(new CarActivator { Cars = rivalCars, isAI = true });

        Assert.Equal([false, true, false], playerCars.Select(c => c.ActiveSelf));
        Assert.Equal(shown, rivalCars[2].ActiveSelf);
        // The count catches a rival shown at another index, which looking at car 2 alone would
        // miss.
        Assert.Equal(shown ? 1 : 0, rivalCars.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void The_update_notice_shows_until_dismissed_and_never_again()
    {
        var main = new GameObject("Main");
        main.SetActive(false);
        var notice = new GameObject("Notice");
        notice.SetActive(false);
        var orbit = new GameObject("Orbit Camera");
        var showCar = new GameObject("Show Car");
        showCar.SetActive(false);
        var holder = new GameObject("Update");
        // Kept inactive while the component is added, so that activating the holder stands for
        // entering the garage and can be repeated below.
        holder.SetActive(false);
        var update = holder.AddComponent(new GetUpdate { UpdateID = "GarageUpdate1", MainContents = [main], UpdateContent = notice, OrbitCamera = orbit, ShowCar = showCar });

        holder.SetActive(true);
        Assert.True(notice.ActiveSelf && !main.ActiveSelf);
        // Stores Done under the UpdateID and swaps the notice for the show car; the garage itself
        // opens only with ToGarage.
        update.DoneUpdate();
        Assert.True(showCar.ActiveSelf && !notice.ActiveSelf);
        Assert.Equal(ProfileValues.Done, PlayerPrefs.GetString("GarageUpdate1"));
        update.ToGarage();
        Assert.True(main.ActiveSelf && !orbit.ActiveSelf && !showCar.ActiveSelf);

        // Puts the objects back as a new visit would find them. The stored Done then has to lead
        // straight to the main contents and switch the orbit camera off.
        holder.SetActive(false);
        main.SetActive(false);
        orbit.SetActive(true);
        holder.SetActive(true);
        Assert.True(main.ActiveSelf && !notice.ActiveSelf && !orbit.ActiveSelf);
    }

    [Fact]
    public void A_reverse_shot_does_nothing_until_myCondition_1_and_then_plays_backwards_to_its_start()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var animation = camera.AddComponent<Animation>();
        // Off, so that the camera moves only when one of the buttons is clicked.
        animation.PlayAutomatically = false;
        // Moves x evenly from 0 to 4 within one second, so running 1.2 seconds takes it past the
        // end in either direction.
        animation.AddClip(new AnimationClip("ToUpgrade").SetCurve("", "Transform", "LocalPosition.x", AnimationCurve.Linear((0f, 0f), (1f, 4f))));
        var forward = new GameObject("Upgrade").AddComponent(new CamAnim { Anim = "ToUpgrade" });
        var back = new GameObject("Back").AddComponent(new CamAnim { Anim = "ToUpgrade", isReverse = true });

        forward.OnClick();
        scene.Seconds(1.2);
        Assert.Equal(4f, camera.Transform.LocalPosition.X, 2);

        // The condition has not been given yet, so the click is ignored and the camera stays at 4.
        back.OnClick();
        scene.Seconds(1.2);
        Assert.Equal(4f, camera.Transform.LocalPosition.X, 2);

        // Delivered by method name; the value 1 is what allows the reverse shot.
        back.SendMessage("myCondition", 1);
        back.OnClick();
        scene.Seconds(1.2);
        Assert.Equal(0f, camera.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_drag_or_the_right_stick_orbits_the_free_look_camera_unless_the_drag_is_over_a_button_and_letting_go_stops_it()
    {
        var finger = new ScriptedInput();
        // The input source is global, so the finally block takes it out again even when an
        // assertion fails.
        Input.Install(finger);
        try
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var button = new GameObject("Button", canvas.Transform).AddComponent<Image>();
            // Zero anchors and a zero pivot place the 200 by 200 button at the canvas origin, away
            // from the point at 70% of the width and half the height.
            button.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
            button.RectTransform.Pivot = Vector2.Zero;
            button.RectTransform.SizeDelta = new Vector2(200, 200);
            var orbit = new GameObject("Orbit Camera");
            var look = orbit.AddComponent<FreeLookCamera>();
            orbit.AddComponent<FreeLookInput>();
            // One frame runs first, so the components have started before the button's screen
            // rectangle is read.
            scene.Frame();
            var overButton = button.RectTransform.ScreenRect.Center;
            var away = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.5f);

            finger.PressPointer(away);
            scene.Frame();
            // Press and move fall in separate frames, because a drag is the change of position
            // between two frames.
            finger.MovePointer(away + new Vector2(40, 0));
            scene.Frame();
            Assert.True(look.XAxis > 0f, $"x axis {look.XAxis}");

            finger.ReleasePointer();
            scene.Frame();
            Assert.Equal(0f, look.XAxis);

            finger.PressPointer(overButton);
            scene.Frame();
            // A marker value: a drag that began over the button must neither add to it nor reset
            // it.
            look.XAxis = 0.25f;
            finger.MovePointer(overButton + new Vector2(30, 0));
            scene.Frame();
            Assert.Equal(0.25f, look.XAxis);

            // The finger is lifted in the same step, so the stick is the only source left: -1 must
            // give a negative x axis and 0.5 a positive y axis.
            finger.ReleasePointer().SetRightStick(new Vector2(-1f, 0.5f));
            scene.Frame();
            Assert.True(look.XAxis < 0f && look.YAxis > 0f, $"the right stick gave {look.XAxis}, {look.YAxis}");
            finger.SetRightStick(Vector2.Zero);
            scene.Frame();
            Assert.Equal(0f, look.XAxis);
        }
        finally
        {
            Input.Install(null);
        }
    }

    [Fact]
    public void The_view_button_lets_the_camera_rig_orbit_and_leaving_the_view_puts_it_back_on_its_shot()
    {
        var home = new GameObject("Shot").Transform;
        var rig = new GameObject("Camera Rig");
        var orbit = rig.AddComponent<TouchOrbit>();
        // Starts disabled, so finding it enabled later proves the view button did it. ShowCarView
        // gets no reference to the rig and has to find it through the scene.
        orbit.Enabled = false;
        new GameObject("Main Camera", rig.Transform) { Tag = "MainCamera" }.AddComponent<Camera>();
        var bar = new GameObject("Bottom Bar");
        var specs = new GameObject("Specs");
        var back = new GameObject("Exit View");
        back.SetActive(false);

        new GameObject("View").AddComponent(new ShowCarView { BottomBar = bar, BackButton = back, Specs = specs }).OnClick();
        Assert.True(orbit.Enabled && back.ActiveSelf && !bar.ActiveSelf && !specs.ActiveSelf);

        // Takes the place of a player's orbiting, so that leaving the view has a rotation to undo.
        rig.Transform.Rotation = Quaternion.Euler(10f, 80f, 0f);
        new GameObject("Leave").AddComponent(new BackFromView { CamPos = home, CamParent = rig.Transform, BottomBar = bar, BackButton = back, Specs = specs }).OnClick();
        Assert.False(orbit.Enabled);
        Assert.True(bar.ActiveSelf && specs.ActiveSelf && !back.ActiveSelf);
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product of 0.9999 allows about 1.6 degrees between the two.
        Assert.True(MathF.Abs(Quaternion.Dot(rig.Transform.Rotation, home.Rotation)) > 0.9999f, $"the rig stayed at {rig.Transform.EulerAngles}");
    }

    /// <summary>
    /// For tests where an active object must mean that the component switched it on.
    /// </summary>
    static GameObject[] Hidden(int count, string name)
    {
        var objects = Objects(count, name);
        foreach (var o in objects) o.SetActive(false);
        return objects;
    }
}
