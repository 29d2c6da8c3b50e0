using Vortex.Engine;

namespace Vortex.Game;

/// <summary>What every garage screen builder shares: the data, the sounds, the popups and the per-car panels.</summary>
internal sealed class GarageKit
{
    public static readonly Color Selected = Theme.Accent;
    public static readonly Color Basic = Theme.Row;
    public static readonly TextStyle Figure = new(Theme.FontSize.Subheading, Theme.Text, Bold: true, Alignment: TextAlignment.MiddleRight);

    public required CarCatalogue Catalogue { get; init; }
    public required GarageContent Content { get; init; }
    public required AudioClip BuySound { get; init; }
    public required AudioClip PromptSound { get; init; }
    public required GameObject NoCoins { get; init; }
    public required ConfirmPurchase Confirm { get; init; }
    /// <summary>The specs panels by car index, filled as they are built; the buttons that act on the shown car walk it.</summary>
    public required GameObject[] Panels { get; init; }
    /// <summary>The model slots by car index, each filled with its car the first time it is shown.</summary>
    public required GameObject[] Models { get; init; }
    public required ShowUpdates[] UpgradeTiles { get; init; }
    public required GameObject GarageScreen { get; init; }
    public required GameObject ModsScreen { get; init; }
    public required GameObject UpgradeScreen { get; init; }

    public static string PartName(CarPart part) => part switch
    {
        CarPart.Kit => "BODY KIT",
        CarPart.Rim => "RIMS",
        CarPart.Tire => "TIRES",
        _ => "SPOILER",
    };

    /// <summary>A price with its coin, right-aligned in <paramref name="row"/>.</summary>
    public static Label Price(UiNode row, string name, float size = Theme.FontSize.Subheading)
    {
        var label = row.Text(name, "", Figure.Sized(size).Colored(Theme.Gold)).Flex().AsLabel;
        row.Icon("Coin", Icons.Coin, Theme.Gold).Width(size + 4);
        return label;
    }
}
