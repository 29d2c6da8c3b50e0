using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The main menu: the player and the wallet in the top bar across the window, and under it three columns:
/// the selected car hugging the left edge, the drag ladder in chapters in the middle and the selected race
/// with its play button hugging the right edge. A wider window opens the gaps between them. The hub, the
/// settings and the driver profile slide over the same street.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    const float TopBarHeight = 60f, TopBarGap = 12f;

    public static void Build()
    {
        RunServices.ForMenu();
        var catalogue = CarCatalogue.Shared;
        var ladder = DragLadder.Shared;
        var camera = MenuBackdrop.Build(catalogue);
        // Before anything reads a car's tier, so a fresh profile already has them on the first frame.
        WriteBaseRatings(catalogue);

        var canvas = UiNode.Screen("Menu Canvas");
        canvas.Image("Backdrop", null, Theme.Veil);
        var eventPopup = canvas.Add<EventPopup>();
        var credits = MenuTopBar.Build(canvas, TopBarHeight, eventPopup);

        var career = canvas.Node("Career");
        var columns = career.HStack("Columns").Stretch(new Insets(Theme.Space.Edge, Theme.Space.Edge, TopBarGap + TopBarHeight + TopBarGap, Theme.Space.Edge));
        var carWindow = MenuCarCard.Build(columns, catalogue);
        columns.Node("Left Gap").Flex();
        var ladderColumn = columns.Node("Ladder Column").Width(MenuLadderPanel.Width);
        columns.Node("Right Gap").Flex();
        var details = MenuDetailsPanel.Build(columns, catalogue);

        var lens = camera.GameObject.AddComponent<StageLens>();
        lens.View = camera;
        lens.Window = carWindow.RectTransform;
        // Popups draw over the panels built before them.
        var tierPrompt = MenuPopups.TierPrompt(canvas);
        MenuLadderPanel.Build(ladderColumn, ladder, details, tierPrompt.GameObject);
        eventPopup.PopUp = MenuPopups.NextRace(canvas, ladder).GameObject;
        tierPrompt.Transform.SetAsLastSibling();
        var play = details.Play.GameObject.AddComponent<DragPlayButton>();
        var loadingCover = MenuPopups.LoadingCover(canvas).GameObject;
        play.Loading = loadingCover;
        details.Play.OnClick.AddListener(play.OnClick);
        canvas.Add<StartEvent>().Run = eventPopup.ShowStartPopup;
        GarageEntry.AddTo(career.Transform);
        CircuitMapPanel.AddTo(career, CircuitLadder.Shared);
        SceneAudio.Shell();
        MenuHub.Build(canvas, TopBarGap + TopBarHeight + TopBarGap, career, lens, carWindow, [tierPrompt.GameObject, eventPopup.PopUp!, loadingCover]);
        // The reward popups open from the top bar over whichever screen is up, so they come last.
        MenuRewards.Build(canvas.Transform, credits, AdPlatform.InstalledSettings, RewardsContent.Shared);
    }

    static void WriteBaseRatings(CarCatalogue catalogue)
    {
        var ratings = new GameObject("Base Ratings").AddComponent<SetInitialPR>();
        ratings.CarIndexes = Enumerable.Range(0, catalogue.Count).ToArray();
        ratings.BasePR = catalogue.Cars.Select(car => car.BasePR).ToArray();
        ratings.Tier = catalogue.Cars.Select(car => car.Tier).ToArray();
    }
}
