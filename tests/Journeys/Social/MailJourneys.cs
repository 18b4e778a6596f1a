/*
 * Plays the mailbox of a headless game: taking hearts, gifts, passes and requests, and the tabs,
 * counters and special rows around them. Most tests go through Open, which puts chosen letters
 * straight into the server's mailbox before the client opens its window. They then take a post by
 * its type or by its path. Results are checked on two sides that can differ: Letters reads what
 * the server keeps, and MailOf reads the rows on show without the ad.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;
using Pimbel.Vendors;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class MailJourneys
{
    /// <summary>
    /// The tests below expect this friend's name in the game's texts, so they depend on Maple
    /// coming first in Population.Friends.
    /// </summary>
    private static Person Maple => Population.Friends.First();

    private static Reward Heart => Reward.Of(GoodsKind.HEART);

    [Fact]
    public async Task AHeartWaitsForRoomAndIsThenSentBack()
    {
        var game = await Open(call => call.PostFrom(Maple, LetterKind.HEART, Heart));
        // The player starts with full hearts, so taking one more is refused: the notice shows its
        // Max part and the letter stays on the server.
        Take(game, PostType.HEART).WaitForLayer<CommonRewardLayer>();
        Assert.NotNull(game.Find("Content/Max"));
        Assert.Single(Letters(game));

        // The first Back closes the notice and the second the mailbox. The heart is spent on the
        // server while no layer is open, and the mailbox is then opened afresh.
        game.Back().Back().WaitForNoLayer();
        game.Server.Edit(call => call.SpendHeart());
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        Take(game, PostType.HEART).Tap("CommonRewardLayer/Ok").WaitForText("Send Maple a free heart?").Tap("BtnOk").WaitUntilIdle();

        // Maple's answer is on its way, but has not arrived.
        Assert.Equal(5, game.Server.Player.Hearts);
        // The server already holds the answering letter while the window leaves it out, so Letters
        // counts one here and ShownPosts has none but the ad.
        Assert.Equal(Maple.Mid, Assert.Single(Letters(game)).SenderMid);
        Assert.DoesNotContain(game.WaitForLayer<PostLayer>().ShownPosts, post => post.postType != PostType.SHOW_AD);
        Assert.Equal(Maple.Mid, Assert.Single(game.Server.Ask(call => call.Section<Friendships>().Deeds)).FriendMid);
        Assert.NotNull(game.Find("Body/Empty"));
        // A letter still under way must not light the lobby's mark for new post either.
        Assert.Null(game.Back().WaitForNoLayer().Find("Post/New"));
    }

    [Fact]
    public async Task ReceiveAllEmptiesAHundredPosts()
    {
        // ToList is there because ForEach belongs to List, not to a plain sequence. The hundred
        // gifts of 10 coins make the 1,000 that the single notice later sums up.
        var game = await Open(call => Enumerable.Range(0, 100).ToList().ForEach(_ => call.PostGift("", Reward.Parse("COIN 10"))));
        var coins = game.Server.Player.Coins;
        game.Tap("Tab/Gift").Drag("GiftPanel", new(0, 600)).Wait(2);
        Assert.Equal("100", game.Text("Tab/Gift/On/Text"));
        // Rows are reused while scrolling, so a hundred posts need no more than ten buttons in the
        // scene, even after the long drag.
        Assert.InRange(game.FindAll("GiftButton").Count, 5, 10);

        game.Tap("receiveAll").WaitForText("1,000").Tap("CommonRewardLayer/Ok").WaitFor("Body/Empty");
        Assert.Equal("0", game.Text("Tab/Gift/On/Text"));
        Assert.Equal(coins + 1000, game.Server.Player.Coins);
        Assert.Empty(Letters(game));
    }

    [Theory]
    [InlineData("HEART 1", "Use one, then come back for this heart.")]
    [InlineData("HEART 2", "Use one, then come back for these 2 hearts.")]
    public async Task AGiftOfHeartsRefusedAtTheCapSaysHowManyWait(string gift, string notice)
    {
        // No heart is spent first, so the player is at the cap and the gift must be refused whole.
        // One heart and two hearts take different wording.
        var game = await Open(call => call.PostGift("", Reward.Parse(gift)));
        game.Tap("Tab/Gift");
        Assert.Null(game.Find("Body/Empty"));
        game.Tap("GiftPanel/0/GiftButton").WaitForLayer<CommonRewardLayer>();
        Assert.Contains(game.Texts(), text => text.EndsWith(notice, StringComparison.Ordinal));
        // A refused gift is not used up: its letter is still there to be taken later.
        Assert.Single(Letters(game));
    }

    [Fact]
    public async Task AFailedMessageAfterAHeartSentBackDropsNoOtherPost()
    {
        // Spending a heart first makes room, so the friend's heart is accepted and the failure can
        // only come from the message sent back. The coin gift is the other post that must survive.
        var game = await Open(call =>
        {
            call.SpendHeart();
            call.PostFrom(Maple, LetterKind.BUDDY_GIFT, Reward.Parse("COIN 10"));
            call.PostFrom(Maple, LetterKind.HEART, Heart);
        });
        // Planned before the heart is taken, because the message goes out in the course of the
        // taps that follow.
        VendorFailures.Plan(VendorCall.Message, VendorResult.MessagesRefused);
        // Three answers in turn: the heart's notice, the question whether to send one back, and
        // the popup that reports the failed message.
        Take(game, PostType.HEART).Tap("CommonRewardLayer/Ok").Tap("BtnOk").Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal([PostType.BUDDY_GIFT], MailOf(game));
    }

    [Fact]
    public async Task AnAnsweredRequestBringsThanksAndAVanishedPostLeavesTheList()
    {
        var game = await Open(call =>
        {
            call.SpendHeart();
            call.PostFrom(Maple, LetterKind.HEART_REQUEST);
        });
        Take(game, PostType.HEART_REQUEST).WaitForLayer<RequestItemPopupLayer>();
        // The player's heart answers the request: the thanks are the friend's, and come back by mail.
        Assert.Equal("Heart sent!", game.Text("RequestItemPopupLayer/Ribbon/Title"));
        game.Tap("BtnOk").WaitForText("Sent you a heart in thanks");
        // The request has left the list and the friend's thanks stand in its place, so exactly one
        // post is shown.
        Assert.Equal([PostType.HEART_REQUEST_REPLY_REWARD], MailOf(game));

        // Empties the mailbox on the server while the client still shows the row. Taking it then
        // finds no letter, which the player is told in a popup, and the row has to go as well.
        game.Server.Edit(call => call.Section<Mailbox>().Letters.Clear());
        Take(game, PostType.HEART_REQUEST_REPLY_REWARD).Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Empty(MailOf(game));
    }

    [Fact]
    public async Task CharactersComeInTurnBeforeTheGoodsAndARecycledRowForgetsItsWords()
    {
        // Characters and goods are mixed on purpose: the order in which they are shown must not
        // follow the order in which they were posted.
        string[] gift = ["Mopple G-3", "COIN 300", "Tolmo M-2", "ProfilePicture portrait_kitten"];
        var game = await Open(call =>
        {
            // The plain gift is posted first, so the coupon lies above it as row 0. Once the
            // coupon is taken, row 0 shows the plain gift.
            call.PostGift("", Reward.Parse("COIN 1"));
            call.PostGift("Text.Post.Coupon", [.. gift.Select(Reward.Parse)]);
        });
        game.Tap("Tab/Gift").Tap("GiftPanel/0/GiftButton");
        var seen = game.TapThroughRewards();
        // Another reward window may open after the first has been tapped through, so texts are
        // gathered until a different layer is on top.
        while (game.WaitUntilIdle().TopLayer is RewardWindow)
            seen.AddRange(game.TapThroughRewards());
        Assert.Contains(seen, text => text.Contains(PetInspector.instance.GetMoppleName("G-3")));

        game.WaitForText("300").Tap("CommonRewardLayer/Ok").WaitUntilIdle();
        // The row showed the coupon's own words a moment ago; the gift that now fills it has none
        // and must show the general ones.
        Assert.Equal("A gift for you!", game.Text("GiftPanel/0/Words"));
        // A won picture waits in the inventory, marked as new, for the player to choose it.
        Assert.True(game.User.newProfilePicture);
        Assert.Contains("portrait_kitten", game.Server.Ask(call => call.Section<ProfileLooks>().Pictures.Owned));
    }

    [Fact]
    public async Task AStagePassAsksFirstAndThenLeadsOnToTheNextStage()
    {
        var game = await Open(call => call.PostGift("", Reward.Of(GoodsKind.STAGE_PASS)));
        game.Tap("Tab/Gift").Tap("GiftButton").WaitForLayer("StagePassTicketConfirm");
        // The arguments run first: the question is dismissed with Back, and then the letters are
        // counted. Declining must leave the pass in the mailbox.
        Assert.Single(Letters(game.Wait(1).Back()));

        game.Tap("GiftButton").Tap("StagePassTicketConfirm/Ok").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        // The pass reloads the world, so both scenes are awaited in order before the lobby. The
        // player's active stage has then moved from 14 to 15.
        game.WaitForScene("Loading").WaitForScene("World").WaitForLobby();
        Assert.Equal(15, game.Server.Player.ActiveStage);
    }

    [Fact]
    public async Task TheAdRowPaysTellsItsGoodsInTheBonusBannerAndGoes()
    {
        var game = await Open(_ => { });
        var coins = game.Server.Player.Coins;
        game.Tap("PostADItem/button");

        // The banner tells of the coins over the mailbox, with no reward window to close, and then goes by itself.
        var banner = game.WaitFor(() => SceneObject.FindOfType<MissionRankingBonusTrophyLayer2>() is { Playing: "item" } shown ? shown : null, what: "the bonus banner");
        Assert.Contains("200", game.Text("item/p/GoodsComponent/a"));
        Assert.Contains(game.Texts(), text => text.Contains("200"));
        Assert.Null(SceneObject.FindOfType<RewardWindow>());
        var mailbox = Assert.IsType<PostLayer>(game.TopLayer);
        // The position in SortingLayers.Names is the drawing order, a later layer covering an
        // earlier one, so comparing the two positions shows which is in front.
        Assert.True(SortingLayers.Names.IndexOf(banner.GetComponent<Panel>().SortingLayer) > SortingLayers.Names.IndexOf(mailbox.SortingLayerName), "the banner is drawn under the mailbox");
        Assert.Equal(coins + 200, game.Server.Player.Coins);
        game.Wait(4.5f);
        Assert.True(banner.IsDestroyed);
        // The mailbox was opened without letters, so once the ad has paid, its tab has no post
        // left at all.
        Assert.Empty(game.WaitUntilIdle().Tap("Tab/Friend").WaitForLayer<PostLayer>().ShownPosts);
    }

    [Fact]
    public async Task TheFriendsTabCountsLettersAndNotTheAdAboveThem()
    {
        var game = await Open(_ => { });
        Assert.NotNull(game.Find("PostADItem/button"));
        Assert.NotNull(game.Find("Body/Empty"));
        // The ad is among the shown posts, but the counter leaves it out and the empty notice
        // stays beside it.
        Assert.Equal("0", game.Text("Tab/Friend/On/Text"));

        game.Back().WaitForNoLayer();
        game.Server.Edit(call => call.PostFrom(Maple, LetterKind.HEART, Heart));
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        Assert.Equal("1", game.Text("Tab/Friend/On/Text"));
    }

    [Fact]
    public async Task TheGiftTabOpensOnRequestAndForTheShopLinkWhichCountsDown()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // The extra argument opens the window on its gift tab; the second opening has to get there
        // by itself because of the running shop event.
        game.ShowLayer("PostLayer", true);
        game.WaitFor("Tab/Gift/On");
        game.Back().WaitForNoLayer();

        ShopState.Session.secretShopEvent = new() { remainSeconds = 62 };
        game.ShowLayer("PostLayer");
        // After half a second 61.5 of the 62 seconds remain, shown as 1m. After 64 more the time
        // has run out and a dash takes its place.
        Assert.Equal("1m", game.Wait(0.5f).Text("PostShopItem/5"));
        Assert.Equal("-", game.Wait(64).Text("PostShopItem/5"));
    }

    /// <summary>
    /// Starts a game, clears whatever mail the preset brings so that counts depend on the test's
    /// letters alone, and then posts them. All of it happens before the window opens, so its first
    /// listing has them.
    /// </summary>
    private static async Task<Game> Open(Action<Call> post)
    {
        var game = await Game.Start(Preset.Stage14);
        game.Server.Edit(call =>
        {
            call.Section<Mailbox>().Letters.Clear();
            post(call);
        });
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        return game;
    }

    /// <summary>
    /// Looks through the rows in the scene, since recycling makes their positions unreliable. A row
    /// without a post is passed over, and First throws when no row has the type.
    /// </summary>
    private static Game Take(Game game, PostType type) =>
        game.Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == type).Get("FriendButton"));

    /// <summary>
    /// What the server keeps, including letters that have not yet arrived for the player.
    /// </summary>
    private static List<Letter> Letters(Game game) => game.Server.Ask(call => call.Section<Mailbox>().Letters);

    private static IEnumerable<PostType> MailOf(Game game) =>
        game.WaitForLayer<PostLayer>().ShownPosts.Select(post => post.postType).Where(type => type != PostType.SHOW_AD);
}
