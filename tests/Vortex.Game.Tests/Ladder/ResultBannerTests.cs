/*
 * Checks that GetRaceStatus turns the stored win status into a flag, a heading, a slogan and one
 * of two pictures. All its references and the status are filled in while the menu is inactive, and
 * activating the menu makes it read them.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

public sealed class ResultBannerTests : IDisposable
{
    readonly BareScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The empty status, as left when no result is stored, takes the same outcome as a loss.
    /// </summary>
    [Theory]
    [InlineData("Win", true, "RACE COMPLETED", "YOU HAVE WON THE RACE AND NEW RACE IS UNLOCKED NOW")]
    [InlineData("Failed", false, "RACE MISSION FAILED", "YOU HAVE LOST THE RACE TRY AGAIN WITH BETTER CAR")]
    [InlineData("", false, "RACE MISSION FAILED", "YOU HAVE LOST THE RACE TRY AGAIN WITH BETTER CAR")]
    public void The_banner_reads_the_race_result_when_the_finish_menu_first_opens(string status, bool won, string heading, string slogan)
    {
        var menu = new GameObject("Finish Menu");
        menu.SetActive(false);
        var banner = menu.AddComponent<GetRaceStatus>();
        banner.myLabel = scene.Label("Heading");
        banner.SloganLabel = scene.Label("Slogan");
        banner.WinImage = new GameObject("Win Image");
        banner.LostImage = new GameObject("Lost Image");

        PlayerPrefs.SetString(ProfileKeys.WinStatus, status);
        menu.SetActive(true);

        Assert.Equal((won, heading, slogan), (banner.Win, banner.myLabel.Text, banner.SloganLabel.Text));
        // Exactly one picture may show, so both are checked against the same flag.
        Assert.Equal((won, !won), (banner.WinImage.ActiveSelf, banner.LostImage.ActiveSelf));
    }
}
