/*
 * Plays a new player's first start, allows notifications, declines the download and relaunches, to
 * check that the grant outlives the quit and that the question does not come back.
 */
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class NotificationAnswerJourneys
{
    /// <summary>Saying no to the first download closes the game; what was answered to the phone's question before it stays answered.</summary>
    [Fact]
    public async Task AllowedNotificationsAreNotAskedAgainAfterTheDownloadWasDeclined()
    {
        var game = await Game.Launch(Preset.New, new() { Language = SystemLanguage.Korean });
        bool Asking() => game.Find("VendorChoice")?.FindComponent<VendorChoice>()?.Question.Text == Localization.Get("Vendor.Permission.Text");
        game.WaitUntil(Asking).Tap("VendorChoice/Yes");
        // With every bundle's version raised the stored copies are out of date, so the start has
        // to stop at the download question, whose Cancel is tapped next.
        foreach (var bundle in game.Server.Content.ListBundles().Bundles)
            game.Server.Content.RaiseVersion(bundle.Name);
        game.PlayUntil(() => game.Find("Confirm/Cancel") != null).Tap("Confirm/Cancel");
        game.WaitUntil(() => game.TopLayer is PopupLayer { IsOpening: false }, 5, "the note").Tap("General/Ok").Step();
        Assert.True(Device.QuitRequested);

        game.Relaunch().WaitForScene("Intro");
        // Asking looks the prompt up afresh on each call, so here it searches the relaunched game
        // and not the closed one.
        Assert.False(Asking());
        Assert.True(Permissions.IsGranted(Permissions.PostNotifications));
    }
}
