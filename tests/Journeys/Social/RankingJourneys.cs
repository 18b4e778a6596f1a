/*
 * Plays the ranking strip that opens with a stage's window: its order of friends, its swiped
 * pages, the daily heart, and the places left free. OpenStrip opens the window of a stage and
 * waits for the strip, while the last test fills a strip directly with prepared data. Rows are
 * compared with StageRanking on the server, and hearts and invitations with its Friendships
 * section.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;
using static Pimbel.BottomRankingObject;
using static Pimbel.RankingObjectItem;

namespace Pimbel.Headless.Journeys;

public sealed class RankingJourneys
{
    private const int Stage = 13;

    [Fact]
    public async Task TheStripRanksFriendsTurnsItsPagesAndSendsAHeartOnceADay()
    {
        var game = await Game.Start(Preset.Stage14);
        var strip = OpenStrip(game);
        var ranking = game.Server.Ask(call => StageRanking.Of(call, Stage));
        // The player's entry has no Friend, so this also relies on the first four places all being
        // friends'; the player comes in the fifth row.
        Assert.Equal(ranking.Take(4).Select(row => row.Friend!.Nickname), strip.FriendRows.Take(4).Select(NameOf));
        Assert.Equal(InitType.MY_RANK, strip.FriendRows[4].initType);
        Assert.Equal(ranking.Single(row => row.Friend is null).Rank, strip.FriendRows[4].rank);

        (float By, RankingPage Page)[] swipes =
        [
            (-300, RankingPage.FRIEND_2), (-300, RankingPage.FRIEND_2), (300, RankingPage.FRIEND_1), (300, RankingPage.WORLD_BEST),
            (300, RankingPage.WORLD_BEST), (-300, RankingPage.FRIEND_1),
        ];
        // Pages run from WORLD_BEST through FRIEND_1 to FRIEND_2. A negative swipe goes forward, a
        // positive one back, and at either end a further swipe stays on the page, which is why
        // both ends appear twice.
        foreach (var (by, page) in swipes)
        {
            // Start and end lie evenly around the middle: -300 goes from x 150 to x -150, a swipe
            // to the left.
            game.Drag(new System.Numerics.Vector2(-by / 2, -560), new(by / 2, -560)).Wait(0.5f);
            Assert.Equal(page, strip.currentPage);
        }

        game.Tap("Ranks/Row1").Tap("Send_Heart").Tap("BtnOk").WaitFor("Send_Heart/Button_Disable");
        Assert.True(game.Back().Get<Sprite>("Ranks/Row1/IconSprite").Grey);
        Assert.Equal(ranking[0].Friend!.Mid, Assert.Single(game.Server.Ask(call => call.Section<Friendships>().Deeds)).FriendMid);

        // After a restart the grey heart can only come from what the server kept. The second row
        // stays coloured, so the mark belongs to one friend and not to the strip.
        OpenStrip(game.Restart());
        Assert.True(game.Get<Sprite>("Ranks/Row1/IconSprite").Grey);
        Assert.False(game.Get<Sprite>("Ranks/Row2/IconSprite").Grey);
        game.Tap("Ranks/Row1").WaitFor("Send_Heart/Button_Disable");
        Assert.False(game.CanTap("Send_Heart"));

        game.Back().AdvanceClock(TimeSpan.FromHours(24)).Tap("Ranks/Row1").WaitFor("Send_Heart/Button_Enable");
    }

    /// <summary>The strip reads its swipe in its window, and a window over that one holds it, as it does the buttons under it.</summary>
    [Fact]
    public async Task AWindowOverTheStripHoldsItsSwipe()
    {
        var game = await Game.Start(Preset.Stage14);
        var strip = OpenStrip(game);
        // The same leftward swipe is used both times, so the popup is the one difference between
        // staying on FRIEND_1 and reaching FRIEND_2.
        void Swipe() => game.Drag(new System.Numerics.Vector2(150, -560), new(-150, -560)).Wait(0.5f);

        SceneManager.instance.ShowGeneralPopup("Over the strip");
        Swipe();
        Assert.Equal(RankingPage.FRIEND_1, strip.currentPage);

        game.Tap("General/Ok").Step();
        Swipe();
        Assert.Equal(RankingPage.FRIEND_2, strip.currentPage);
    }

    [Fact]
    public async Task FreePlacesOfferInvitationsAndStrangersKeepTheirPrivacy()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var alma = Population.Acquaintances.First();
        var member = new Vendors.VelmarMember(alma.Mid, new(alma.VelmarId, alma.Mid, alma.Nickname, "", true));
        SdkManager.instance.invitableFriends.Add(new TessikFriend(member, isGameFriend: false));
        // An empty leaderboard leaves no friend to rank, so the places are free for invitations.
        // It and the invitable friend must be set before InitAndShow builds the rows.
        SdkManager.instance.SetLeaderboard(Constant.LEADERBOARD_STAGE_SCORE_RANK(SharedData.instance.stage), []);

        var layer = game.ShowLayer("WorldMapProfileLayer");
        var strip = instance!;
        strip.InitAndShow(layer.GetComponent<Panel>(), [new() { rank = 1, profile = new GameFriend { velmarId = "7", nickname = "Shy" } }]);
        // One invitable friend takes the first free place, and the other three stay at their
        // default.
        Assert.Equal(
            [InitType.INVITABLE_FRIEND, InitType.DEFAULT, InitType.DEFAULT, InitType.DEFAULT],
            strip.FriendRows.Select(row => row.initType));
        // The stranger was built without showNickname, so the strip masks the name.
        Assert.Equal("****", NameOf(strip.WorldRows[0]));

        game.Wait(1).Tap("Ranks/Row1").Tap("BtnOk").Tap("CommonRewardLayer/Ok").WaitUntilIdle();
        Assert.Contains(alma.Mid, game.Server.Ask(call => call.Section<Friendships>().Invited));
        Assert.Null(game.Find("Ranks/Row1/SendTag"));
    }

    private static string NameOf(RankingObjectItem row) => row.Get<Label>("NameLabel").Text;

    /// <summary>
    /// The wait lets the window and its strip settle before rows are read or swiped.
    /// </summary>
    private static BottomRankingObject OpenStrip(Game game)
    {
        game.OpenStageInfo(Stage);
        return game.Wait(2).WaitFor<BottomRankingObject>();
    }
}
