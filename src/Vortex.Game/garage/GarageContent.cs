/*
 * Reads the garage's prices and figures from JSON and refuses unusable ones before a caller sees
 * them. Load and Parse both pass their result through Checked, and Shared keeps the first loaded
 * copy for later readers. PartPrice leans on those checks: it indexes the price and factor lists
 * without testing for empty ones.
 */
namespace Vortex.Game;

/// <summary>content/garage.json: part prices, the upgrade bars' fill, the confirmation threshold and the notice.</summary>
public sealed class GarageContent
{
    public const string File = "garage.json";

    static GarageContent? shared;

    public required PartPriceList PartPrices { get; init; }
    public required float[] TierFactor { get; init; }
    public required float[] LevelFill { get; init; }
    public required int ConfirmAbove { get; init; }
    public required int FirstFixedCar { get; init; }
    public required Notice UpdateNotice { get; init; }
    public required TuningBarList TuningBars { get; init; }

    /// <summary>
    /// A load that throws leaves the field null, so the next access tries again.
    /// </summary>
    public static GarageContent Shared => shared ??= Load();

    public static GarageContent Load() => Checked(ContentFiles.Load<GarageContent>(File));

    public static GarageContent Parse(string json) => Checked(ContentFiles.Parse<GarageContent>(json, File));

    /// <summary>What part <paramref name="index"/> of a kind costs on <paramref name="car"/>.</summary>
    public int PartPrice(CatalogueCar car, CarPart part, int index)
    {
        int[] prices = PartPrices.Of(part);
        // Tiers count from 1 and are clamped to the table: with three factors, tier 0 uses the
        // first and tier 5 the third.
        float factor = TierFactor[Math.Clamp(car.Tier, 1, TierFactor.Length) - 1];
        // An index past the list takes its last price. Halves round to the even number, so 250 at
        // factor 1.25 is 312.5 and costs 312.
        return (int)MathF.Round(prices[Math.Min(index, prices.Length - 1)] * factor);
    }

    /// <summary>A price that is negative would pay the player for buying; a short table would leave a panel blank.</summary>
    static GarageContent Checked(GarageContent content)
    {
        foreach (var part in Enum.GetValues<CarPart>())
            if (content.PartPrices.Of(part) is not { Length: > 0 } prices || prices.Any(p => p < 0))
                throw new InvalidDataException($"{File}: the {part} prices must be a list of prices of 0 or more");
        if (content.TierFactor.Length == 0 || content.TierFactor.Any(f => f < 0))
            throw new InvalidDataException($"{File}: tierFactor must list a factor of 0 or more per tier");
        if (content.LevelFill.Length < 3) throw new InvalidDataException($"{File}: levelFill needs the fill of levels 0, 1 and 2");
        return content;
    }

    public sealed record PartPriceList
    {
        /// <summary>
        /// A kind left out of the JSON stays empty, which Checked rejects by name.
        /// </summary>
        public int[] Kit { get; init; } = [];
        public int[] Rim { get; init; } = [];
        public int[] Tire { get; init; } = [];
        public int[] Spoiler { get; init; } = [];

        /// <summary>
        /// Any kind without its own arm gets the spoiler prices and passes Checked with them, so a
        /// new kind needs an arm here.
        /// </summary>
        public int[] Of(CarPart part) => part switch
        {
            CarPart.Kit => Kit,
            CarPart.Rim => Rim,
            CarPart.Tire => Tire,
            _ => Spoiler,
        };
    }

    public sealed record Notice(string Id, string Heading, string Body);

    public sealed record TuningBar(float Figure, float Bar);

    public sealed record TuningBarList(TuningBar Power, TuningBar Handling, TuningBar Braking)
    {
        public TuningBar Of(UpgradeBar bar) => bar switch
        {
            UpgradeBar.Power => Power,
            UpgradeBar.Handling => Handling,
            _ => Braking,
        };
    }
}
