/*
 * Creates the RewardTimer and a canvas for it, then hands the timer references to the pieces it
 * has to switch, recolour or write to. The reward panel, claim popup, countdown bar and notices
 * all start hidden, and the timer's fields are the link by which it reaches them. In the other
 * direction the buttons call the timer: ClaimReward from the panel, ActivateReward from the claim
 * popup and HideBlocker when either is closed. RunServices calls Build only when no object with
 * the timer's name is found.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The run's timed reward: its object and its own screens, which outlive every scene: the reward panel with
/// the three tasks, the claim panel, the notifications and the countdown bar for races.
/// </summary>
internal static class RewardSystemBuilder
{
    /// <summary>
    /// The position matters: text i makes row i, and that row's disc becomes DoneIcons[i] on the
    /// timer. The numbers in the wording are plain text and must follow the timer's own targets.
    /// </summary>
    static readonly string[] TaskTexts = ["Let the 15-minute countdown run out", "Watch 2 reward-chain videos", "Finish 2 drag races"];

    /// <summary>
    /// Sort order of the canvas; a higher one draws on top, so these screens cover scene canvases
    /// with a lower order.
    /// </summary>
    const int Order = 800;
    static readonly TextStyle Left = Theme.Body.Aligned(TextAlignment.MiddleLeft);

    /// <summary>
    /// Makes a new timer and canvas on each call without looking for an existing one, so the caller
    /// has to check first.
    /// </summary>
    public static RewardTimer Build(CarCatalogue catalogue)
    {
        var system = new GameObject(RewardTimer.ObjectName) { SurvivesSceneLoad = true };
        var timer = system.AddComponent<RewardTimer>();
        // Takes the first car in catalogue order that is a signature car and has a blueprint count
        // above 0; a signature car with 0 is passed over. If none qualifies, both fields keep the
        // timer's own values.
        if (catalogue.Cars.FirstOrDefault(car => car.Signature && car.BluePrints > 0) is { } signature)
        {
            timer.CarName = signature.Name;
            timer.TotalBlueprints = signature.BluePrints;
        }

        var screen = UiNode.Screen("RewardSystem Canvas", Order);
        // The canvas is a separate root and not a child of the timer's object, so it needs its own
        // flag. Without it a scene change would remove the screens while the timer still held
        // references to them.
        screen.GameObject.SurvivesSceneLoad = true;
        RewardMenu(screen, timer);
        ClaimMenu(screen, timer);
        BottomBar(screen, timer);
        Notifications(screen, timer);
        return timer;
    }

    /// <summary>
    /// Holds two pairs that share a place: credits or blueprints in the prize box, countdown or
    /// claim button at the bottom. The first of each pair starts visible and the second hidden, and
    /// only one of a pair should be active at a time.
    /// </summary>
    static void RewardMenu(UiNode screen, RewardTimer timer)
    {
        var card = screen.Panel("Reward Menu", Theme.Panel, Theme.Radius.Card).At(Anchor.Center).Size(620, 480).Offset(-10, -16).Hidden();
        timer.RewardMenu = card.GameObject;
        card.Stripe(Theme.Gold, 30);
        card.Icon("Badge", Icons.Gift, Theme.Gold).At(Anchor.TopLeft).Size(44, 44).Margin(30, 30);
        card.Text("Heading", "TIMED REWARD", Theme.Heading.Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Size(360, 44).Margin(88, 30);
        var close = card.Button("Rewards Close", "", Theme.IconButton).At(Anchor.TopRight).Size(48, 48).Margin(24, 28);
        close.Icon("Icon", Icons.Close, Theme.Text).Stretch(12);
        close.AsButton.OnClick.AddListener(() =>
        {
            card.GameObject.SetActive(false);
            // The blocker is not part of this card, so hiding the card alone would not take it
            // away.
            timer.HideBlocker();
        });

        var prize = card.Panel("Prize", Theme.Inset, Theme.Radius.Panel).At(Anchor.Top).Size(560, 70).Margin(0, 92);
        var basic = prize.HStack("BasicElements", 14).Align(0.5f, across: 0.5f);
        basic.Icon("Coin", Icons.Coin, Theme.Gold).Size(40, 40);
        basic.Text("Amount", "3000 CREDITS", Theme.Value.Colored(Theme.Gold)).Size(220, 40);
        timer.BasicElements = basic.GameObject;
        var blueprint = prize.HStack("BlueprintElements", 14).Align(0.5f, across: 0.5f).Hidden();
        blueprint.Icon("Car", Icons.Car, Theme.Cyan).Size(52, 40);
        var count = blueprint.Text("Blueprints", "", Theme.Value.Colored(Theme.Cyan)).Size(330, 40);
        // The readout gets both the timer and the label because it sits on the text node but takes
        // its figures from the timer; the text is empty until then.
        var readout = count.Add<BlueprintReadout>();
        readout.rewardTimer = timer;
        readout.Label = count.AsLabel;
        timer.BlueprintElements = blueprint.GameObject;

        // The height is exactly three rows of 50 and two gaps of 10, 170 in all. A fourth task
        // would need 230 and run into the countdown, as the stack starts at 180 and the
        // countdown's top is at 380.
        var tasks = card.VStack("Tasks", 10).At(Anchor.Top).Size(560, 170).Margin(0, 180);
        timer.DoneIcons = TaskTexts.Select((text, i) => Task(tasks, i, text, timer.NotCompletedColor)).ToArray();

        var timerBase = card.Node("Timer Base").At(Anchor.Bottom).Size(560, 70).Margin(0, 30);
        timerBase.Text("Caption", "NEXT REWARD IN", Theme.Caption).At(Anchor.Left).Size(200, 40);
        timer.RewardMenuTextLabel = timerBase.Text("Countdown", "15:00:00", Theme.Title.Colored(Theme.Text)).At(Anchor.Right).Size(300, 60).AsLabel;
        timer.RewardMenuTextLabel.Alignment = TextAlignment.MiddleRight;
        timer.TimerBase = timerBase.GameObject;
        // Centred on the same height as the countdown: 34 + 62 / 2 and 30 + 70 / 2 both give 65.
        // The two would overlap if shown together.
        var claim = card.Button("Claim Button", "CLAIM", Theme.Primary with { Face = Theme.Win }).At(Anchor.Bottom).Size(300, 62).Margin(0, 34).Hidden();
        claim.AsButton.OnClick.AddListener(timer.ClaimReward);
        timer.ClaimButton = claim.GameObject;
    }

    /// <summary>
    /// Returns the disc behind the check mark, so that the timer can recolour it. The mark itself
    /// is there from the start, which leaves the disc's colour to tell an open task from a done
    /// one.
    /// </summary>
    static Image Task(UiNode tasks, int index, string text, Color open)
    {
        var row = tasks.Panel("Task " + Plain.Number(index), Theme.Row, Theme.Radius.Control).Height(50);
        var tick = row.Image("Tick", Sprite.Circle, open).At(Anchor.Left).Size(32, 32).Margin(14, 0);
        tick.Icon("Check", Icons.Check, Theme.Text).Stretch(6);
        row.Text("Task", text, Left).Stretch(new Insets(62, 14, 0, 0));
        return tick.AsImage;
    }

    static void ClaimMenu(UiNode screen, RewardTimer timer)
    {
        var claim = screen.Popup("Claim Menu", Theme.Popup, out var card).Hidden();
        timer.ClaimMenu = claim.GameObject;
        // Both fields hold the same object, so switching either one switches the whole popup, not
        // just its card.
        timer.ClaimMenuPopup = claim.GameObject;
        card.Size(520, 330);
        card.Stripe(Theme.Win, 30);
        var column = card.VStack("Column", 8, padding: new Insets(30, 30, 34, 0)).Align(0f);
        column.Icon("Trophy", Icons.Trophy, Theme.Gold).Height(70);
        column.Text("Heading", "REWARD CLAIMED!", Theme.Heading);
        column.Text("Body", "Credits go straight to your wallet,\nblueprints to the garage.", Theme.Body.Colored(Theme.Muted)).Height(60);
        var next = card.Button("Next Reward", "START NEXT REWARD", Theme.Primary).At(Anchor.Bottom).Size(320, 58).Margin(0, 30);
        next.AsButton.OnClick.AddListener(() =>
        {
            // Starting the next reward is tied to this button; the popup's other steps only clear
            // the screen.
            timer.ActivateReward();
            claim.GameObject.SetActive(false);
            timer.HideBlocker();
        });
    }

    static void BottomBar(UiNode screen, RewardTimer timer)
    {
        var bar = screen.Panel("Bottom Base", Theme.Card, Theme.Radius.Pill).At(Anchor.Bottom).Size(330, 44).Margin(0, 10).Hidden();
        // The bar lies over the race, so its panel must let presses through to what is beneath.
        bar.AsImage.RaycastTarget = false;
        var line = bar.HStack("Line", 10).Align(0.5f, across: 0.5f);
        line.Icon("Gift", Icons.Gift, Theme.Gold).Size(26, 26);
        line.Text("Caption", "REWARD IN", Theme.Caption).Size(96, 30);
        timer.BottomTimer = line.Text("Countdown", "", Theme.Value).Size(130, 30).AsLabel;
        timer.BottomBase = bar.GameObject;
    }

    static void Notifications(UiNode screen, RewardTimer timer)
    {
        // The order sets two things at once: the slot a notice takes on screen and the index used
        // for the timer's fields below. Moving an entry means changing those indexes too.
        var slots = new (Sprite Icon, string Text, Color Tint)[]
        {
            (Icons.Gift, "NEW TIMED REWARD STARTED", Theme.Gold),
            (Icons.Check, "COUNTDOWN TASK DONE", Theme.Win),
            (Icons.Flag, "DRAG RACE TASK DONE", Theme.Win),
            (Icons.Video, "VIDEO TASK DONE", Theme.Win),
            (Icons.Trophy, "TIMED REWARD READY TO CLAIM", Theme.Gold),
        };
        var toasts = slots.Select((slot, i) => Toast(screen, i, slot.Icon, slot.Text, slot.Tint)).ToArray();
        timer.ActivatedNotify = toasts[0];
        timer.TaskCompleted = toasts[1];
        timer.TimeTrialTaskCompleted = toasts[2];
        timer.VideoAdsCompleted = toasts[3];
        timer.ReadyToClaim = toasts[4];
    }

    /// <summary>A notice in its own slot down from the top bar's middle, so several at once never cover each other.</summary>
    static GameObject Toast(UiNode screen, int slot, Sprite icon, string text, Color tint)
    {
        // Slots are 54 apart and notices 48 high, which leaves 6 between them: slot 0 covers 18 to
        // 66, slot 1 starts at 72 and slot 4 covers 234 to 282.
        var toast = screen.Panel("Notice " + Plain.Number(slot), Theme.Card, Theme.Radius.Control).At(Anchor.Top).Size(380, 48)
            .Margin(new Insets(0, 0, 18 + slot * 54, 0)).Hidden();
        toast.AsImage.RaycastTarget = false;
        toast.Image("Edge", Sprite.RoundedRect(3), tint).At(Anchor.Left).Size(6, 36).Margin(8, 0);
        toast.Icon("Icon", icon, tint).At(Anchor.Left).Size(28, 28).Margin(24, 0);
        toast.Text("Text", text, Theme.Caption.Colored(Theme.Text)).Stretch(new Insets(64, 12, 0, 0));
        return toast.GameObject;
    }
}
