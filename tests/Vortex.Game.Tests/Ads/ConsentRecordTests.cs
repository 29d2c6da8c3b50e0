/*
 * Checks that the advertising consent answer lasts from one launch to the next, and that unusable
 * content counts as no answer. Each BesideProfile call takes only the profile's path, so calling
 * it again plays the part of the next launch.
 */
namespace Vortex.Game.Tests.Ads;

public sealed class ConsentRecordTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_answer_is_kept_in_a_file_of_its_own_beside_the_profile_and_read_by_the_next_launch()
    {
        string profile = folder.File("profile.db");
        Assert.Equal(AdConsentStatus.Unknown, ConsentRecord.BesideProfile(profile).Status);

        ConsentRecord.BesideProfile(profile).Status = AdConsentStatus.Declined;

        Assert.True(File.Exists(folder.File(ConsentRecord.FileName)));
        // The profile path only says where the record belongs; storing an answer must not create
        // the profile itself.
        Assert.False(File.Exists(profile));
        Assert.Equal(AdConsentStatus.Declined, ConsentRecord.BesideProfile(profile).Status);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Unknown")]
    [InlineData("yes please")]
    public void A_record_that_does_not_hold_an_answer_asks_again(string content)
    {
        File.WriteAllText(folder.File(ConsentRecord.FileName), content);
        Assert.Equal(AdConsentStatus.Unknown, ConsentRecord.BesideProfile(folder.File("profile.db")).Status);
    }
}
