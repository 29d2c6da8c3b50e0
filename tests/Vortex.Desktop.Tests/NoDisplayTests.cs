namespace Vortex.Desktop.Tests;

public class NoDisplayTests
{
    [LinuxFact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        var run = GameRun.Start(null, "--scene", "Showroom", "--exit-after", "1");
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("no display", run.Errors);
    }
}
