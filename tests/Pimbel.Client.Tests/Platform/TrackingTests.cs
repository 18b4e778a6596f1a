/*
 * Checks which events reach the two trackers, by comparing the whole TrackingJournal with the
 * expected entries in order.
 */
using Pimbel.Vendors;

namespace Pimbel.Client.Tests.Platform;

public sealed class TrackingTests : FreshGame
{
    [Theory]
    [InlineData("android", "pixel start 1", "pixel sign-up Subscription", "attribution CLEAR_STAGE_15")]
    [InlineData("ios", "attribution CLEAR_STAGE_15")]
    public void OnlyMilestonesAreReportedAndThePixelNeedsAndroid(string platform, params string[] expected)
    {
        // Set before the trackers start, since the pixel reports nothing on ios.
        AppSettings.Set("device.platform", platform);

        VelmarPixelManager.instance.Initialize("1");
        // A second start adds no entry, so the journal keeps the id 1.
        VelmarPixelManager.instance.Initialize("2");
        VelmarPixelManager.instance.SendSignUpEvent(VelmarPixelManager.SignUp.Subscription);
        SingularManager.instance.Init();
        foreach (var stage in new[] { 14, 15, 16 })
            SingularManager.instance.ClearStage(stage);

        Assert.Equal(expected, TrackingJournal.Entries);
    }
}
