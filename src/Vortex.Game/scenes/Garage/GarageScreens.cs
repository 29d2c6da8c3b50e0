/*
 * Builds the controls that serve whichever car is on show and wires their clicks to components on
 * the buttons themselves. Going to a sub-screen and coming back are matched pairs: the same two
 * screens and the same camera rigs or shot, with the roles swapped. The tiles must exist before
 * the showroom is built, since its UPGRADE button also clicks the first tile, and the showroom
 * before the upgrade screen, whose back button listens to that UPGRADE button. Buttons that other
 * code needs, such as the keyboard handler, are returned.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The garage's shared screens: the showroom's arrows and actions, the mods screen's spray and back, the upgrade screen's tiles.</summary>
internal static class GarageScreens
{
    /// <summary>
    /// OwnedOnly holds the PARTS and UPGRADE buttons, which ShownCarActions receives as a group;
    /// VIEW is left out of it. UpgradeButton is the second of those two, passed on so the upgrade
    /// screen can listen to it.
    /// </summary>
    public sealed record ShowroomParts(MsgToNextCar Previous, MsgToNextCar Next, Button[] OwnedOnly, Button UpgradeButton, Button ExitView);

    /// <summary>
    /// Expects the garage node to have a parent and kit.UpgradeTiles to hold at least one tile, as
    /// both are used without a check.
    /// </summary>
    public static ShowroomParts Showroom(UiNode garage, GarageKit kit, GameObject carHolder, GameObject specsManager, GarageCameras cameras,
        GameObject mods, GameObject upgrade, GameObject fixedCar, GameObject carPanels)
    {
        var previous = Arrow(garage, "Previous Car", Icons.ArrowLeft, Anchor.Left, 392, carHolder, specsManager, nameof(CarSpecs.Back));
        // The right margin adds the car list's width and a gap of 12, so this arrow stands clear
        // of the list on that side.
        var next = Arrow(garage, "Next Car", Icons.ArrowRight, Anchor.Right, Theme.Space.Edge + GarageCarList.Width + 12, carHolder, specsManager, nameof(CarSpecs.fwd));

        // Three flexible buttons share 372 - 2 × 10 = 352, about 117 each, which just holds the
        // 110-wide captions that Action makes.
        var actions = garage.HStack("Actions", spacing: 10).At(Anchor.BottomRight).Margin(new Insets(0, Theme.Space.Edge, 0, 22)).Size(372, 84);
        var customize = Action(actions, "Customize", "PARTS", Icons.Settings);
        var tune = Action(actions, "Upgrade", "UPGRADE", Icons.Gauge);
        var view = Action(actions, "View", "VIEW", Icons.Car);

        // Created before openMods because that component takes it as myAnim. The button then gets
        // both as listeners, the screen change added ahead of the camera move.
        var toMods = customize.GameObject.AddComponent(new CamChanger { PreviosCam = cameras.Rig, NextCam = cameras.ModsRig });
        var openMods = customize.GameObject.AddComponent(new ShowGarage
        {
            isCustomization = true,
            myContents = [garage.GameObject],
            NextContents = [mods],
            PopUp = fixedCar,
            myAnim = toMods,
            FirstFixedCar = kit.Content.FirstFixedCar,
        });
        customize.OnClick.AddListener(openMods.UGUIClick);
        customize.OnClick.AddListener(toMods.OnClick);

        // No popup or FirstFixedCar is given here, unlike the PARTS button, so the fixed-car
        // notice is tied to customizing.
        var openUpgrade = tune.GameObject.AddComponent(new ShowGarage { myContents = [garage.GameObject], NextContents = [upgrade] });
        var shot = tune.GameObject.AddComponent(new CamAnim { Anim = GarageCameras.UpgradeShot });
        tune.OnClick.AddListener(openUpgrade.UGUIClick);
        tune.OnClick.AddListener(shot.OnClick);
        // Also clicks the first tile, which is ENGINE in the order UpgradeTiles builds them, so
        // the screen opens with a kind chosen. Reordering the kinds changes what opens first.
        tune.OnClick.AddListener(kit.UpgradeTiles[0].OnClick);

        // The exit button hangs on the garage's parent because a child of the garage node would
        // disappear whenever that node is inactive.
        var exit = garage.GameObject.Transform.Parent!.GameObject;
        var exitView = UiNode.Of(exit).Button("Exit View", "", Theme.IconButton).At(Anchor.BottomLeft).Margin(Theme.Space.Edge, 22).Size(64, 64).Hidden();
        exitView.Icon("Icon", Icons.Close, Theme.Text).Size(30, 30);
        var showView = view.GameObject.AddComponent(new ShowCarView { BottomBar = garage.GameObject, BackButton = exitView.GameObject, Specs = carPanels });
        view.OnClick.AddListener(showView.OnClick);
        // Takes the same bottom bar, back button and specs as ShowCarView, since it undoes that
        // component's work; change the two together. RigHome and the rig's transform give it the
        // place to return the camera to.
        var leaveView = exitView.GameObject.AddComponent(new BackFromView
        {
            CamPos = cameras.RigHome,
            CamParent = cameras.Rig.Transform,
            BottomBar = garage.GameObject,
            BackButton = exitView.GameObject,
            Specs = carPanels,
        });
        exitView.AsButton.OnClick.AddListener(leaveView.OnClick);
        return new ShowroomParts(previous, next, [customize, tune], tune, exitView.AsButton);
    }

    /// <summary>The mods screen's spray and back buttons; returns the back button.</summary>
    public static Button Mods(UiNode mods, GarageKit kit, GameObject garage, GarageCameras cameras)
    {
        mods.Text("Title", "CUSTOMIZE", Theme.Title.Aligned(TextAlignment.MiddleLeft) with { Shadow = Theme.TextShadow }).At(Anchor.TopLeft).Margin(new Insets(Theme.Space.Edge + 8, 0, 92, 0)).Size(400, 54);
        mods.Text("Hint", "Tap a part to try it on. Paint is free.", Theme.Hint with { Shadow = Theme.TextShadow, Alignment = TextAlignment.MiddleLeft }).At(Anchor.TopLeft).Margin(new Insets(Theme.Space.Edge + 8, 0, 146, 0)).Size(420, 28);
        var row = mods.HStack("Buttons", spacing: 10).At(Anchor.BottomLeft).Margin(new Insets(Theme.Space.Edge, 0, 0, 22)).Size(330, 84);
        var back = Action(row, "Mods Back", "BACK", Icons.ArrowLeft);
        var spray = Action(row, "Spray", "SPRAY", Icons.Star);
        var paint = spray.GameObject.AddComponent(new SprayColor { mySpecs = kit.Panels });
        spray.OnClick.AddListener(paint.OnClick);
        // The mirror of the PARTS button's CamChanger, with the two rigs exchanged. If one side
        // changes rig, the other must follow or the camera comes back to the wrong one.
        var toGarage = back.GameObject.AddComponent(new CamChanger { PreviosCam = cameras.ModsRig, NextCam = cameras.Rig });
        var leave = back.GameObject.AddComponent(new ModsBack { CarSpecs = kit.Panels, myMain = mods.GameObject, NextMain = garage });
        back.OnClick.AddListener(leave.OnClick);
        back.OnClick.AddListener(toGarage.OnClick);
        return back;
    }

    /// <summary>The engine, gearbox and turbo tiles that open their panels for the car on show.</summary>
    public static ShowUpdates[] UpgradeTiles(UiNode upgrade)
    {
        // Three tiles of 88 and two gaps of 12 take 288 of the 300 height, so a fourth would need
        // a taller column.
        var column = upgrade.VStack("Kinds", spacing: 12).At(Anchor.TopLeft).Margin(new Insets(Theme.Space.Edge, 0, 88, 0)).Size(300, 300);
        (string Name, Sprite Icon, ShowUpdates.UpdateType Kind)[] kinds =
            [("ENGINE", Icons.Gauge, ShowUpdates.UpdateType.Engine), ("GEARBOX", Icons.Gear, ShowUpdates.UpdateType.GearBox), ("TURBO", Icons.Nitro, ShowUpdates.UpdateType.Turbo)];
        // The lambda creates the buttons as a side effect; the collection expression enumerates it
        // once, so each tile is made once and the array keeps the order of kinds.
        return [.. kinds.Select(kind =>
        {
            var tile = column.Button(kind.Name + " Tile", "", Theme.RowButton).Height(88);
            tile.Icon("Icon", kind.Icon, Theme.Cyan).At(Anchor.Left).Margin(22, 0).Size(40, 40);
            tile.Text("Caption", kind.Name, Theme.Heading.Aligned(TextAlignment.MiddleLeft)).At(Anchor.Left).Margin(80, 0).Size(200, 40);
            var show = tile.GameObject.AddComponent(new ShowUpdates { updateType = kind.Kind });
            tile.AsButton.OnClick.AddListener(show.OnClick);
            return show;
        })];
    }

    /// <summary>The upgrade screen's back button, which takes the camera back along its shot; returns it.</summary>
    public static Button Upgrade(UiNode upgrade, GarageKit kit, GameObject garage, Button openedBy)
    {
        var back = upgrade.Button("Upgrade Back", "", Theme.IconButton).At(Anchor.BottomLeft).Margin(Theme.Space.Edge, 22).Size(160, 64);
        back.Icon("Icon", Icons.ArrowLeft, Theme.Text).At(Anchor.Left).Margin(18, 0).Size(26, 26);
        back.Text("Caption", "BACK", Theme.Value).At(Anchor.Left).Margin(56, 0).Size(90, 40);
        // Shares ModsBack with the mods screen; isUpgradBack tells the component which of the two
        // screens it is leaving.
        var leave = back.GameObject.AddComponent(new ModsBack { CarSpecs = kit.Panels, myMain = upgrade.GameObject, NextMain = garage, isUpgradBack = true });
        // Uses the same shot as the UPGRADE button, with isReverse set. The listener on openedBy
        // below reaches this component by sending the myCondition message to its object, so the
        // CamAnim has to stay on the back button.
        var shot = back.GameObject.AddComponent(new CamAnim { Anim = GarageCameras.UpgradeShot, isReverse = true });
        back.AsButton.OnClick.AddListener(leave.OnClick);
        back.AsButton.OnClick.AddListener(shot.OnClick);
        // The shot back runs only once the shot out was taken.
        openedBy.OnClick.AddListener(() => back.GameObject.SendMessage(nameof(CamAnim.myCondition), 1));
        return back.AsButton;
    }

    /// <summary>
    /// msg is the name of a CarSpecs method, passed through nameof so that a rename is caught when
    /// compiling. The component is returned, not the button, because GarageKeys calls its OnClick
    /// directly for the arrow keys.
    /// </summary>
    static MsgToNextCar Arrow(UiNode garage, string name, Sprite icon, Anchor side, float margin, GameObject carHolder, GameObject specsManager, string msg)
    {
        var arrow = garage.Button(name, "", Theme.IconButton with { Face = Theme.Panel }).At(side).Margin(margin, 0).Size(64, 96);
        arrow.Icon("Icon", icon, Theme.Text).Size(34, 34);
        var step = arrow.GameObject.AddComponent(new MsgToNextCar { CarManager = carHolder, SpecsManager = specsManager, msg = msg });
        arrow.AsButton.OnClick.AddListener(step.OnClick);
        return step;
    }

    /// <summary>
    /// Flex lets the row set the width, so the caller's row must leave room for the fixed 110-wide
    /// caption.
    /// </summary>
    static Button Action(UiNode row, string name, string caption, Sprite icon)
    {
        var button = row.Button(name, "", Theme.RowButton).Flex();
        button.Icon("Icon", icon, Theme.Accent).At(Anchor.Top).Margin(0, 12).Size(30, 30);
        button.Text("Caption", caption, Theme.Caption.Colored(Theme.Text).Aligned(TextAlignment.MiddleCenter)).At(Anchor.Bottom).Margin(0, 10).Size(110, 22);
        return button.AsButton;
    }
}
