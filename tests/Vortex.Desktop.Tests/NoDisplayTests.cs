/*
 * Starts the game with DISPLAY unset or naming an unreachable server, and expects exit code 1 with
 * the reason on standard error.
 */
namespace Vortex.Desktop.Tests;

public class NoDisplayTests
{
    [LinuxTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4999", "cannot be reached")]
    public void Without_a_reachable_display_the_game_says_so_instead_of_crashing(string? display, string complaint)
    {
        var run = GameRun.Start(display, "--scene", "Showroom", "--exit-after", "1");
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(complaint, run.Errors);
    }
}
