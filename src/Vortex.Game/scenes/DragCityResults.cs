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

    /// <summary>The parts of the card the results speak through; the rest is added here.</summary>
    public sealed record Card(GameObject Root, Label Overline, GameObject Trophy, Label CreditsValue);

    public static Button Build(Card card)
    {
        var root = card.Root;
        var status = root.AddComponent<GetRaceStatus>();
        status.myLabel = card.Overline;
        status.WinImage = card.Trophy;
        status.LostImage = LostBadge(root, card.Trophy);
        status.SloganLabel = RaceUi.Text(root, "Slogan", "", 18f, new Vector2(0, 44), new Vector2(700, 26), RaceUi.Muted);

        var money = root.AddComponent<GetMoney>();
        money.myDelay = CountDelay;
        money.myLabel = card.CreditsValue;

        BuildRankRow(root);
        var credits = Wallet(root);

        var next = RaceUi.BigButton(root, "Results Continue", "CONTINUE", "ENTER", new Vector2(170, -200), new Vector2(300, 64), RaceUi.Go);
        var cont = next.GameObject.AddComponent<StatsContinue>();
        cont.creditManager = credits;
        next.OnClick.AddListener(cont.OnClick);
        next.GameObject.AddComponent<ButtonHotkey>().Key = KeyCode.Return;
        return next;
    }

    static GameObject LostBadge(GameObject root, GameObject trophy)
    {
        var at = trophy.GetComponent<RectTransform>()!;
        var badge = RaceUi.Box(root, "Lost Badge", new Vector2(0.5f), at.AnchoredPosition, at.SizeDelta).GameObject;
        RaceUi.Plate(badge, Color.FromHex("#FF5252"), Sprite.Circle);
        var cross = RaceUi.Box(badge, "Cross", new Vector2(0.5f), Vector2.Zero, at.SizeDelta * 0.55f).GameObject;
        RaceUi.Plate(cross, Color.White, Icons.Close);
        badge.SetActive(false);
        return badge;
    }

    static void BuildRankRow(GameObject root)
    {
        var row = RaceUi.Box(root, "Rank Row", new Vector2(0.5f), new Vector2(0, -112), new Vector2(680, 40)).GameObject;
        var rankLabel = RaceUi.Text(row, "Rank", "", 22f, new Vector2(-270, 0), new Vector2(140, 32), Color.White, bold: true);

        var track = RaceUi.Box(row, "Rank Bar", new Vector2(0.5f), new Vector2(10, 0), new Vector2(400, 16)).GameObject;
        RaceUi.Plate(track, new Color(1, 1, 1, 0.08f), Sprite.RoundedRect(8f));
        var before = Bar(track, "XP Before", RaceUi.Muted.WithAlpha(0.55f));
        var after = Bar(track, "XP", RaceUi.Accent);

        var bar = row.AddComponent<RankManager>();
        bar.PointsToNextRank = (int)FirstRankBar;
        bar.myDelay = PourDelay;
        bar.mySliderLast_XP = before;
        bar.mySlider = after;
        var readout = row.AddComponent<RankReadout>();
        readout.Bar = bar;
        readout.myLabel = rankLabel;

        var points = row.AddComponent<GetPoints>();
        points.myLabel = RaceUi.Text(row, "Race XP", "", 22f, new Vector2(260, 0), new Vector2(100, 32), RaceUi.Accent, bold: true);
        RaceUi.Text(row, "XP Caption", "XP", 16f, new Vector2(318, -2), new Vector2(40, 28), RaceUi.Muted, bold: true);
    }

    /// <summary>A fill over the whole track; the one drawn later lies on top.</summary>
    static Image Bar(GameObject track, string name, Color color)
    {
        var fill = RaceUi.Plate(RaceUi.Fill(track, name).GameObject, color, Sprite.RoundedRect(8f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The wallet in the card's corner; the continue button refreshes it when it banks the win.</summary>
    static CreditManager Wallet(GameObject root)
    {
        var pill = RaceUi.Box(root, "Wallet", new Vector2(1f, 1f), new Vector2(-110, -40), new Vector2(180, 40)).GameObject;
        RaceUi.Plate(pill, new Color(1, 1, 1, 0.06f), Sprite.RoundedRect(20f));
        var coin = RaceUi.Box(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(26, 26)).GameObject;
        RaceUi.Plate(coin, Color.FromHex("#FFC53D"), Icons.Coin);
        var credits = new GameObject(CreditManager.ObjectName, pill.Transform).AddComponent<CreditManager>();
        credits.MoneyLabel = RaceUi.Text(pill, "Credits", "", 20f, new Vector2(14, 0), new Vector2(120, 30), Color.FromHex("#FFC53D"), bold: true);
        return credits;
    }
}
