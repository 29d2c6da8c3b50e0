using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The results laid into the drag race's finish card: whether the mission was won, the credits counted up,
/// the race's points pouring into the rank bar, the wallet, and the continue button that banks it all and
/// returns to the menu.
/// </summary>
public static class DragCityResults
{
    const float FirstRankBar = 1000f, PourDelay = 0.8f, CountDelay = 0.4f;

    /// <summary>The parts of the card the results speak through, and the rows they fill; the rest is added here.</summary>
    public sealed record Card(UiNode Root, Label Overline, GameObject Trophy, Label CreditsValue, Label Slogan, UiNode RankRow, UiNode Buttons);

    public static Button Build(Card card)
    {
        var root = card.Root;
        var status = root.Add<GetRaceStatus>();
        status.myLabel = card.Overline;
        status.WinImage = card.Trophy;
        status.LostImage = LostBadge(root, UiNode.Of(card.Trophy));
        status.SloganLabel = card.Slogan;

        var money = root.Add<GetMoney>();
        money.myDelay = CountDelay;
        money.myLabel = card.CreditsValue;

        BuildRankRow(card.RankRow);
        var credits = Wallet(root);

        var next = card.Buttons.BigButton("Results Continue", "CONTINUE", "ENTER", Theme.Go, new Vector2(300, 64));
        var cont = next.Add<StatsContinue>();
        cont.creditManager = credits;
        next.AsButton.OnClick.AddListener(cont.OnClick);
        next.Add<ButtonHotkey>().Key = KeyCode.Return;
        return next.AsButton;
    }

    /// <summary>A red disc with a cross where the trophy stands, for a race lost.</summary>
    static GameObject LostBadge(UiNode root, UiNode trophy)
    {
        var badge = root.Image("Lost Badge", Sprite.Circle, Theme.Danger).Covering(trophy);
        badge.Icon("Cross", Icons.Close, Color.White).Size(trophy.RectTransform.SizeDelta * 0.55f);
        return badge.Hidden().GameObject;
    }

    static void BuildRankRow(UiNode row)
    {
        var rankLabel = row.Text("Rank", "", Theme.Value.Colored(Color.White)).Size(140, 32).AsLabel;
        var track = row.Image("Rank Bar", Sprite.RoundedRect(8f), new Color(1, 1, 1, 0.08f)).Size(400, 16);
        var before = Bar(track, "XP Before", Theme.Muted.WithAlpha(0.55f));
        var after = Bar(track, "XP", Theme.Accent);

        var bar = row.Add<RankManager>();
        bar.PointsToNextRank = (int)FirstRankBar;
        bar.myDelay = PourDelay;
        bar.mySliderLast_XP = before;
        bar.mySlider = after;
        var readout = row.Add<RankReadout>();
        readout.Bar = bar;
        readout.myLabel = rankLabel;

        var points = row.Add<GetPoints>();
        points.myLabel = row.Text("Race XP", "", Theme.Value.Colored(Theme.Accent)).Size(100, 32).AsLabel;
        row.Text("XP Caption", "XP", Theme.Caption.Sized(16f).Aligned(TextAlignment.MiddleCenter)).Size(40, 28);
    }

    /// <summary>A fill over the whole track; the one drawn later lies on top.</summary>
    static Image Bar(UiNode track, string name, Color color)
    {
        var fill = track.Image(name, Sprite.RoundedRect(8f), color).AsImage;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The wallet in the card's corner; the continue button refreshes it when it banks the win.</summary>
    static CreditManager Wallet(UiNode root)
    {
        var pill = root.Image("Wallet", Sprite.RoundedRect(20f), Theme.Tile).Floating().At(Anchor.TopRight).Margin(20).Size(180, 40);
        pill.Icon("Coin", Icons.Coin, Theme.Gold).At(Anchor.Left).Margin(9, 0).Size(26, 26);
        var credits = new GameObject(CreditManager.ObjectName, pill.Transform).AddComponent<CreditManager>();
        credits.MoneyLabel = pill.Text("Credits", "", Theme.Value.Sized(20f).Colored(Theme.Gold)).Offset(14, 0).Size(120, 30).AsLabel;
        return credits;
    }
}
