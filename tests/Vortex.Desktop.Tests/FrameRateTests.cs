using Vortex.Engine.Raylib;

namespace Vortex.Desktop.Tests;

public class FrameRateTests
{
    [Theory]
    // The display's rate holds when neither the player nor the game asks for less.
    [InlineData(60, 0, -1, 60)]
    [InlineData(144, 0, -1, 144)]
    // A game target above the refresh rate (a phone's 300) is as fast as the display shows.
    [InlineData(60, 0, 300, 60)]
    // A game target below it holds.
    [InlineData(60, 0, 30, 30)]
    // The player's cap replaces the display's rate, above it too, and the game's lower target still wins.
    [InlineData(60, 30, -1, 30)]
    [InlineData(60, 120, 300, 120)]
    [InlineData(144, 120, 30, 30)]
    public void TheWindowDrawsNoFasterThanDisplayPlayerAndGameAllow(int display, int playerCap, int gameTarget, int expected) =>
        Assert.Equal(expected, FrameRates.Limit(display, playerCap, gameTarget));
}
