/*
 * Checks the static quality level: clamping, values that never shrink from one level to the next,
 * the change event, and overrides by hand. Since the level is shared state, each case leaves it at
 * the highest level for whatever runs next.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public sealed class QualitySettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so this runs even
    /// after a failed one.
    /// </summary>
    public void Dispose() => QualitySettings.Level = QualitySettings.HighestLevel;

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void Levels_outside_the_range_are_clamped(int asked, int applied)
    {
        QualitySettings.SetQualityLevel(asked);
        Assert.Equal(applied, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void Each_level_up_draws_at_least_as_far_with_as_many_lamps_and_particles()
    {
        for (int level = 1; level <= QualitySettings.HighestLevel; level++)
        {
            QualitySettings.Level = level - 1;
            var (distance, lamps, particles) = (QualitySettings.DrawDistance, QualitySettings.PixelLightCount, QualitySettings.ParticleDensity);
            QualitySettings.Level = level;
            Assert.True(QualitySettings.DrawDistance >= distance && QualitySettings.PixelLightCount >= lamps && QualitySettings.ParticleDensity >= particles);
        }
        Assert.Equal(["Very Low", "Low", "Medium", "High", "Ultra"], QualitySettings.Names);
        Assert.Equal("Ultra", QualitySettings.LevelName);
    }

    [Fact]
    public void Changed_is_raised_only_when_the_level_really_changes()
    {
        int raised = 0;
        void Count() => raised++;
        QualitySettings.Changed += Count;
        try
        {
            // The level is normally at the top already, so this raises nothing; 4 to 1 raises once
            // and 1 to 1 not at all.
            QualitySettings.Level = 4;
            QualitySettings.Level = 1;
            QualitySettings.Level = 1;
            Assert.Equal(1, raised);
        }
        finally { QualitySettings.Changed -= Count; }
    }

    [Fact]
    public void A_lamp_count_set_by_hand_lasts_until_the_level_is_set_again()
    {
        QualitySettings.Level = 4;
        int normal = QualitySettings.PixelLightCount;
        QualitySettings.PixelLightCount = 0;
        Assert.Equal(0, QualitySettings.PixelLightCount);
        // Setting the same level is not a no-op: it loads the level's own values again and so
        // drops the override.
        QualitySettings.Level = 4;
        Assert.Equal(normal, QualitySettings.PixelLightCount);
    }
}
