using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The part of the drag details panel the mission buttons do not fill: the kind of race, its tag line, the
/// rival's car and whether the player's car is rated to win. It follows the race hand-over, so whatever
/// mission was selected last is what it shows.
/// </summary>
public class MissionBriefing : Behaviour
{
    public CarCatalogue Catalogue = CarCatalogue.Shared;
    public Label? KindLabel;
    public Image? KindBadge;
    public Color StreetColor = Color.White;
    public Color CopColor = Color.White;
    public Color DeliveryColor = Color.White;
    public Label? TaglineLabel;
    public Label? RivalLabel;
    public Label? OddsLabel;
    public Color FavouredColor = Color.White;
    public Color UnderdogColor = Color.White;

    string? shownMission;

    protected override void Update()
    {
        if (GameManager.MissionName == shownMission) return;
        shownMission = GameManager.MissionName;
        if (shownMission is null) return;
        var (kind, color) = GameManager.isCop ? ("POLICE CHASE", CopColor)
            : GameManager.CarDelivery ? ("DELIVERY", DeliveryColor)
            : ("STREET RACE", StreetColor);
        KindLabel.Show(kind);
        if (KindBadge is not null) KindBadge.Color = color;
        TaglineLabel.Show(GameManager.Tagline ?? "");
        int rival = CarActivator.EnemyIndex;
        RivalLabel.Show(rival >= 0 && rival < Catalogue.Count ? Catalogue[rival].Name.ToUpperInvariant() : "");
        ShowOdds();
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
