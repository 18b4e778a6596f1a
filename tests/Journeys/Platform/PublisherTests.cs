/*
 * Exercises the publisher's side of the game: login, push switches, coupons, notices, help pages,
 * invitations, messages and the support link. Calls go through the current SdkManager and answer
 * by callback, so the tests collect what they hear and step the game until it arrives. Faults are
 * planned on the server or on a single vendor call before the action that should meet them. The
 * login tests begin in a bare scene and use Publisher to put the needed manager in place; the
 * others start from a game that is already running.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pimbel.Server;
using Pimbel.Vendors;
using static Pimbel.SdkManager;

namespace Pimbel.Headless.Journeys;

public sealed class PublisherTests : FreshGame
{
    /// <summary>
    /// Looked up on each use, because Publisher and a restart can put another instance in place of
    /// the old one.
    /// </summary>
    private static SdkManager Sdk => SdkManager.instance;

    [Fact]
    public async Task TheFirstLoginAsksForANameAndEveryLaterOneGivesTheSameMember()
    {
        var game = await Game.Launch(Preset.New, new() { Settings = { ["game.first-scene"] = "Bare" } });
        var heard = new List<string>();
        // Runs one action and expects exactly one answer. The two extra steps after the first
        // answer give a wrongly repeated callback time to show up in the list.
        void Await(Action start, string expected)
        {
            heard.Clear();
            start();
            game.WaitUntil(() => heard.Count > 0).Step(2);
            Assert.Equal([expected], heard);
        }

        void Start() => Publisher().InitializeSdk(restored => heard.Add($"restored {restored}"));
        void Login() => Sdk.Login(() => heard.Add(Sdk.GetUserNickname()), (status, _) => heard.Add(status));

        Await(Start, "restored False");
        // Backing out of the name prompt ends the login through its error callback, with the
        // status as the answer.
        Await(() => { Login(); game.Back(); }, "9001");
        // The exclamation mark is typed behind the suggested name "Rambler", so the member is
        // called "Rambler!".
        Await(() => { Login(); game.Step().Type("!").Tap("Submit"); }, "Rambler!");
        var member = Velmar.CurrentPlayer;

        game.Restart();
        Await(Start, "restored True");
        Await(() => Sdk.Unregist(() => heard.Add("left")), "left");
        // Leaving clears the token, so the next start has nothing to restore. The login after it
        // asks for no name, yet must bring back the same name and member.
        Assert.Empty(Sdk.GetAccessToken());
        Await(Start, "restored False");
        Await(Login, "Rambler!");
        Assert.Equal(member, Velmar.CurrentPlayer);
    }

    /// <summary>Ctrl+A takes the suggested name whole, so that the player's own replaces it rather than following it.</summary>
    [Fact]
    public async Task ANewNameReplacesTheSuggestedOneSelectedWhole()
    {
        var game = await Game.Launch(Preset.New, new() { Settings = { ["game.first-scene"] = "Bare" } });
        var heard = new List<string>();
        // The login starts inside the start-up callback, so it cannot run before start-up has
        // answered.
        Publisher().InitializeSdk(_ => Sdk.Login(() => heard.Add(Sdk.GetUserNickname()), (status, _) => heard.Add(status)));
        game.WaitForText("Rambler");

        // Control has to be down before A is pressed and up again before typing, or the letters of
        // the name would arrive as shortcuts.
        Input.FeedKey(Key.Control, down: true);
        game.PressKey(Key.A);
        Input.FeedKey(Key.Control, down: false);
        game.Type("Nori").Tap("Submit").WaitUntil(() => heard.Count > 0);
        Assert.Equal(["Nori"], heard);
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("http-500")]
    [InlineData("bad-json")]
    public async Task ABrokenReplyIsAnsweredAsAFailure(string fault)
    {
        var game = await Game.StartBare(Preset.New);
        string? status = null;
        bool? night = null;
        // Set to hit up to 100 platform requests, so that both calls below, and any retries, meet
        // the same broken reply.
        game.Server.Faults.Add(ServerFault.Parse(fault), "/platform/", times: 100);

        Sdk.InitializeSdk(_ => status = "started", (code, _) => status = code);
        Sdk.SetPushEnable(PushType.NIGHT, true, state => night = state);
        game.WaitUntil(() => status != null && night != null);

        Assert.NotEqual("started", status);
        // The switch must be reported as off and also stay off: a failed request may not leave the
        // new state behind.
        Assert.False(night!.Value || Sdk.IsPushEnable(PushType.NIGHT));
    }

    [Fact]
    public async Task SwitchesOutliveARestart()
    {
        var game = await Game.StartBare(Preset.New);
        Sdk.SetPushEnable(PushType.LOCAL, false);
        Sdk.SetPushEnable(PushType.NIGHT, true);
        Sdk.SetBlockMessage(true);
        // Restarts only once the block reads as set, since it is the stored state that is under
        // test.
        game.Tap("No").WaitUntil(Sdk.IsMessageBlocked).Restart();

        // LOCAL was turned off and NIGHT on; the remaining type was not touched and must still
        // read as on.
        Assert.Equal([false, true, true], Enum.GetValues<PushType>().Select(Sdk.IsPushEnable));
        Assert.True(Sdk.IsMessageBlocked());
    }

    [Fact]
    public async Task ComingBackChecksTheLoginUntilItIsSettled()
    {
        var game = await Game.StartBare(Preset.New);
        VendorFailures.Plan(VendorCall.Resume, VendorResult.NetworkError);
        // Ends the session on the server alone, so the client still holds a token that no longer
        // counts.
        game.Server.Edit(call => PlatformAccounts.SignOut(call, Sdk.GetAccessToken()));

        // The first check on returning meets the planned network error. Closing that popup must
        // lead to another check, which reaches the server and finds the session gone.
        game.Minimise(TimeSpan.FromSeconds(1)).WaitForText("network connection").Back();

        game.WaitForText("session has expired");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("network connection", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ACouponPaysOnceAndGivesTouchBack()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var coins = game.Server.Player.Coins;

        Sdk.OpenCoupon();
        game.Step().Type("picni").Tap("Submit").WaitForText("isn't valid");
        // The refused text stays in the field, so one more letter turns "picni" into "picnic".
        game.Type("c").Tap("Submit").WaitForText("Coupon redeemed").Back().WaitForNoLayer();
        Sdk.OpenCoupon();
        // Written in capitals, the coupon must still be recognised as the one already used.
        game.Step().Type("PICNIC").Tap("Submit").WaitForText("already used").Tap("Close");

        var gifts = game.Call(SocialRequests.Posts()).Social().posts!.Where(post => post.postCategory == "GIFT");
        // The coupon pays by a letter, not straight into the wallet. Exactly one coin letter may
        // exist, and the coins arrive only when it is received below.
        var letter = Assert.Single(gifts, post => post.postAttachments![0].goodsType == GoodsType.COIN);
        game.Call(SocialRequests.RecvPost(new() { ["postId"] = letter.postId }));
        Assert.Equal(coins + 1000, game.Server.Player.Coins);
        // The client's own total has to follow the server's without a reload.
        Assert.Equal(coins + 1000, SarvoGameManager.instance.user!.totalCoin);
        Assert.False(UiEvents.Locked);
    }

    [Fact]
    public async Task ANoticeLeadsToItsLinkAndAPromotionIsShownOnce()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var links = new List<string>();

        Velmar.ShowNotices((_, link) => links.Add(link));
        game.Tap("Row0/Choose").Tap("Done").Tap("Row2/Choose").Tap("Go");
        Velmar.ShowPromotions(ending: false, (_, link) => links.Add(link));
        game.WaitForText("welcome gift").Back();
        // Nothing is dismissed after this second call. The test waits only until three links have
        // been heard in all: shop_heart and then two empty ones.
        Velmar.ShowPromotions(ending: false, (_, link) => links.Add(link));
        game.WaitUntil(() => links.Count == 3);

        Assert.Equal(["shop_heart", "", ""], links);
    }

    [Fact]
    public async Task PagesComeOnlyFromOurServerAndAlwaysCallBack()
    {
        var game = await Game.StartBare(Preset.New, new() { Language = SystemLanguage.Korean });
        var closed = 0;

        // An unknown key opens nothing to close, so no Back follows, but its callback is still
        // due. With the three pages below that makes four.
        Sdk.OpenWebViewForOptionKey("no such key", () => closed++);
        Sdk.OpenWebViewForOptionKey("GemPot", () => closed++);
        game.WaitForText("화분에 물을").Back();
        // An outside address must be met by a local explanation instead of the page; a path
        // without a host, as below, is asked of the game's server.
        Sdk.OpenWebView("https://example.com/", () => closed++);
        game.WaitForText(Localization.Get("Vendor.Page.Outside")).Back();
        Sdk.OpenWebView("/cdn/missing.txt", () => closed++);
        game.WaitForText(Localization.Get("Vendor.Unreachable")).Back();

        Assert.Equal(4, closed);
    }

    /// <summary>The help keys that screens pass, beside the tutorial types that name a page.</summary>
    private static readonly string[] HelpKeys =
    [
        "FAQ_Refund", "FAQ_Jackpot", "FAQ_TolmoJackpot", "FAQ_SecretJackpot", "FAQ_MoppleGacha",
        .. Enum.GetNames<TutorialType>().Where(TessikSdkManager.HasPageForOptionKey),
    ];

    // A text that leaves a third of the paper free has its picture under it, and no picture stands over the text or past the paper.
    private static bool AssertPictureFitsUnderText(VendorPage page, string key)
    {
        // Positions are centres and Y grows upwards. With the paper at 0 and 600 high its bottom
        // is -300. A text from 280 that is 200 tall ends at 80, so a picture 200 high centred at
        // -50 spans 50 to -150 and passes both checks.
        var paper = page.Scroll.Object;
        var (top, height) = (paper.LocalY + page.Body.Object.LocalY, page.Body.TextSize.Y);
        var paperBottom = paper.LocalY - (paper.GetComponent<Panel>().ClipSize.Y / 2);
        var picture = page.Illustration;
        if (height <= paper.GetComponent<Panel>().ClipSize.Y * 2 / 3)
            Assert.True(picture.Object.ActiveSelf, $"{key}: a text {height:0} tall leaves room for its picture");
        // Reached with a hidden picture only when the text takes more than two thirds of the
        // paper; false then tells the caller that the page has none.
        if (!picture.Object.ActiveSelf)
            return false;

        Assert.True(picture.Object.LocalY + (picture.Height / 2) <= top - height, $"{key}: the picture stands over the text");
        Assert.True(picture.Object.LocalY - (picture.Height / 2) >= paperBottom, $"{key}: the picture reaches past the paper");
        return true;
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task EveryHelpPageHeadsItsWindowWithItsOwnTitleAndPicture(SystemLanguage language)
    {
        var game = await Game.StartBare(Preset.New, new() { Language = language });
        // A set of pairs, so keys that lead to the same page add it once.
        var pages = new HashSet<(string Title, string? Picture)>();
        var pictured = new HashSet<string>();
        foreach (var key in HelpKeys)
        {
            Sdk.OpenWebViewForOptionKey(key);
            // The page comes to the front with a loading text first, and measuring that would
            // prove nothing about the real one.
            var page = game.WaitUntil(() => VendorScreen.Front is VendorPage { Body.Text.Length: > 0 } shown
                && shown.Body.Text != Localization.Get("Vendor.Page.Loading")).Get<VendorPage>("VendorPage");
            // The vendor's name and the plain page sprite are general headings, so a page that
            // shows either has none of its own.
            Assert.NotEqual(Localization.Get("Vendor.Name"), page.RibbonTitle.Text);
            Assert.NotEqual("vendor_page", page.Icon.SpriteName);
            if (AssertPictureFitsUnderText(page, key))
                pictured.Add(key);
            if (key == "ALBA_LAND")
                Assert.NotEqual(page.Icon.SpriteName, page.Illustration.SpriteName);
            pages.Add((page.RibbonTitle.Text, page.Icon.SpriteName));
            game.Back().WaitUntil(() => VendorScreen.Front is null);
        }

        // Keys that share an option share its page; no two pages share a title or a picture.
        Assert.Equal(pages.Count, pages.Select(page => page.Title).Distinct().Count());
        Assert.Equal(pages.Count, pages.Select(page => page.Picture).Distinct().Count());
        // Guards the checks above, which would pass just as well if nearly all keys led to one
        // page.
        Assert.True(pages.Count >= 25);

        // The hidden land's page is two paragraphs long in either language, and still has room for its picture, smaller in English.
        Assert.Contains("ALBA_LAND", pictured);
    }

    [Fact]
    public async Task AnInvitedFriendLeavesThePickerForAMonth()
    {
        var game = await Game.StartBare(Preset.New);
        var invited = new List<string>();
        // Takes whoever stands in the top row and waits for the callback, so the next call sees
        // the list as this invitation left it.
        void InviteFirst()
        {
            var before = invited.Count;
            Sdk.InviteFriend(new() { ["${sender_nick}"] = "me" }, invited.Add);
            game.Tap("Row0/Choose").WaitUntil(() => invited.Count > before);
        }

        InviteFirst();
        InviteFirst();
        game.AdvanceClock(TimeSpan.FromDays(31));
        InviteFirst();

        var people = Population.Acquaintances.ToList();
        // The second invitation goes to the next person because the first has left the list. After
        // 31 days the first stands on top again.
        Assert.Equal([people[0].Mid, people[1].Mid, people[0].Mid], invited);
    }

    [Fact]
    public async Task EachKindOfMessageCoolsDownOnItsOwn()
    {
        var game = await Game.StartBare(Preset.New);
        var friend = Population.Friends.First().VelmarId;
        LinkMessageType[] kinds = [LinkMessageType.HEART_SEND, LinkMessageType.RANK_UP, LinkMessageType.HEART_REQUEST];
        // Evaluated afresh at each call, so each assertion reads the cooldowns at the current
        // clock.
        IEnumerable<bool> Allowed() => kinds.Select(kind => Sdk.CanSendMessageFriend(friend, kind));

        // The cooldown begins in the success callback, not with the sending, which is why the test
        // waits a second before it looks.
        Sdk.SendLinkMessage(kinds[0], friend, null, () => Sdk.SendMessageComplete(friend, kinds[0]));
        // Marks the boast as sent without sending one. HEART_REQUEST is left alone and must stay
        // allowed throughout.
        Sdk.SendMessageComplete(friend, kinds[1]);
        game.Wait(1);
        Assert.Equal([false, false, true], Allowed());
        game.AdvanceClock(TimeSpan.FromSeconds(59));
        // With the second waited above, a full minute has passed: enough for a boast, while the
        // heart stays blocked until the day is over.
        Assert.Equal([false, true, true], Allowed());
        game.AdvanceClock(TimeSpan.FromHours(24));
        Assert.Equal([true, true, true], Allowed());
    }

    [Fact]
    public async Task ARefusedGiftIsExplainedBeforeItIsReportedButABoastIsReportedAtOnce()
    {
        var game = await Game.StartBare(Preset.New);
        var friend = Population.Friends.First().VelmarId;
        var errors = new List<string>();
        // Two failures, one for each message sent below.
        VendorFailures.Plan(VendorCall.Message, VendorResult.MessagesRefused, times: 2);

        Sdk.SendLinkMessage(LinkMessageType.RANK_UP, friend, null, error: (_, text) => errors.Add(text));
        Sdk.SendLinkMessage(LinkMessageType.HEART_SEND, friend, null, error: (status, _) => errors.Add(status));
        game.WaitForText("goes to their mailbox");
        // Only the boast has reported so far, though both were refused; the gift's error waits
        // behind its popup.
        Assert.Equal(["This friend does not accept\nVelmar messages."], errors);

        // The pattern matches exactly two entries, so the gift's status must come once, and only
        // after the popup is closed.
        game.Back().WaitUntil(() => errors is [_, "7101"]);
    }

    [Fact]
    public async Task ThePortalTokenIsSignedWithTheConfiguredSecret()
    {
        var game = await Game.StartBare(Preset.New, new() { Settings = { ["support.secret"] = "secret" } });

        // The token has three parts divided by dots: header, claims and signature.
        var parts = SupportPortal.GetSupportPortalUrl("brand").Split("?jwt=")[1].Split('.');

        var claims = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1]))!;
        // The signature covers the first two parts in their encoded form with the dot between
        // them, so they are joined again as they came and not re-encoded.
        var signature = HMACSHA256.HashData("secret"u8, Encoding.ASCII.GetBytes($"{parts[0]}.{parts[1]}"));
        Assert.Equal(signature, Base64Url.DecodeFromChars(parts[2]));
        Assert.Equal(game.Server.Player.Mid, (string?)claims["userId"]);
        // The token runs out one hour after the game's clock, which tests can move, and not after
        // the machine's.
        Assert.Equal(new DateTimeOffset(Clock.UtcNow).AddHours(1).ToUnixTimeSeconds(), (long?)claims["exp"]);
    }

    /// <summary>
    /// Makes sure the current manager is a TessikSdkManager. One of another type is destroyed
    /// before the new component is added, so the two never stand side by side, and the instance is
    /// read again for the result. When the type already fits, nothing changes, so repeated calls
    /// are harmless.
    /// </summary>
    private static SdkManager Publisher()
    {
        if (Sdk is not TessikSdkManager)
        {
            Sdk.DestroyNow();
            new SceneObject().AddComponent<TessikSdkManager>();
        }

        return Sdk;
    }
}
