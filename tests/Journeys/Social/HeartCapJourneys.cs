using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Social;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// One cap for hearts: a friend's heart is taken only below it, by a tap or by Claim all alike, while a reward may carry the hearts past
/// it, and the top bar counts what the server's wallet holds, the surplus beside the cap.
/// </summary>
public sealed class HeartCapJourneys
{
    private const int Cap = HeartRules.BasicLimit;

    private static Person Maple => Population.Friends.First();

    [Theory]
    [InlineData(Cap - 1)]
    [InlineData(Cap)]
    [InlineData(Cap + 4)]
    public async Task AFriendsHeartWaitsForRoomByEitherRoadAndTheTopBarCountsTheWallet(int hearts)
    {
        var game = await Game.Start(Preset.Stage14);
        game.Server.Edit(call =>
        {
            call.Wallet.Set(GoodsKind.HEART, hearts);
            call.Section<Mailbox>().Letters.Clear();
            call.PostFrom(Maple, LetterKind.HEART, Reward.Of(GoodsKind.HEART));
            call.PostFrom(Population.Friends.Skip(1).First(), LetterKind.HEART, Reward.Of(GoodsKind.HEART));
        });
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        AssertTopBar(game, hearts);

        // Claim all takes one heart while there is room below the cap, and then no more; at the cap or past it, none.
        var taken = hearts < Cap ? 1 : 0;
        game.Tap("receiveAll").WaitForLayer<CommonRewardLayer>();
        if (taken == 0)
            Assert.Contains(game.Texts(), text => text.Contains("hearts only while there is room", StringComparison.Ordinal));
        game.Tap("CommonRewardLayer/Ok").WaitUntilIdle();
        Assert.Equal(hearts + taken, game.Server.Player.Hearts);
        Assert.Equal(2 - taken, game.Server.Ask(call => call.Section<Mailbox>().Letters.Count(letter => letter.HoldsHearts)));

        // A tap on the heart that is left says the hearts are full, and the letter stays for later.
        game.WaitForLayer<PostLayer>();
        game.Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == PostType.HEART).Get("FriendButton"));
        game.WaitForLayer<CommonRewardLayer>();
        Assert.True(game.Get("CommonRewardLayer/Body/Content/Max").ActiveSelf);
        Assert.Equal(hearts + taken, game.Server.Player.Hearts);
        AssertTopBar(game, hearts + taken);
    }

    /// <summary>
    /// Each other road that brings hearts, taken by taps just below the cap and at it: a Mopple's heart waits for room as a friend's does,
    /// while a mission's or the level pass's reward is paid whole past the cap. The top bar counts what the server's wallet holds.
    /// </summary>
    [Theory]
    [InlineData("a Mopple's heart", Cap - 1)]
    [InlineData("a Mopple's heart", Cap)]
    [InlineData("a daily mission's heart", Cap - 1)]
    [InlineData("a daily mission's heart", Cap)]
    [InlineData("the level pass's hearts", Cap - 1)]
    [InlineData("the level pass's hearts", Cap)]
    public async Task EachRoadOfHeartsKeepsTheOneCapAndTheTopBarCountsTheWallet(string road, int hearts)
    {
        var game = await Game.Start((road switch
        {
            "a Mopple's heart" => Preset.AtStage(30).With(call => call.Section<MoppleRoster>().Levels["G-2"] = 1),
            "a daily mission's heart" => Preset.Named("period-missions"),
            _ => Preset.AtStage(16).WithEvent("level-pass").WithEvent("level-pass-npu", false),
        }).With(GoodsKind.HEART, hearts));
        game.CloseLobbyPopups();
        AssertTopBar(game, hearts);

        var given = road switch
        {
            "a Mopple's heart" => CollectFromAMopple(game, hearts),
            "a daily mission's heart" => ClaimTheDailyHeart(game),
            _ => ClaimThePassHearts(game),
        };
        Assert.Equal(hearts + given, game.Server.Player.Hearts);
        AssertTopBar(game, hearts + given);
    }

    private static int CollectFromAMopple(Game game, int hearts)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.Wait(1).Tap("FilterButton/Text").Tap("Filter/Product").Wait(0.5f);
        var row = game.Get<MoppleMainLayer>("MoppleMainLayer").ListUI.moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().moppleId == "G-2");
        game.Tap(row);
        if (hearts >= Cap)
        {
            game.WaitForLayer<CommonRewardLayer>();
            Assert.True(game.Get("CommonRewardLayer/Body/Content/Max").ActiveSelf);
            game.Tap("CommonRewardLayer/Ok").WaitUntilIdle();
            return 0;
        }

        game.WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitUntilIdle();
        return 1;
    }

    private static int ClaimTheDailyHeart(Game game)
    {
        game.Tap("Left/PeriodMission");
        var missions = game.WaitForLayer<PeriodMissionLayer>();
        game.WaitUntilIdle().Tap("PeriodMissionLayer/Tab/Tab_1").WaitUntilIdle();
        var row = missions.Panel(0)!.Object.Get("List").FindAllInChildren<PeriodMissionListItem>(includeInactive: false)
            .First(item => item.Mission?.goods?.goodsType == GoodsType.HEART);
        Assert.Equal(PeriodMissionListItem.MissionStatus.ACCEPT, row.Status);

        // The list sorts itself again after the claim, so its row may show another mission by then.
        var amount = row.Mission!.goods!.amount;
        game.Tap(row.Object.Get("Accept")).WaitForLayer<CommonRewardViewLayer>();
        game.Tap("CommonRewardViewLayer/OkButton").WaitUntilIdle();
        return amount;
    }

    private static int ClaimThePassHearts(Game game)
    {
        game.Tap("Right/DuruVoreTicket");
        var pass = game.WaitForLayer<DuruVoreTicketLayer>();
        game.WaitUntil(() => pass.achieveIAPEvents != null && !pass.HoldsTouch, what: "the milestones");
        var slot = pass.Slots.First(item => item.eventInfo?.rewardGoodsType == GoodsType.HEART);
        var amount = slot.eventInfo!.rewardAmount;
        game.Tap(slot.Get("Recievable/RecieveButton")).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitUntilIdle();
        return amount;
    }

    private static void AssertTopBar(Game game, int hearts)
    {
        Assert.Equal($"{Math.Min(hearts, Cap)}", game.Text("Top/Heart/Count/Amount"));
        if (hearts >= Cap)
            Assert.Equal(hearts == Cap ? "FULL" : $"{hearts - Cap}", game.Text("Top/Heart/Time"));
        Assert.Equal(hearts > Cap, game.Find("Top/Heart/Time/+")?.ActiveSelf ?? false);
    }
}
