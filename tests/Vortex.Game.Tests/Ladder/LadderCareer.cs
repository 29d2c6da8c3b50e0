using Vortex.Engine;
using Vortex.Game.Tests.Garage;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// A player walking the drag ladder on the race rewards alone: before each race it gets a car of the race's
/// tier rated for it in the cheapest way its credits allow (buying the tier's car, upgrades level by level),
/// or the best it can afford when that falls short. It buys on the garage's own car panels, at the prices of
/// content/cars.json, in a profile of its own that holds its wallet.
/// </summary>
sealed class LadderCareer(CarCatalogue cars)
{
    /// <summary>The order a player buys upgrades in: every kind to level 1, then every kind to level 2.</summary>
    const int Levels = 6;

    readonly Dictionary<int, int> owned = new() { [0] = 0 };
    readonly MemoryPreferenceStore garage = FreshProfile(cars);

    public int Credits => garage.GetInt(ProfileKeys.Credits);

    public sealed record Choice(int Car, int Levels, int Rating, int Cost, bool Affordable);

    /// <summary>What the player races the mission with; null when no car of its tier is owned or affordable.</summary>
    public Choice? Prepare(DragMissionEntry mission)
    {
        var options = cars.Cars.Select((car, index) => (car, index))
            .Where(c => c.car.Tier == mission.Tier && !c.car.Signature)
            .Select(c => Cheapest(c.index, mission.RequiredPR))
            .ToList();
        var choice = options.Where(o => o.Affordable && o.Rating >= mission.RequiredPR).MinBy(o => o.Cost)
            ?? options.Where(o => o.Affordable).MaxBy(o => o.Rating);
        if (choice is null) return null;
        InTheGarage(() => Buy(choice));
        owned[choice.Car] = choice.Levels;
        return choice;
    }

    /// <summary>The cheapest car of the tier when nothing is affordable, so the walk can go on past a race it could not enter.</summary>
    public Choice Lend(DragMissionEntry mission)
    {
        int car = Enumerable.Range(0, cars.Count).Where(i => cars[i].Tier == mission.Tier && !cars[i].Signature).MinBy(i => cars[i].Price);
        owned.TryAdd(car, 0);
        return new Choice(car, owned[car], cars[car].BasePR + owned[car], 0, true);
    }

    public void Win(DragMissionEntry mission) => garage.SetInt(ProfileKeys.Credits, Credits + mission.Reward);

    /// <summary>The wallet as a played race left it, pickups and all.</summary>
    public void Bank(int credits) => garage.SetInt(ProfileKeys.Credits, credits);

    /// <summary>Engine, gearbox and turbo levels after <paramref name="levels"/> purchases in buying order.</summary>
    public static (int Engine, int Gear, int Nitro) Split(int levels) =>
        (Math.Min(2, (levels + 2) / 3), Math.Min(2, (levels + 1) / 3), Math.Min(2, levels / 3));

    /// <summary>The car bought on its panel if it is new, then its levels in buying order; the garage must charge what was planned.</summary>
    void Buy(Choice choice)
    {
        int before = Credits;
        var panel = new GarageCar(choice.Car, cars);
        panel.Show();
        if (panel.Car.locked) panel.Car.BuyOrSelect();
        for (int level = Math.Max(owned.GetValueOrDefault(choice.Car, 0), 0); level < choice.Levels; level++)
        {
            if (level % 3 == 0) panel.Car.UpdateEngine();
            else if (level % 3 == 1) panel.Car.UpdateGearBox();
            else panel.Car.UpdateTurbo();
        }
        int rating = garage.GetInt(ProfileKeys.CarPR(choice.Car));
        if (before - Credits != choice.Cost || rating != choice.Rating || !panel.Owned)
            throw new InvalidOperationException($"{cars[choice.Car].Name}: the garage charged {before - Credits} for PR {rating}; the plan was {choice.Cost} for PR {choice.Rating}");
    }

    void InTheGarage(Action visit)
    {
        var profile = PlayerPrefs.Store;
        PlayerPrefs.Store = garage;
        try
        {
            _ = new HeadlessHost();
            visit();
        }
        finally
        {
            PlayerPrefs.Store = profile;
        }
    }

    /// <summary>A first run's profile with the base ratings the menu writes, by the same writer.</summary>
    static MemoryPreferenceStore FreshProfile(CarCatalogue cars)
    {
        var profile = new MemoryPreferenceStore();
        var previous = PlayerPrefs.Store;
        PlayerPrefs.Store = profile;
        try
        {
            var host = new HeadlessHost();
            var ratings = new GameObject("Base Ratings").AddComponent<SetInitialPR>();
            ratings.CarIndexes = [.. Enumerable.Range(0, cars.Count)];
            ratings.BasePR = [.. cars.Cars.Select(car => car.BasePR)];
            ratings.Tier = [.. cars.Cars.Select(car => car.Tier)];
            host.Step(1f / 60f);
        }
        finally
        {
            PlayerPrefs.Store = previous;
        }
        return profile;
    }

    Choice Cheapest(int car, int requiredPR)
    {
        var entry = cars[car];
        int have = owned.GetValueOrDefault(car, -1);
        int from = Math.Max(have, 0);
        int wanted = Math.Clamp(requiredPR - entry.BasePR, from, Levels);
        int price = have < 0 ? entry.Price : 0;
        // A car that cannot reach the rating gets every level it can pay for.
        int levels = from;
        while (levels < wanted && price + entry.UpgradePrice[levels / 3] <= Credits) price += entry.UpgradePrice[levels++ / 3];
        bool affordable = price <= Credits;
        return new Choice(car, levels, entry.BasePR + levels, price, affordable);
    }
}
