/*
 * Builds the node trees for the ad platform's screens and wires their buttons, but holds no state
 * of its own. Each builder returns the root object, which its caller keeps and later destroys:
 * AdPlatform for the consent dialog, the full-screen ad and the inspector, BannerView for the
 * strip. Buttons only report to the platform, the presentation or the close callback; none removes
 * its screen itself. Text and visibility that change over time belong to AdCardView and
 * AdInspectorView, which are handed their labels here and refresh them each frame.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The ad platform's own screens, over everything the game draws: the consent question, the full-screen
/// adverts (the house promotes a car of its own garage), the top banner and the inspector.
/// </summary>
internal static class AdScreens
{
    /// <summary>
    /// The banner has its own lower order because it holds no pause and can be up while one of the
    /// full-screen ones opens.
    /// </summary>
    const int FullScreenOrder = 1000, BannerOrder = 900;
    static readonly Color Deep = Color.FromHex("#140A26");
    static readonly TextStyle Chip = new(Theme.FontSize.Small, Theme.Ink, Bold: true);

    /// <summary>
    /// Both buttons end in AnswerConsent, which destroys this dialog, releases the pause and stores
    /// the answer. A second press finds no dialog there and does nothing.
    /// </summary>
    public static GameObject ConsentDialog(AdPlatform platform)
    {
        var screen = Screen("Ad Consent");
        screen.Popup("Consent", Theme.Popup, out var card);
        card.Size(660, 400);
        card.Stripe(Theme.Cyan, 30);
        var column = card.VStack("Column", Theme.Space.Row, padding: new Insets(40, 40, 36, 30)).Align(0f);
        column.Icon("Badge", Icons.User, Theme.Cyan).Height(56);
        column.Text("Heading", "YOUR PRIVACY", Theme.Heading);
        column.Text("Body", "Vortex Racing is free because it shows ads.\nMay our ad partner use data from this device\nto choose the ads you see?",
            Theme.Body.Colored(Theme.Muted)).Height(96);
        column.Text("Kept", "Your answer stays on this device.", Theme.Caption.Aligned(TextAlignment.MiddleCenter).Colored(Theme.Faint));
        var buttons = card.HStack("Buttons", Theme.Space.Gap).At(Anchor.Bottom).Size(520, 60).Margin(0, 34);
        var decline = buttons.Button("Consent Decline", "NO, THANKS", Theme.IconButton with { Caption = Theme.Primary.Caption }).Flex();
        decline.AsButton.OnClick.AddListener(() => platform.AnswerConsent(false));
        // Escape closes it as a refusal; Enter (or the pad's A) takes the highlighted answer.
        decline.Add<ButtonHotkey>().Key = KeyCode.Escape;
        var accept = buttons.Button("Consent Accept", "ACCEPT", Theme.Primary).Flex();
        accept.AsButton.OnClick.AddListener(() => platform.AnswerConsent(true));
        var key = accept.Add<ButtonHotkey>();
        key.Key = KeyCode.Return;
        key.Pad = GamepadButton.South;
        return screen.GameObject;
    }

    /// <summary>
    /// The root returned becomes the presentation's View, which Dismiss destroys. The presentation
    /// must be complete before this runs, since its kind decides which controls exist.
    /// </summary>
    public static GameObject FullScreen(AdPresentation presentation)
    {
        var screen = Screen(presentation.IsRewarded ? "Rewarded Ad" : "Interstitial Ad Card");
        // Its fields are filled in below as the nodes come into being. For an interstitial,
        // Progress and SkipButton stay null and the view passes over them.
        var view = screen.Add<AdCardView>();
        view.Presentation = presentation;
        var backdrop = screen.Panel("Advert", Theme.Night);
        backdrop.Gradient("Sky", Deep, Theme.Night);
        // The whole backdrop takes the tap, which raises the ad's click event and leaves the ad
        // open.
        backdrop.Add<Button>().OnClick.AddListener(presentation.Click);
        Promotion(backdrop, Promoted(presentation.PromotionDraw));

        var chip = screen.Panel("Ad Chip", Theme.Gold, Theme.Radius.Control).At(Anchor.TopLeft).Size(presentation.IsRewarded ? 170 : 56, 30).Margin(24, 24);
        chip.Text("Chip Text", presentation.IsRewarded ? "REWARDED VIDEO" : "AD", Chip);

        view.Countdown = screen.Text("Countdown", "", Theme.Value.Colored(Theme.Muted)).At(Anchor.TopRight).Size(260, 40).Margin(24, 24)
            .AsLabel;
        view.Countdown.Alignment = TextAlignment.MiddleRight;
        // Margin and width take up 20 + 56 = 76 units from the right edge. AdCardView moves the
        // countdown to -90 when this button appears, clearing it by 14, so change these numbers
        // together. The view hides the button until CanClose, and Close checks that again.
        var close = screen.Button("Ad Close", "", Theme.IconButton).At(Anchor.TopRight).Size(56, 56).Margin(20, 20);
        close.Icon("Icon", Icons.Close, Theme.Text).Stretch(14);
        close.AsButton.OnClick.AddListener(presentation.Close);
        view.CloseButton = close.GameObject;
        if (presentation.IsRewarded)
        {
            // Starts empty; AdCardView sets the fill from the time left, so 1.5 s into a 6 s video
            // it stands at 0.25.
            screen.ProgressBar("Video Progress", Theme.Inset, Theme.Gold, 0f, out var fill).At(Anchor.Bottom).StretchX().Height(8);
            view.Progress = fill;
            var skip = screen.Button("Ad Skip", "SKIP  ·  NO REWARD", Theme.IconButton).At(Anchor.BottomRight).Size(260, 52).Margin(24, 28);
            // Skip dismisses the ad only while the video still runs, so a press after the reward
            // is granted has no effect here.
            skip.AsButton.OnClick.AddListener(presentation.Skip);
            view.SkipButton = skip.GameObject;
        }
        return screen.GameObject;
    }

    /// <summary>The house advert: a car of the garage, big, with what it is and what it costs.</summary>
    static void Promotion(UiNode backdrop, CatalogueCar car)
    {
        // The car's brightest paint, so a black or dark red car still stands out on the night sky.
        var paint = car.Paints.Select(Color.FromHex).DefaultIfEmpty(Theme.Accent).MaxBy(c => c.r + c.g + c.b);
        // A soft glow behind the car: rings of faint light, brightest in the middle.
        for (int ring = 0; ring < 5; ring++)
        {
            // Diameters run 640, 530, 420, 310 and 200 around one centre, so the middle lies under
            // five layers of 5 % paint, about 23 % cover, and the rim under one.
            float size = 640f - ring * 110f;
            backdrop.Image("Glow " + Plain.Number(ring), Sprite.Circle, paint.WithAlpha(0.05f)).Size(size, size).Offset(0, 90);
        }
        backdrop.Image("Road", Sprite.RoundedRect(3), Theme.Text.WithAlpha(0.12f)).Size(560, 6).Offset(0, -20);
        backdrop.Icon("Car", Icons.Car, paint).Size(420, 300).Offset(0, 90);
        var words = backdrop.VStack("Words", 2).At(Anchor.Bottom).Size(900, 220).Margin(0, 70);
        words.Text("Make", car.Make.ToUpperInvariant(), Theme.Caption.Aligned(TextAlignment.MiddleCenter).Colored(Theme.Cyan).Sized(18));
        words.Text("Name", car.Name.ToUpperInvariant(), Theme.Title.Sized(Theme.FontSize.Display));
        words.Text("Pitch", $"Tier {Plain.Number(car.Tier)}  ·  PR {Plain.Number(car.BasePR)}  ·  waiting in your garage", Theme.Body.Colored(Theme.Muted));
        // A car without a positive price is advertised as a blueprint prize rather than at 0
        // credits.
        words.Text("Price", car.Price > 0 ? Plain.Number(car.Price) + " CREDITS" : "WIN IT WITH BLUEPRINTS", Theme.Value.Colored(Theme.Gold));
    }

    /// <summary>
    /// Needs a catalogue with at least one car and a draw that is not negative, as Random.Next
    /// gives. With 6 cars there are 5 choices, so a draw of 12 leaves 2 and picks cars[3]; index 0
    /// comes up only when it is the sole car.
    /// </summary>
    static CatalogueCar Promoted(int draw)
    {
        var cars = CarCatalogue.Shared.Cars;
        // The starting car is everyone's already; promote one still to get.
        int choices = Math.Max(1, cars.Count - 1);
        return cars.Count > 1 ? cars[1 + draw % choices] : cars[0];
    }

    /// <summary>
    /// Called once a load has succeeded. The strip has no button and, unlike the other screens,
    /// does not pause the game.
    /// </summary>
    public static GameObject Banner(BannerView banner)
    {
        var screen = Screen("Ad Banner", BannerOrder);
        var strip = screen.Panel("Banner Strip", Deep.WithAlpha(0.96f)).At(Anchor.Top).StretchX().Height(54);
        strip.Image("Edge", null, Theme.Gold).At(Anchor.Bottom).StretchX().Height(2);
        var line = strip.HStack("Line", 14, padding: new Insets(16, 16, 0, 0)).Align(0.5f, across: 0.5f);
        line.Panel("Chip", Theme.Gold, Theme.Radius.Control).Size(40, 24).Text("Chip Text", "AD", Chip);
        line.Icon("Car", Icons.Car, Theme.Accent).Size(44, 30);
        line.Text("Pitch", "NEW RIDES EVERY CHAPTER  ·  tune them in the garage", Theme.Body.Aligned(TextAlignment.MiddleLeft)).Size(560, 40);
        line.Text("Unit", banner.UnitId, Theme.Caption.Colored(Theme.Faint)).Size(260, 40);
        return screen.GameObject;
    }

    public static GameObject Inspector(AdPlatform platform, Action close)
    {
        var screen = Screen("Ad Inspector");
        screen.Popup("Inspector", Theme.Popup, out var card);
        card.Size(760, 520);
        card.Stripe(Theme.Cyan, 30);
        card.Text("Heading", "AD INSPECTOR", Theme.Heading).At(Anchor.TopLeft).Size(400, 40).Margin(32, 30).AsLabel.Alignment = TextAlignment.MiddleLeft;
        var closeButton = card.Button("Inspector Close", "", Theme.IconButton).At(Anchor.TopRight).Size(48, 48).Margin(24, 24);
        closeButton.Icon("Icon", Icons.Close, Theme.Text).Stretch(12);
        closeButton.AsButton.OnClick.AddListener(() => close());
        var view = card.Add<AdInspectorView>();
        view.Platform = platform;
        // On the 520-high card the summary ends 300 above the bottom, 220 down, and the unit list
        // starts at 230, so a longer summary needs both insets moved.
        view.Summary = card.Text("Summary", "", Theme.Body.Aligned(TextAlignment.UpperLeft)).Stretch(new Insets(32, 32, 90, 300)).AsLabel;
        view.Units = card.Text("Units", "", Theme.Body.Sized(18).Colored(Theme.Muted).Aligned(TextAlignment.UpperLeft)).Stretch(new Insets(32, 32, 230, 30)).AsLabel;
        return screen.GameObject;
    }

    /// <summary>A screen of the platform's own, kept across scene loads so an advert outlives the screen that asked for it.</summary>
    static UiNode Screen(string name, int order = FullScreenOrder)
    {
        var screen = UiNode.Screen(name, order);
        // A scene change will not clear these screens, so the holder of the root must destroy it.
        // If a scene load took an advert away, the platform would still count it as showing and
        // keep the game paused.
        screen.GameObject.SurvivesSceneLoad = true;
        return screen;
    }
}
