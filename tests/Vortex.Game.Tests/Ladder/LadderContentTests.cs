/*
 * Checks the ladder's data against the car catalogue without booting the game or running a race.
 * Both are loaded afresh for each test, because xUnit builds a new instance per test method. A
 * failure here points at the content or its loading, not at the driving.
 */
using System.Reflection;

namespace Vortex.Game.Tests.Ladder;

public sealed class LadderContentTests
{
    readonly DragLadder ladder = DragLadder.Load();
    readonly CarCatalogue cars = CarCatalogue.Load();

    [Fact]
    public void The_ladder_fills_seven_titled_chapters_of_seven()
    {
        Assert.Equal(DragLadder.Chapters * DragLadder.MissionsPerChapter, ladder.Count);
        Assert.Equal(DragLadder.Chapters, ladder.ChapterTitles.Count);
        Assert.All(Enumerable.Range(0, DragLadder.Chapters), c => Assert.Equal(7, ladder.Chapter(c).Count()));
        // Chapters count from 0, so the seventh is 6 and starts at mission index 6 * 7 = 42.
        Assert.Equal([42, 43, 44, 45, 46, 47, 48], ladder.Chapter(6).Select(m => m.Index));
    }

    [Fact]
    public void Every_mission_names_a_win_key_of_its_own_that_no_other_profile_key_uses()
    {
        // IsLiteral keeps the const fields, so keys built by methods such as CarPR(i) are not in
        // this set.
        var fixedKeys = typeof(ProfileKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        var names = ladder.Missions.Select(m => m.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name =>
        {
            Assert.False(string.IsNullOrWhiteSpace(name));
            Assert.DoesNotContain(name, fixedKeys);
            Assert.False(name.StartsWith("Car", StringComparison.Ordinal));
            Assert.DoesNotContain(name, cars.Cars.Select(c => c.Name));
        });
    }

    [Fact]
    public void Every_mission_has_its_words_a_reward_a_rival_car_and_a_race_scene()
    {
        Assert.All(ladder.Missions, m =>
        {
            Assert.False(string.IsNullOrWhiteSpace(m.Title));
            Assert.False(string.IsNullOrWhiteSpace(m.Tagline));
            Assert.False(string.IsNullOrWhiteSpace(m.Scene));
            Assert.True(m.Reward > 0);
            Assert.InRange(m.Rival, 0, cars.Count - 1);
            Assert.False(m.Cop && m.Delivery);
        });
    }

    [Fact]
    public void Every_mission_asks_for_a_tier_a_player_can_buy_and_a_rating_such_a_car_reaches_upgraded()
    {
        // Each level adds one point of PR, so a car with a base of 200 reaches 206. This must
        // agree with the level count in LadderCareer.
        const int UpgradeLevels = 6;
        Assert.All(ladder.Missions, m =>
        {
            var forSale = cars.Cars.Where(c => c.Tier == m.Tier && !c.Signature).ToList();
            Assert.NotEmpty(forSale);
            Assert.True(forSale.Max(c => c.BasePR) + UpgradeLevels >= m.RequiredPR, $"{m.Title} asks for PR {m.RequiredPR}");
        });
    }

    [Fact]
    public void The_tiers_never_step_back_along_the_ladder()
    {
        var tiers = ladder.Missions.Select(m => m.Tier).ToList();
        // Comparing with a sorted copy allows repeats: 1, 1, 2 passes and 1, 2, 1 fails.
        Assert.Equal(tiers.Order(), tiers);
        Assert.Equal(1, tiers[0]);
    }

    [Fact]
    public void Rewards_rise_within_every_chapter_and_each_rival_shifts_in_a_known_way()
    {
        Assert.All(Enumerable.Range(0, DragLadder.Chapters), c =>
        {
            var rewards = ladder.Chapter(c).Select(m => m.Mission.Reward).ToList();
            // Each reward is paired with the next, six pairs for seven missions, and equal
            // neighbours fail. Chapters are checked apart, so a new chapter may start lower than
            // the last one ended.
            Assert.True(rewards.Zip(rewards.Skip(1)).All(pair => pair.Second > pair.First), $"chapter {c + 1} pays {string.Join(", ", rewards)}");
        });
        Assert.All(ladder.Missions, m => Assert.Contains(m.Difficulty, new[] { "", "Easy", "Medium", "Boss" }));
    }
}
