using Pimbel.Vendors;

namespace Pimbel.Headless.Dev;

internal static class VendorShots
{
    [Shot("VendorChoice")]
    private static IEnumerable<string> Choices(Game game)
    {
        Permissions.ShowNotificationSettings();
        AdMob.instance.OpenPrivacyOptions();
        SdkManager.instance.SetBlockMessage(block: true);
        foreach (var topic in new[] { "permission", "consent", "messages" })
        {
            yield return topic;
            game.Tap("Yes");
        }
    }

    [Shot("VendorPrompt.login", From = StartAt.Launch)]
    private static void Login(Game game) => Velmar.Login(_ => { });

    [Shot("VendorPrompt.coupon")]
    private static void Coupon(Game game)
    {
        SdkManager.instance.OpenCoupon();
        game.Step().Type("NOPE").Tap("Submit");
    }

    [Shot("VendorList")]
    private static IEnumerable<string> Lists(Game game)
    {
        SdkManager.instance.OpenNoticeOnly();
        yield return "notices";
        game.Back();
        SdkManager.instance.InviteFriend(null, null);
        yield return "invite";
    }

    [Shot("VendorPage")]
    private static IEnumerable<string> Pages(Game game)
    {
        SdkManager.instance.OpenCustomerCenter();
        yield return "support";
        game.Back();
        SdkManager.instance.OpenBanners();
        game.Tap("Row0/Choose");
        yield return "banner";
    }

    /// <summary>The help pages that screens open on a first visit, each of which should read as its own screen's.</summary>
    [Shot("VendorPage.Help")]
    private static IEnumerable<string> HelpPages(Game game)
    {
        foreach (var key in new[] { "PET", "PET_SHOP", "MOPPLE_LEVELUP", "COLLECTION", "TREASURE", "FAQ_Tolmo", "PROFILE_FRAME", "MonsterTower" })
        {
            SdkManager.instance.OpenWebViewForOptionKey(key);
            game.Wait(0.5f);
            yield return key;
            game.Back();
        }
    }

    [Shot("VendorAd")]
    private static void Ad(Game game)
    {
        AdMob.instance.PrepareRewardedAD(AdType.HEART);
        AdMob.instance.ShowRewardAD(AdType.HEART, null, null);
    }

    [Shot("NotificationBanner")]
    private static void Reminder(Game game) =>
        LocalPushManager.SetLocalPush("gallery", LocalPushManager.HeartId, "", Localization.Get("Text.LocalPushMessage"), remains: 0.1);
}
