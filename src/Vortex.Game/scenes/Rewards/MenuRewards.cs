/*
 * Builds the reward part of the menu under one frame and wires it by filling fields and adding
 * click listeners; the rules run in the components it attaches. One VideoReward, on the "Video
 * Offers" node, is shared by the reward chain, the wheel and the watch popup, and it gets
 * references back to the chain's cards and labels and to the wheel's spin rules. The CreditManager
 * likewise receives the paid popup and two labels. Popups are made before the entry buttons that
 * open them, and the sibling order is settled last, when everything has been added.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The menu's rewards: three small entries beside the top bar's trophy (the timed reward with its status, the
/// reward chain, the prize wheel), their popups, the video offers behind them and the ad inspector's button.
/// </summary>
internal static class MenuRewards
{
    /// <summary>
    /// Left-aligned base for the short captions; callers that need another size, colour or
    /// alignment derive a copy with Sized, Colored or Aligned.
    /// </summary>
    static readonly TextStyle Small = new(Theme.FontSize.Small, Theme.Text, Bold: true, Alignment: TextAlignment.MiddleLeft);
    // The top bar stands 12 units below the window's edge and is 60 tall; the entries sit on its middle.
    const float EntryTop = 22f;
    /// <summary>
    /// The icon button's face with the primary button's caption style, for buttons that hold words
    /// or a line of their own.
    /// </summary>
    static readonly ButtonStyle Quiet = Theme.IconButton with { Caption = Theme.Primary.Caption };

    /// <summary>
    /// Expects the frame's object to carry the menu's layout. Each call adds a new set of nodes and
    /// overwrites the fields it fills on credits, so it belongs to one menu once.
    /// </summary>
    public static void Build(Transform frame, CreditManager credits, AdSettings ads, RewardsContent content)
    {
        var menu = UiNode.Of(frame.GameObject);
        var blocker = menu.Panel("Reward Blocker", Theme.Shade).Hidden();
        var status = menu.Add<TimeRewardManager>();
        status.Blocker = blocker.GameObject;
        status.creditManager = credits;

        // The node has no picture; it gives VideoReward an object of its own, which the watch
        // popup is handed as well.
        var offers = menu.Node("Video Offers");
        var video = offers.Add<VideoReward>();
        // Both unit IDs are passed on together with the test flag; no choice between them is made
        // here.
        video.RewardedID = ads.Rewarded.Production;
        video.TestID = ads.Rewarded.Test;
        video.isTesting = ads.IsTest;
        video.NoAds = NoAdsPopup(menu);
        credits.AdReward = PaidPopup(menu);
        video.VideoPopUp = VideoPopup(menu, offers.GameObject);

        // Both popups take the same VideoReward and write into it (cards, labels, spin rules), so
        // it has to exist before them.
        var chain = ChainPopup(menu, video, credits, content.ChainCoins);
        var wheel = WheelPopup(menu, video, credits, content.Wheel);

        // In the top bar, left of the music switch and the event trophy, kept off the window's right edge.
        var rewards = menu.Button("Rewards Button", "", Quiet).At(Anchor.TopRight).Margin(404, EntryTop).Size(128, 40);
        rewards.Icon("Gift", Icons.Gift, Theme.Gold).At(Anchor.Left).Size(22, 22).Margin(10, 0);
        // The left inset of 38 clears the gift icon, which starts at 10 and is 22 wide, so it ends
        // at 32 and leaves a gap of 6.
        status.CheckLabel = rewards.Text("Status", RewardTimer.CheckStatus, Small).Stretch(new Insets(38, 6, 0, 0)).AsLabel;
        rewards.AsButton.OnClick.AddListener(status.ShowStatus);
        Entry(menu, "Chain Button", Icons.Video, Theme.Cyan, 358, chain);
        Entry(menu, "Wheel Button", Icons.Star, Theme.Accent, 312, wheel);

        var inspector = menu.Button("Ad Inspector Button", "ADS", Quiet with { Caption = Small.Colored(Theme.Faint).Aligned(TextAlignment.MiddleCenter) })
            .At(Anchor.BottomLeft).Size(44, 22).Offset(2, 2);
        inspector.AsButton.OnClick.AddListener(inspector.Add<showInspector>().OnClick);

        // Everything of the menu's own stays behind these popups.
        foreach (var popup in new[] { blocker, chain, wheel }) popup.Transform.SetAsLastSibling();
        // Later siblings draw on top, so the order upwards is blocker, chain, wheel, video offer,
        // no-video notice, paid notice. The last two can therefore appear over an open chain or
        // wheel popup instead of behind it.
        video.VideoPopUp.Transform.SetAsLastSibling();
        video.NoAds.Transform.SetAsLastSibling();
        credits.AdReward.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// The distance is from the window's right edge to the button's. With 40-wide buttons, the
    /// wheel at 312 ends at 352, the chain at 358 ends at 398 and the status button starts at 404,
    /// which leaves gaps of 6. The top margin of 22 comes from 12 + (60 - 40) / 2.
    /// </summary>
    static void Entry(UiNode menu, string name, Sprite icon, Color tint, float fromRight, UiNode popup)
    {
        var entry = menu.Button(name, "", Theme.IconButton).At(Anchor.TopRight).Margin(fromRight, EntryTop).Size(40, 40);
        entry.Icon("Icon", icon, tint).Stretch(9);
        entry.AsButton.OnClick.AddListener(() => popup.GameObject.SetActive(true));
    }

    /// <summary>
    /// Common shell for the popups here. It starts hidden; the returned node is the whole popup and
    /// is the one to show or hide, while content goes on the card handed out.
    /// </summary>
    static UiNode Popup(UiNode menu, string name, float width, float height, Color trim, string heading, out UiNode card)
    {
        var popup = menu.Popup(name, Theme.Popup, out card).Hidden();
        card.Size(width, height);
        card.Stripe(trim, 30);
        // The heading starts at 32 and ends at width - 108, and the close button starts at width -
        // 70, so 38 units stay free between them at any card width. For a 480 card that is 372 and
        // 410.
        card.Text("Heading", heading, Theme.Heading.Aligned(TextAlignment.MiddleLeft)).At(Anchor.TopLeft).Size(width - 140, 44).Margin(32, 26);
        var close = card.Button(name + " Close", "", Theme.IconButton).At(Anchor.TopRight).Size(48, 48).Margin(22, 24);
        close.Icon("Icon", Icons.Close, Theme.Text).Stretch(12);
        close.AsButton.OnClick.AddListener(() => popup.GameObject.SetActive(false));
        return popup;
    }

    static GameObject NoAdsPopup(UiNode menu)
    {
        var popup = Popup(menu, "No Ads", 480, 240, Theme.Loss, "NO VIDEO RIGHT NOW", out var card);
        card.Text("Body", "There is no video to watch just now.\nTry again in a moment.", Theme.Body.Colored(Theme.Muted)).At(Anchor.Center).Size(420, 60).Offset(0, -10);
        card.Button("No Ads OK", "OK", Theme.Primary).At(Anchor.Bottom).Size(160, 50).Margin(0, 24)
            .AsButton.OnClick.AddListener(() => popup.GameObject.SetActive(false));
        return popup.GameObject;
    }

    /// <summary>
    /// The amount is fixed text and is not read from the wallet. A different payout means editing
    /// it here and in the two captions that also promise 100 credits, in the video popup and under
    /// the chain.
    /// </summary>
    static GameObject PaidPopup(UiNode menu)
    {
        var popup = Popup(menu, "Video Paid", 460, 240, Theme.Win, "VIDEO REWARD", out var card);
        var line = card.HStack("Paid", 12).At(Anchor.Center).Size(400, 50).Offset(0, 4).Align(0.5f, across: 0.5f);
        line.Icon("Coin", Icons.Coin, Theme.Gold).Size(40, 40);
        line.Text("Amount", "+100 CREDITS", Theme.Value.Colored(Theme.Gold)).Size(200, 40);
        card.Button("Video Paid OK", "OK", Theme.Primary).At(Anchor.Bottom).Size(160, 50).Margin(0, 24)
            .AsButton.OnClick.AddListener(() => popup.GameObject.SetActive(false));
        return popup.GameObject;
    }

    static GameObject VideoPopup(UiNode menu, GameObject offers)
    {
        var popup = Popup(menu, "Video Popup", 500, 280, Theme.Gold, "FREE CREDITS", out var card);
        var line = card.HStack("Offer", 14).At(Anchor.Center).Size(420, 60).Offset(0, 6).Align(0.5f, across: 0.5f);
        line.Icon("Video", Icons.Video, Theme.Cyan).Size(48, 40);
        line.Text("Body", "Watch a short video for 100 credits", Theme.Body).Size(330, 40);
        var watch = card.Button("Watch Video", "WATCH", Theme.Primary).At(Anchor.Bottom).Size(220, 56).Margin(0, 26);
        // WatchVideoAd sits on the button and is given the popup's root, not just its card, plus
        // the object that carries VideoReward.
        var button = watch.Add<WatchVideoAd>();
        button.myMain = popup.GameObject;
        button.RewardedMain = offers;
        watch.AsButton.OnClick.AddListener(button.OnClick);
        return popup.GameObject;
    }

    /// <summary>
    /// Makes one card per amount, in the order given. The amounts are taken as they come;
    /// RewardsContent.Checked is where their count and sign are tested.
    /// </summary>
    static UiNode ChainPopup(UiNode menu, VideoReward video, CreditManager credits, int[] coins)
    {
        var popup = Popup(menu, "Reward Chain", 940, 470, Theme.Cyan, "REWARD CHAIN", out var card);
        card.Text("Hint", "Watch a video on the next card to collect it. The chain starts over each visit.", Theme.Hint.Sized(17).Aligned(TextAlignment.MiddleLeft))
            .At(Anchor.TopLeft).Size(760, 28).Margin(32, 70);
        // Made before the cards because they all hold a reference to it. It shares a strip with
        // the received notice: the button below ends 82 units above the card's bottom and the row
        // of cards starts at 158 (470 - 112 - 200), so a 40-high line at 96 or 98 fits between.
        var finished = card.Text("Chain Finished", "CHAIN COMPLETE  ·  COME BACK NEXT TIME", Theme.Value.Colored(Theme.Win))
            .At(Anchor.Bottom).Size(700, 40).Margin(0, 96).Hidden();
        var row = card.HStack("Cards", Theme.Space.Gap).At(Anchor.Top).Size(876, 200).Margin(0, 112);
        // ToArray creates the cards right here, once. A card's place in the array equals its
        // myIndex, so the two must stay in step if the order changes.
        video.ChainCards = coins.Select((amount, i) => Card(row, video, i, amount, finished.GameObject)).ToArray();
        video.NoRewardLabel = finished.GameObject;

        // The wallet shows this notice by showing the label's own object; a tap on it puts it away.
        var received = card.Text("Chain Received", "", Small.Sized(16).Aligned(TextAlignment.MiddleCenter).Colored(Theme.Win))
            .At(Anchor.Bottom).Size(780, 40).Margin(0, 98).Hidden();
        // The Button added below has no face of its own, so the label must take the pointer for a
        // tap to arrive.
        received.AsLabel.RaycastTarget = true;
        received.Add<Button>().OnClick.AddListener(video.ResetChainReward);
        // The wallet gets the label, to set its text, and VideoReward gets the same label's
        // object.
        credits.RewardReceivedLabel = received.AsLabel;
        video.ReceivedLabel = received.GameObject;

        // This button calls VideoReward directly and belongs to no card.
        var plain = card.Button("Plain Video", "", Quiet).At(Anchor.Bottom).Size(360, 52).Margin(0, 30);
        var line = plain.HStack("Line", 10).Align(0.5f, across: 0.5f);
        line.Icon("Video", Icons.Video, Theme.Gold).Size(30, 24);
        line.Text("Caption", "WATCH FOR 100 CREDITS", Small.Sized(16)).Size(230, 30);
        plain.AsButton.OnClick.AddListener(video.OnClick);
        return popup;
    }

    /// <summary>
    /// Names and captions count from 1 while myIndex counts from 0: index 0 gives "Chain Card 1"
    /// and "CARD 1".
    /// </summary>
    static RewardChain Card(UiNode row, VideoReward video, int index, int coins, GameObject finished)
    {
        var face = row.Button("Chain Card " + Plain.Number(index + 1), "", Theme.RowButton).Flex();
        face.Text("Step", "CARD " + Plain.Number(index + 1), Theme.Caption.Aligned(TextAlignment.MiddleCenter)).At(Anchor.Top).Size(180, 30).Margin(0, 14);
        face.Icon("Coin", Icons.Coin, Theme.Gold).Size(64, 64).Offset(0, 12);
        face.Text("Coins", Plain.Number(coins), Theme.Value.Colored(Theme.Gold)).At(Anchor.Bottom).Size(180, 34).Margin(0, 40);
        var tap = face.HStack("Tap", 6).At(Anchor.Bottom).Size(180, 28).Margin(0, 10).Align(0.5f, across: 0.5f);
        tap.Icon("Play", Icons.Play, Theme.Cyan).Size(18, 18);
        tap.Text("Caption", "TAP TO WATCH", Theme.Caption.Colored(Theme.Cyan)).Size(120, 24);

        // Added after the coin and captions so that it lies over them. It starts visible with the
        // lock showing and the no-video text hidden; RewardChain holds all three.
        var cover = face.Panel("Cover", Theme.Dim, Theme.Radius.Control);
        var waiting = cover.Icon("Waiting", Icons.Lock, Theme.Muted).Size(40, 40).Offset(0, 10);
        var noVideo = cover.Text("No Video", "NO VIDEO YET", Theme.Caption.Aligned(TextAlignment.MiddleCenter)).At(Anchor.Bottom).Size(180, 30).Margin(0, 12).Hidden();

        var card = face.Add<RewardChain>();
        card.videoReward = video;
        card.myIndex = index;
        card.Coins = coins;
        card.Blocker = cover.GameObject;
        card.waiting = waiting.GameObject;
        card.TapIcon = tap.GameObject;
        // ReceivedLabel takes this card's own "NO VIDEO YET" text, while NoVideoLabel takes the
        // "CHAIN COMPLETE" line that the cards share.
        card.ReceivedLabel = noVideo.GameObject;
        card.NoVideoLabel = finished;
        face.AsButton.OnClick.AddListener(card.OnClick);
        return card;
    }

    static UiNode WheelPopup(UiNode menu, VideoReward video, CreditManager credits, PrizePiece[] pieces)
    {
        var popup = Popup(menu, "Wheel Popup", 940, 520, Theme.Accent, "PRIZE WHEEL", out var card);
        var wheel = PrizeWheelArt.Build(card, pieces);
        wheel.At(Anchor.Left).Margin(56, 0).Offset(0, -24);

        // The rows need 52 + 34 + 64 + 56 + 30 = 236 plus four gaps of 12, 284 in all, so they fit
        // the height of 330. Another row has only 46 left, its gap included.
        var side = card.VStack("Side", 12).At(Anchor.Right).Size(380, 330).Margin(40, 0).Offset(0, -30);
        var wallet = side.Panel("Wheel Wallet", Theme.Inset, Theme.Radius.Pill).Height(52);
        wallet.Icon("Coin", Icons.Coin, Theme.Gold).At(Anchor.Left).Size(30, 30).Margin(14, 0);
        credits.WheelMoneyLabel = wallet.Text("Wheel Credits", "0", Theme.Value.Colored(Theme.Gold).Aligned(TextAlignment.MiddleLeft)).Stretch(new Insets(56, 14, 0, 0)).AsLabel;
        // Price and limit are plain text here, so they must be kept equal to what SpinWheel
        // applies.
        side.Text("Price", "1500 credits a spin  ·  3 paid spins a visit", Theme.Hint.Sized(17)).Height(34);
        var spin = side.Button("Spin Button", SpinWheel.Idle, Theme.Primary).Height(64);
        var watch = side.Button("Free Spin", "", Quiet).Height(56);
        var line = watch.HStack("Line", 10).Align(0.5f, across: 0.5f);
        line.Icon("Video", Icons.Video, Theme.Cyan).Size(30, 24);
        line.Text("Caption", "FREE SPIN FOR A VIDEO", Small.Sized(16)).Size(230, 30);
        side.Text("Spins Left", "", Theme.Caption.Aligned(TextAlignment.MiddleCenter)).Height(30).Add<SpinsLeftReadout>();

        // SpinWheel goes on the node that already carries PrizeWheel, added by
        // PrizeWheelArt.Build, which is why Get finds it. The sound source joins them on the same
        // object.
        var rules = wheel.Add<SpinWheel>();
        rules.prizeWheel = wheel.Get<PrizeWheel>();
        rules.creditManager = credits;
        rules.SpinButton = spin.AsButton;
        rules.WatchAdButton = watch.AsButton;
        // The popup is already hidden at this point, so the search has to include inactive objects
        // to find the caption.
        rules.ButtonLabel = spin.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        var chime = wheel.Add<AudioSource>();
        chime.Clip = Synth.CashChime();
        spin.AsButton.OnClick.AddListener(rules.StartSpin);
        // A paid spin goes straight to the wheel's rules. The free one goes through VideoReward
        // first, which needs the reference set below to reach the wheel.
        watch.AsButton.OnClick.AddListener(video.ShowSpinRewarded);
        video.SpinButton = rules;
        return popup;
    }
}
