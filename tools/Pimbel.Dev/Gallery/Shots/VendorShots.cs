using Pimbel.Vendors;

namespace Pimbel.Headless.Dev;

internal static class VendorShots
{
    // The settings' switches and their ad choices ask these, over the settings.
    [Shot("VendorChoice", From = StartAt.Lobby)]
    private static IEnumerable<string> Choices(Game game)
    {
        SettingsShots.OpenSettings(game);
        Permissions.ShowNotificationSettings();
        AdMob.instance.OpenPrivacyOptions();
        SdkManager.instance.SetBlockMessage(block: true);
        foreach (var topic in new[] { "permission", "consent", "messages" })
        {
            yield return topic;
            game.Tap("Yes");
        }
    }

    // Over the title, whose start button logs in.
    [Shot("VendorPrompt.login", From = StartAt.Launch)]
    private static void Login(Game game)
    {
        game.Tap("Yes").WaitForScene("Intro").Wait(1).Tap("Yes").WaitFor("Login/Start");
        Velmar.Login(_ => { });
    }

    [Shot("VendorPrompt.coupon", From = StartAt.Lobby)]
    private static void Coupon(Game game)
    {
        SettingsShots.OpenSettings(game);
        SdkManager.instance.OpenCoupon();
        game.Step().Type("NOPE").Tap("Submit");
    }

    // The notices over the settings that list them; the friends to invite over the invitations that pick them.
    [Shot("VendorList", From = StartAt.Lobby)]
    private static IEnumerable<string> Lists(Game game)
    {
        SettingsShots.OpenSettings(game);
        SdkManager.instance.OpenNoticeOnly();
        yield return "notices";
        game.Back();
        SceneManager.instance.ClearLayers();
        game.ShowLayer("SarvoFriendLayer");
        game.WaitUntilIdle();
        SdkManager.instance.InviteFriend(null, null);
        yield return "invite";
    }

    // Support over the settings that open it; the banners over the lobby that shows them.
    [Shot("VendorPage", From = StartAt.Lobby)]
    private static IEnumerable<string> Pages(Game game)
    {
        SettingsShots.OpenSettings(game);
        SdkManager.instance.OpenCustomerCenter();
        yield return "support";
        game.Back();
        SceneManager.instance.ClearLayers();
        game.WaitUntilIdle();
        SdkManager.instance.OpenBanners();
        game.Tap("Row0/Choose");
        yield return "banner";
    }

    /// <summary>
    /// The help pages that screens open on a first visit, each of which should read as its own screen's. Here they come over the
    /// settings' list of tutorials, which opens every one of them again.
    /// </summary>
    [Shot("VendorPage.Help", From = StartAt.Lobby)]
    private static IEnumerable<string> HelpPages(Game game)
    {
        SettingsShots.OpenSettings(game).Tap("tutorial").WaitForLayer("TutorialSelectionLayer");
        game.WaitUntilIdle();
        foreach (var key in new[] { "PET", "PET_SHOP", "MOPPLE_LEVELUP", "COLLECTION", "TREASURE", "FAQ_Tolmo", "PROFILE_FRAME", "MonsterTower", "COLLECT_BLOCK_ALPHABET" })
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

    // The phone's reminder slides in over whatever the game shows: the lobby here.
    [Shot("NotificationBanner", From = StartAt.Lobby)]
    private static void Reminder(Game game)
    {
        game.CloseLobbyPopups();
        LocalPushManager.SetLocalPush("gallery", LocalPushManager.HeartId, "", Localization.Get("Text.LocalPushMessage"), remains: 0.1);
    }
}
