using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The part of the drag details panel the mission buttons do not fill: the kind of race, its tag line, the
/// rival's car and whether the player's car is rated to win. It follows the race hand-over once a button of
/// this menu has filled the panel's title; until then (a finished ladder chooses nothing) it invites a replay,
/// whatever an earlier visit left in the game state.
/// </summary>
public class MissionBriefing : Behaviour
{
    public CarCatalogue Catalogue = CarCatalogue.Shared;
    /// <summary>The panel's title, which the mission buttons write when one is chosen.</summary>
    public Label? MissionTitle;
    public Label? KindLabel;
    public Image? KindBadge;
    public Color StreetColor = Color.White;
    public Color CopColor = Color.White;
    public Color DeliveryColor = Color.White;
    public Label? TaglineLabel;
    public Label? RivalLabel;
    public Label? OddsLabel;
    /// <summary>The mission's best elapsed time, empty before its first finished run.</summary>
    public Label? BestLabel;
    public Color FavouredColor = Color.White;
    public Color UnderdogColor = Color.White;

    string? shownMission;

    protected override void Start() => ShowNothingChosen();

    protected override void Update()
    {
        if (MissionTitle is not { Text.Length: > 0 } || GameManager.MissionName == shownMission) return;
        shownMission = GameManager.MissionName;
        var (kind, color) = GameManager.isCop ? ("POLICE CHASE", CopColor)
            : GameManager.CarDelivery ? ("DELIVERY", DeliveryColor)
            : ("STREET RACE", StreetColor);
        KindLabel.Show(kind);
        if (KindBadge is not null) KindBadge.Color = color;
        TaglineLabel.Show(GameManager.Tagline ?? "");
        BestLabel.Show(DragRecords.Describe(GameManager.MissionName));
        int rival = CarActivator.EnemyIndex;
        RivalLabel.Show(rival >= 0 && rival < Catalogue.Count ? Catalogue[rival].Name.ToUpperInvariant() : "");
        ShowOdds();
    }

    void ShowNothingChosen()
    {
        if (MissionTitle is not { Text.Length: 0 }) return;
        KindLabel.Show("REPLAY");
        if (KindBadge is not null) KindBadge.Color = StreetColor;
        TaglineLabel.Show("Pick a race: every one pays again when you win it.");
    }

    /// <summary>A car rated at least as high as the opponent meets a weaker one in the race.</summary>
    void ShowOdds()
    {
        if (OddsLabel is null) return;
        int rating = CarRating.Of(CarActivator.PlayerIndex, Catalogue);
        bool favoured = rating >= GameManager.EnemyPR;
        OddsLabel.Text = "YOUR PR " + Plain.Number(rating) + (favoured ? "  ·  FAVOURITE" : "  ·  UNDERDOG");
        OddsLabel.Color = favoured ? FavouredColor : UnderdogColor;
    }
}
