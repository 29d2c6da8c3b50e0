using Vortex.Engine;
using Xunit.Abstractions;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// The first chapters as people play them: a reacting newcomer and a practised player race each mission up to
/// the first tier wall over ten seeds, in the car the perfect player's career has bought by then, next to the
/// perfect player. The newcomer must win the first race almost always and the first five most of the time,
/// and no gear may hold the car at its cap for more than two seconds while the needle climbs to the green.
/// </summary>
public sealed class HumanBalanceTests(ITestOutputHelper output) : GameTest
{
    const int Seeds = 10;

    static readonly Dictionary<string, Func<int, Action<GameObject>>> Drivers = new()
    {
        ["reacting"] = seed => car => car.AddComponent<ReactingDriver>().Seed = seed,
        ["practised"] = seed => car => car.AddComponent<PractisedDriver>().Seed = seed,
        ["perfect"] = _ => car => car.AddComponent<DragAutoplay>(),
    };

    readonly List<CapWatch> watches = [];

    Action<GameObject> Watched(Action<GameObject> driver) => car =>
    {
        driver(car);
        watches.Add(car.AddComponent<CapWatch>());
    };

    [Fact]
    public void A_reacting_newcomer_wins_the_first_race_and_most_of_the_first_five()
    {
        var ladder = DragLadder.Load();
        var career = new LadderCareer(CarCatalogue.Load());
        var wins = new Dictionary<string, int[]>();
        output.WriteLine($"  # | mission              | PR  | {string.Join(" | ", Drivers.Keys.Select(k => $"{k,9}"))}");
        for (int i = 0; ladder[i].Tier == ladder[0].Tier; i++)
        {
            var mission = ladder[i];
            var choice = career.Prepare(mission) ?? career.Lend(mission);
            var rates = Drivers.ToDictionary(d => d.Key, d => Enumerable.Range(0, Seeds)
                .Count(seed => QuarterMile.Race(mission, choice.Car, choice.Rating, LadderCareer.Split(choice.Levels), 100 + seed, Watched(d.Value(seed))).Won));
            foreach (var (name, won) in rates) (wins.TryGetValue(name, out var row) ? row : wins[name] = new int[ladder.Count])[i] = won;
            career.Win(mission);
            output.WriteLine($"{i + 1,3} | {mission.Title,-20} | {choice.Rating,3} | {string.Join(" | ", rates.Values.Select(w => $"{w,6}/{Seeds}"))}");
        }
        var longest = watches.MaxBy(w => w.Longest.Seconds)!.Longest;
        output.WriteLine($"longest wait at a gear's cap below the green: {longest.Seconds:0.00} s in gear {longest.Gear}");
        Assert.True(longest.Seconds <= 2.0, $"a car held at its gear {longest.Gear} cap for {longest.Seconds:0.00} s below the green");
        var reacting = wins["reacting"];
        Assert.True(reacting[0] >= 9, $"the newcomer won the first race in {reacting[0]} of {Seeds}");
        for (int i = 0; i < 5; i++) Assert.True(reacting[i] >= 7, $"the newcomer won mission {i + 1} in {reacting[i]} of {Seeds}");
    }
}
