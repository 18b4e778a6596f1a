/*
 * Opens the friends' ranking from the lobby and checks its boards, heart buttons, weekly reward,
 * season tab and recycled rows against the server's data. OpenRanking is the usual way in; it
 * gives back the layer once it has had a second to fill. Row objects are made anew or reused for
 * other friends as the screen reopens and scrolls, so tests keep the friend and find the row again
 * through RowOf. Time passes only by moving the game's clock, which is how answers by mail, a
 * week's end and the season's end are reached.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

public sealed class FriendRankingJourneys
{
    [Fact]
    public async Task AHeartSentFromTheRankingGreysItsButtonThroughARestartAndTheFriendAnswersByMail()
    {
        var game = await Game.Start(Preset.Stage14);
        var row = FirstFriendRow(OpenRanking(game), game);
        var friend = row.ranking!.gameFriend!;
        game.Tap(row.Get("Ranking/HeartSendButton/Enable")).Tap("BtnOk").WaitUntilIdle();

        // The row is looked up again, since the one from before the tap may no longer show this
        // friend.
        Assert.False(game.CanTap(RowOf(game, friend).Get("Ranking/HeartSendButton/Enable").Path));
        var sent = Assert.Single(game.Server.Ask(call => call.Section<Friendships>().Deeds));
        Assert.Equal((LetterKind.HEART, friend.mid), (sent.Kind, sent.FriendMid));

        // After a restart the client has to learn from the server that the heart was sent, so a
        // grey button here shows that the state was stored.
        OpenRanking(game.Restart());
        var again = RowOf(game, friend);
        Assert.True(again.Get("Ranking/HeartSendButton/Disable").ActiveInTree);
        Assert.False(again.Get("Ranking/HeartSendButton/Enable").ActiveInTree);

        // The clock goes forward by the longest time an answer may take, so whatever delay was
        // chosen, the letter has arrived.
        game.Tap("FriendRankingLayer/Close").AdvanceClock(SocialRules.Current.LongestAnswer).Tap("Bottom/Post").WaitForLayer<PostLayer>();
        // The friend may have sent hearts before, so only a letter that arrives later than the
        // heart was sent counts as the answer.
        var answer = Assert.Single(game.Server.Ask(call => call.Section<Mailbox>().Letters), letter => letter.SenderMid == friend.mid && letter.Kind == LetterKind.HEART && letter.ArrivesAt > sent.At);
        Assert.Contains(game.Get<PostLayer>("PostLayer").ShownPosts, post => post.postId == $"{answer.Id}");
    }

    [Fact]
    public async Task EachBoardRanksFriendsUnderItsPodiumAndTheMissionBoardHasNoHeartButtons()
    {
        var game = await Game.Start(Preset.Stage14);
        var layer = OpenRanking(game);
        // Friends who haven't reached a stage or are dormant don't appear on the boards. The
        // player does, hence one row more than this list.
        var friends = game.Server.Ask(call => Population.Friends.Where(friend => friend.Stage > 0 && !friend.Dormant).ToList());
        (string Tab, string Board, Func<Ranking, int> Score)[] boards =
        [
            ("Tab/Stage", SdkManager.StageLocationBoard, row => row.gameFriend!.activeStage),
            ("Tab/Crown", SdkManager.CrownBoard, row => row.gameFriend!.crownCount),
            ("Tab/MissionRanking", SdkManager.MissionRankingBoard, row => row.gameFriend!.missionRankAwards is [var a, var b, var c] ? a * 1_000_000 + b * 1_000 + c : 0),
        ];
        // Each board is checked with its own score. The mission board packs three award counts
        // into one number so that the first outweighs the others: 1, 2 and 3 give 1,002,003.
        // Anything but exactly three counts gives 0.
        foreach (var (tab, board, score) in boards)
        {
            game.Tap(tab).Wait(1);
            var rows = layer.GetRankings(board);
            Assert.Equal(friends.Count + 1, rows.Count);
            Assert.Equal(rows.Select(score).OrderDescending(), rows.Select(row => row.score));
            Assert.All(rows, row => Assert.Equal(score(row), row.score));

            // On equal rank the player comes before friends. Names go through the same shortening
            // as on the podium, or long ones would never match.
            var podium = rows.OrderBy(row => row.rank).ThenBy(row => row.mine ? 0 : 1).Take(3).Select(row => PimbelUtils.DisplayNickname(row.gameFriend!.nickname, 7));
            Assert.Equal(podium, new[] { "TopRank1", "TopRank2", "TopRank3" }.Select(cell => game.Text($"Top/{cell}/Platform/NameLabel")));
        }

        // Cells without a ranking are spare ones and are left out.
        var missionRows = layer.Get("MisssionRankingList").FindAllInChildren<FriendRankingItem>(includeInactive: false).Where(row => row.ranking != null);
        Assert.All(missionRows, row => Assert.False(row.Get("Ranking/HeartSendButton/Enable").ActiveSelf || row.Get("Ranking/RequestButton/Enable").ActiveSelf));
        Assert.Contains("-", game.Texts());
    }

    [Fact]
    public async Task ARefusedRankingRequestStillOpensAndClosesTheScreen()
    {
        var game = await Game.Start(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/social/gameFriends");
        game.Tap("Bottom/Ranking").WaitUntilIdle();
        // The refusal may bring popups, so each one on top is confirmed before the screen is
        // expected to be gone.
        while (game.TopLayer is PopupLayer)
            game.Tap("PopupLayer/Ok").WaitUntilIdle();
        game.WaitUntil(() => game.Find("FriendRankingLayer") == null);
        Assert.True(game.CanTap("Bottom/Ranking"));
    }

    [Fact]
    public async Task LastWeeksPlaceIsHandedOutAsTheRankingOpensAndOnlyOnce()
    {
        var game = await Game.Start(Preset.AtStage(170));
        // A week away is also a comeback, whose gifts come first.
        game.AdvanceClock(TimeSpan.FromDays(7)).Restart().CloseLobbyPopups();
        // Counted after the restart and before the ranking opens. The number must be the same once
        // the reward window has been tapped through, so the window only shows the reward and pays
        // no further coupons.
        var coupons = game.Server.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON);
        Assert.NotNull(game.Find("Bottom/Ranking/new"));

        OpenRanking(game);
        Assert.NotEmpty(game.TapThroughRewards());
        Assert.Null(FriendsState.Session.lastWeekStageRankReward);
        Assert.Null(game.Find("Bottom/Ranking/new"));
        Assert.Equal(coupons, game.Server.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_20_COUPON));

        game.Tap("FriendRankingLayer/Close");
        OpenRanking(game);
        // The reward was cleared from the session the first time, so opening the ranking again
        // brings no window.
        Assert.DoesNotContain("RewardWindow", game.LayerNames);
    }

    [Fact]
    public async Task WhenTheSeasonEndsTheWorldTabGoesAndTheOthersSpreadOut()
    {
        var game = await Game.Start(Preset.Stage14);
        OpenRanking(game);
        Assert.True(game.CanTap("Tab/WorldRanking"));
        var left = WorldBestState.Session.worldBestSeason!.remainSeconds;

        // Moves exactly to the season's end; the extra 1.5 seconds let the open screen notice it.
        game.AdvanceClock(TimeSpan.FromSeconds(left)).Wait(1.5f);
        Assert.False(game.CanTap("Tab/WorldRanking"));
        // The three tabs that stay are spread evenly around the middle, 190 apart.
        Assert.Equal([-190f, 0f, 190f], new[] { "Tab/Stage", "Tab/Crown", "Tab/MissionRanking" }.Select(tab => game.Find(tab)!.LocalX));
    }

    [Fact]
    public async Task RowsThatScrollInShowTheirFriendsFiguresAndOnlyAFriendsOwnMoppleFollowsTheirChange()
    {
        var game = await Game.Start(Preset.Stage14);
        var layer = OpenRanking(game);
        // Forty friends, so that rows go out of view and come back with others; a few share Mopples, most have a Tolmo.
        string[] families = ["B", "P", "G", "Z"];
        // Figures repeat in a pattern: friend 1 gets P-2 and M-2, friend 2 gets G-1 and M-1, and
        // every third friend has no pet. Stages fall from 199 to 160, so all forty differ. The
        // player's own entry is taken from the board that is open now and added last.
        var members = Enumerable.Range(1, 40).Select(i => new GameFriend($"{200000 + i}", $"9{200000 + i}")
        {
            nickname = $"Friend {i}",
            activeStage = 200 - i,
            moppleId = $"{families[i % families.Length]}-{1 + i % 2}",
            petId = i % 3 == 0 ? null : $"M-{1 + i % 2}",
        }).Append(layer.GetRankings(SdkManager.StageLocationBoard).First(row => row.mine).gameFriend!).ToList();
        // The new members must be on the leaderboard before the layer works out its ranks and
        // rebuilds its list, or the rows would still show the old friends.
        SdkManager.instance.UpdateLeaderboard(members);
        layer.InitRankinfo();
        layer.InitListView();
        layer.ChangeTab(RankingType.STAGE);
        game.Wait(1);

        var list = layer.CurrentListView!;
        // Scrolls to the far end and back to near the top, so that rows are handed from one friend
        // to another in both directions. Forty friends and the player make 41 entries, with 40 as
        // the last index.
        foreach (var (speed, until) in new (float, Func<bool>)[]
        {
            (1500, () => list.GetList().Max(item => item.m_Index) >= 40),
            (-1500, () => list.GetList().Min(item => item.m_Index) <= 8),
        })
        {
            while (!until())
            {
                // Set again at each step, so the scroll keeps its speed until the wanted index is
                // in view.
                list.m_ScrollView.Momentum = new Vector2(0, speed);
                game.Wait(0.05f);
            }
        }

        game.Wait(1);
        FriendRankingItem[] rows = [.. layer.Get("StageRankingList").FindAllInChildren<FriendRankingItem>(includeInactive: false).Where(row => row.ranking?.gameFriend != null)];
        Assert.True(rows.Length > 3);
        string[] CodesOf(FriendRankingItem row) =>
            [.. row.Get("Ranking/MoppleRoot").FindAllInChildren<Mopple>(includeInactive: false).Select(figure => figure.code)];
        foreach (var row in rows)
        {
            var friend = row.ranking!.gameFriend!;
            var figures = row.Get("Ranking/MoppleRoot").FindAllInChildren<Mopple>(includeInactive: false).ToList();
            // The expected order is the Mopple first, then the pet, in capitals, with missing
            // codes left out. A friend without a Mopple skips the comparison but must still show
            // at least one figure, as the owner check reads the first.
            string[] expected = [.. new[] { friend.moppleId, friend.petId }.Where(code => !string.IsNullOrEmpty(code)).Select(code => code!.ToUpperInvariant())];
            if (!string.IsNullOrEmpty(friend.moppleId))
                Assert.Equal(expected, figures.Select(figure => figure.code));
            // Only the first figure carries the friend's id. The others have an empty owner, which
            // is what keeps a pet from changing along with its friend's Mopple.
            Assert.Equal(friend.velmarId ?? "", figures[0].ownerMid);
            Assert.All(figures.Skip(1), tolmo => Assert.Equal("", tolmo.ownerMid));
        }

        // A friend with an id is needed, because an empty one would match the pets' empty owner.
        // The other rows' codes are noted now, before the change, to compare with afterwards.
        var changed = rows.First(row => !string.IsNullOrEmpty(row.ranking!.gameFriend!.velmarId)).ranking!.gameFriend!;
        var others = rows.Where(row => row.ranking!.gameFriend!.velmarId != changed.velmarId).ToDictionary(row => row, CodesOf);
        // Every figure in the scene is told of the change, and each must decide by its owner
        // whether it is meant.
        foreach (var display in SceneObject.FindAllOfType<Mopple>())
            display.SyncPetMopple(changed.velmarId, "P-2");

        Assert.All(rows.Where(row => row.ranking!.gameFriend!.velmarId == changed.velmarId), row => Assert.Equal("P-2", CodesOf(row)[0]));
        Assert.All(others, pair => Assert.Equal(pair.Value, CodesOf(pair.Key)));
    }

    /// <summary>
    /// Needs the lobby's ranking button to be within reach, so a test closes the screen or restarts
    /// before calling this again.
    /// </summary>
    private static FriendRankingLayer OpenRanking(Game game)
    {
        game.Tap("Bottom/Ranking");
        var layer = game.WaitForLayer<FriendRankingLayer>();
        game.Wait(1);
        return layer;
    }

    /// <summary>
    /// Passes over the player's own row and any whose heart button can't be tapped, for instance
    /// because it is out of view.
    /// </summary>
    private static FriendRankingItem FirstFriendRow(FriendRankingLayer layer, Game game) =>
        layer.Object.FindAllInChildren<FriendRankingItem>(includeInactive: false)
            .First(row => row.ranking is { mine: false } && game.CanTap(row.Get("Ranking/HeartSendButton/Enable").Path));

    /// <summary>
    /// Matches by mid and not by object, so it also works after a restart. The ranking must be open
    /// and the friend's row among those shown, or First throws.
    /// </summary>
    private static FriendRankingItem RowOf(Game game, GameFriend friend) =>
        game.Get<FriendRankingLayer>("FriendRankingLayer").Object.FindAllInChildren<FriendRankingItem>(includeInactive: false)
            .First(row => row.ranking?.gameFriend?.mid == friend.mid);
}
