/*
 * Assembles the menu in code, in an order that its pieces depend on. Build first prepares the
 * services, the backdrop and the base ratings, then lays the panels into one frame and passes
 * shared objects from one builder to the next: the details panel and the tier prompt go into the
 * ladder rows, and the credits from the top bar go to the rewards. Helpers build the two popups,
 * which start hidden, and the loading cover. The rects fit a layout of 1280 by 720, with the
 * popups centred on (640, 360).
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The main menu: the player and the wallet in the top bar, the selected car on the left, the drag ladder in
/// chapters in the middle and the selected race with its play button on the right.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build()
    {
        var catalogue = CarCatalogue.Shared;
        RunServices.ForMenu();
        var ladder = DragLadder.Shared;
        var camera = MenuBackdrop.Build(catalogue);
        // Before anything reads a car's tier, so a fresh profile already has them on the first frame.
        WriteBaseRatings(catalogue);

        var canvas = Ui.Canvas("Menu Canvas");
        Ui.Cover(canvas.Transform, "Backdrop", MenuTheme.Backdrop).RaycastTarget = false;
        var frame = Ui.Frame(canvas).Transform;
        // Created before its popup exists because the top bar needs it for the trophy button's
        // listener. PopUp is filled in further down, before the first frame calls ShowStartPopup.
        var eventPopup = frame.GameObject.AddComponent<EventPopup>();
        var credits = MenuTopBar.Build(frame, eventPopup);
        var carWindow = MenuCarCard.Build(frame, catalogue);
        // The lens needs both the camera and the car card's window, so it is joined up only after
        // both are built.
        var lens = camera.GameObject.AddComponent<StageLens>();
        lens.View = camera;
        lens.Window = carWindow;
        var details = MenuDetailsPanel.Build(frame, catalogue);
        // Each ladder row stores this prompt, so it has to be built before the ladder, and that is
        // why it is moved to the front afterwards.
        var tierPrompt = BuildTierPrompt(frame);
        MenuLadderPanel.Build(frame, ladder, details, tierPrompt);
        eventPopup.PopUp = BuildEventPopup(frame, ladder);
        // Popups draw over the panels built after them.
        tierPrompt.Transform.SetAsLastSibling();
        var play = details.Play.GameObject.AddComponent<DragPlayButton>();
        // Added after the popups, so the cover draws over them when it is shown.
        play.Loading = BuildLoadingCover(frame);
        details.Play.OnClick.AddListener(play.OnClick);
        frame.GameObject.AddComponent<StartEvent>().Run = eventPopup.ShowStartPopup;
        MenuRewards.Build(frame, credits, AdPlatform.InstalledSettings, RewardsContent.Shared);
    }

    static void WriteBaseRatings(CarCatalogue catalogue)
    {
        // The three arrays run in parallel: position i in each belongs to car i of the catalogue,
        // so they must keep the same length and order.
        var ratings = new GameObject("Base Ratings").AddComponent<SetInitialPR>();
        ratings.CarIndexes = Enumerable.Range(0, catalogue.Count).ToArray();
        ratings.BasePR = catalogue.Cars.Select(car => car.BasePR).ToArray();
        ratings.Tier = catalogue.Cars.Select(car => car.Tier).ToArray();
    }

    static GameObject BuildTierPrompt(Transform frame)
    {
        var (root, card) = Popup(frame, "Tier Prompt", new Rect(420, 230, 440, 260));
        var prompt = root.AddComponent<TierPrompt>();
        var badge = Ui.Panel(card, "Badge", new Rect(188, 180, 64, 64), MenuTheme.Inset, Sprite.Circle).Transform;
        Ui.Icon(badge, "Lock", new Rect(16, 14, 32, 32), Icons.Lock, MenuTheme.Accent);
        Ui.Text(card, "Heading", new Rect(20, 138, 400, 34), "WRONG TIER", 28, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        prompt.Message = Ui.Text(card, "Message", new Rect(20, 100, 400, 28), "", 17, MenuTheme.Muted, TextAlignment.MiddleCenter);
        var ok = Ui.Button(card, "OK Button", new Rect(140, 24, 160, 52), MenuTheme.Accent, "OK", 22, MenuTheme.Text);
        ok.OnClick.AddListener(prompt.Close);
        root.SetActive(false);
        return root;
    }

    static GameObject BuildEventPopup(Transform frame, DragLadder ladder)
    {
        var (root, card) = Popup(frame, "Event Popup", new Rect(350, 200, 580, 320));
        var notice = root.AddComponent<NextRaceNotice>();
        notice.Ladder = ladder;
        var badge = Ui.Panel(card, "Badge", new Rect(250, 226, 80, 80), MenuTheme.Inset, Sprite.Circle).Transform;
        Ui.Icon(badge, "Trophy", new Rect(18, 18, 44, 44), Icons.Trophy, MenuTheme.Gold);
        Ui.Text(card, "Event", new Rect(20, 190, 540, 26), "DRAG LADDER", 16, MenuTheme.Accent, TextAlignment.MiddleCenter, bold: true);
        notice.Heading = Ui.Text(card, "Heading", new Rect(20, 152, 540, 36), "", 28, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        notice.Body = Ui.Text(card, "Body", new Rect(20, 120, 540, 28), "", 20, MenuTheme.Text, TextAlignment.MiddleCenter);
        notice.Detail = Ui.Text(card, "Detail", new Rect(20, 92, 540, 24), "", 16, MenuTheme.Muted, TextAlignment.MiddleCenter);
        var go = Ui.Button(card, "Close Button", new Rect(190, 22, 200, 54), MenuTheme.Accent, "LET'S RACE", 22, MenuTheme.Text);
        // The popup is hidden, not destroyed, so the reference that EventPopup holds stays usable.
        go.OnClick.AddListener(() => root.SetActive(false));
        root.SetActive(false);
        return root;
    }

    /// <summary>A card over a dimmed screen; the dimming takes every tap, so nothing behind it reacts.</summary>
    static (GameObject Root, Transform Card) Popup(Transform frame, string name, Rect area)
    {
        // The dimmer is added before the card, so the card draws on top of it. The root is
        // returned active, and the callers hide it once they have filled it.
        var root = Ui.Fill(frame, name);
        Ui.Cover(root.Transform, "Dim", MenuTheme.Shade);
        var card = Ui.Panel(root.Transform, "Card", area, MenuTheme.Panel, Sprite.RoundedRect(18)).Transform;
        // The trim sits inside the card's top edge: a 440 by 260 card gets a strip 392 wide from y
        // 256 to 260, 24 in from either side.
        Ui.Panel(card, "Accent", new Rect(24, area.Height - 4, area.Width - 48, 4), MenuTheme.Accent).RaycastTarget = false;
        return (root.GameObject, card);
    }

    static GameObject BuildLoadingCover(Transform frame)
    {
        var cover = Ui.Cover(frame, "Loading", MenuTheme.Shade);
        Ui.Text(cover.Transform, "Caption", new Rect(440, 330, 400, 60), "LOADING", 40, MenuTheme.Text, TextAlignment.MiddleCenter, bold: true);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
