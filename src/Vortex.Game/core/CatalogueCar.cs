namespace Vortex.Game;

/// <summary>One car of the garage catalogue: what the garage sells and what a drag race runs.</summary>
public sealed record CatalogueCar
{
    public string Name { get; init; } = "";
    public string Make { get; init; } = "";
    public int Tier { get; init; }
    public int BasePR { get; init; }
    /// <summary>The rating a race uses while the profile holds none.</summary>
    public int StockPR { get; init; }
    public int Price { get; init; }
    /// <summary>Entry L is the price of taking the engine, the gearbox or the turbo from level L to L + 1.</summary>
    public int[] UpgradePrice { get; init; } = [];
    public bool Signature { get; init; }
    public int BluePrints { get; init; }

    /// <summary>Entry g - 1 caps gear g, world units per second along the road; the length is the gear count.</summary>
    public int[] GearSpeed { get; init; } = [];
    public float EarlyMultiplier { get; init; }
    public float PerfectMultiplier { get; init; }
    public float LateMultiplier { get; init; }
    /// <summary>Starting nitro factor for turbo levels 0, 1 and 2.</summary>
    public float[] NosMultiplier { get; init; } = [];
    /// <summary>Needle rise during the countdown, degrees per second.</summary>
    public int MaxSpeed { get; init; }
    /// <summary>Needle climb in gear 2 and up, degrees per second.</summary>
    public int MeterUp { get; init; }
    public float BrakePower { get; init; }

    /// <summary>Paint table as "#RRGGBB".</summary>
    public string[] Paints { get; init; } = [];
    public int BodyKits { get; init; }
    public int Rims { get; init; }
    public int Tires { get; init; }
    public int Spoilers { get; init; }
    public CarShape Shape { get; init; } = new();

    public int GearCount => GearSpeed.Length;
}
