/*
 * Checks the advertising wrapper from consent at start-up to the end of a rewarded ad. The
 * callbacks write into one list of outcomes, so a test sees both which callback came and whether
 * it came more than once. The ad tests prepare a kind, call Show, act on the ad or its error
 * popup, and then compare the list, most of them also checking that touch is free again.
 */
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class AdTests : FreshGame
{
    private readonly List<string> outcomes = [];

    /// <summary>
    /// A null button means that the consent step itself fails and leaves nothing to tap. A failing
    /// AdStart comes after consent was given, so ads stay permitted.
    /// </summary>
    [Theory]
    [InlineData("Yes", null, true)]
    [InlineData("No", null, false)]
    [InlineData("Close", null, false)]
    [InlineData("Yes", VendorCall.AdStart, true)]
    [InlineData(null, VendorCall.ConsentUpdate, false)]
    [InlineData(null, VendorCall.ConsentForm, false)]
    public async Task StartUpGoesOnHoweverConsentEnds(string? button, VendorCall? failing, bool mayRequestAds)
    {
        var game = await Game.Launch(Preset.New, new() { Settings = { ["game.first-scene"] = "Bare" } });
        // Must be planned before Init, which makes the failing call.
        if (failing is { } call)
            VendorFailures.Plan(call);

        AdMob.instance.Init(() => outcomes.Add("done"));
        if (button != null)
            game.Tap(button);
        game.Wait(1);

        Assert.Equal(["done"], outcomes);
        Assert.Equal(mayRequestAds, GoogleMobileAdsConsentController.instance.CanRequestAds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnAdThatIsAwaitedPlaysAndSucceedsOnceWatchedOrSkipped(bool skip)
    {
        var game = await Game.StartBare(Preset.Stage14);

        AdMob.instance.PrepareRewardedAD(AdType.HEART);
        Show(AdType.HEART);
        // The second request comes while the first is still waiting for its ad. The single
        // "success" below shows that the two give one ad and one callback.
        Show(AdType.HEART);
        game.WaitFor<VendorAd>();
        Assert.True(UiEvents.Locked);
        if (skip)
            game.Tap("Skip");
        game.Wait(skip ? 0.2f : VendorAd.Seconds + 0.2f);

        Assert.Equal(["success"], outcomes);
        Assert.False(UiEvents.Locked || SceneManager.instance.LoadingEnabled);
    }

    [Fact]
    public async Task AnAdOfAnotherKindIsNotReadyUntilTheSecondTry()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // Only READY is prepared, so the first request for HEART fails, and the second finds an
        // ad.
        AdMob.instance.PrepareRewardedAD(AdType.READY);
        game.Step();

        Show(AdType.HEART);
        game.WaitForText("No ad is ready");
        // The failure is held back until the player closes the popup, so nothing is recorded yet.
        Assert.Empty(outcomes);
        game.Back().WaitForNoLayer();
        Show(AdType.HEART);
        game.Tap("Skip").Wait(0.2f);

        Assert.Equal(["failure", "success"], outcomes);
    }

    [Theory]
    [InlineData(VendorCall.AdLoad, true)]
    [InlineData(VendorCall.AdShow, false)]
    public async Task AFailureIsReportedAndGivesTouchBack(VendorCall failing, bool explained)
    {
        var game = await Game.StartBare(Preset.Stage14);
        VendorFailures.Plan(failing);

        AdMob.instance.PrepareRewardedAD(AdType.LOBBY);
        Show(AdType.LOBBY);
        // A failed load is explained in a popup that has to be closed; a failed show reports
        // straight away.
        if (explained)
            game.WaitForText("No ad is ready").Back();
        game.Wait(1);

        Assert.Equal(["failure"], outcomes);
        Assert.False(UiEvents.Locked);
    }

    [Fact]
    public async Task TheBackKeyLeavesTheAdAndNotTheWindowUnderIt()
    {
        var game = await Game.StartBare(Preset.Stage14);
        SceneManager.instance.ShowGeneralPopup("Underneath");
        game.WaitForLayer<PopupLayer>();
        AdMob.instance.PrepareRewardedAD(AdType.POST);
        Show(AdType.POST);

        game.Back().Wait(1);

        Assert.Equal(["success"], outcomes);
        // Back counts as leaving the ad with success, and the popup beneath must be the one layer
        // left.
        Assert.Single(game.Layers);
    }

    private void Show(AdType kind) => AdMob.instance.ShowRewardAD(kind, () => outcomes.Add("success"), _ => outcomes.Add("failure"));
}
