using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Behind each screen that ends a stage, the board's top bar keeps the figures of the play that ended, and the clear's friends strip ranks
/// the player's new best among the friends as the server does.
/// </summary>
public sealed class EndScreenFigureJourneys
{
    private const int Stage = Preset.ShowcaseStage;
    private const string LitStar = "ingame_gauge_star1";

    [Fact]
    public async Task TheClearShowsThePlayersNewBestAmongFriendsOverTheBoardThatWasCleared()
    {
        var game = await Game.Start(Preset.Showcase("roomy"));
        game.CloseLobbyPopups();
        game.StartStage(Stage).SolveBoard();
        var result = game.WaitForStageResult();
        var clear = game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(() => clear.IsRevealed).Wait(1);

        var best = game.Server.Player.Progress.BestScoreOf(Stage);
        Assert.Equal(result.score, best);
        var ranking = game.Server.Ask(call => StageRanking.Of(call, Stage));
        var strip = BottomRankingObject.instance!;
        var mine = ranking.Single(row => row.Friend is null);
        Assert.Equal(
            ranking.Take(4).Select(row => (row.Rank, row.Friend?.Nickname ?? game.User.displayName, row.Score)),
            strip.FriendRows.Take(4).Select(row => (row.rank, row.Get<Label>("NameLabel").Text, ScoreOf(row))));
        Assert.Contains(strip.FriendRows, row => row.initType == RankingObjectItem.InitType.MY_RANK && row.rank == mine.Rank);

        // The server prices each second left: the seconds that the bar shows are those it paid for.
        var secondsLeft = result.remainSecondsScore / ScoreRules.Current.PointsPerSecond;
        Assert.True(secondsLeft > 0);
        Assert.Equal(("0", $"{secondsLeft}", result.clearGrade), TopBar(game));
    }

    [Theory]
    [InlineData("time over")]
    [InlineData("fail")]
    public async Task TheTopBarBehindTheTimeOverAndTheFailKeepsThePlaysFigures(string screen)
    {
        var game = await Game.Start(Preset.Showcase("short-clock"));
        game.CloseLobbyPopups();
        game.StartStage(Stage).MatchPair().MatchPair();
        game.WaitForLayer<TimeOverLayer>();
        if (screen == "fail")
        {
            game.Tap("TimeOverLayer/Close");
            game.WaitForLayer<ResultFailLayer>();
            game.Wait(2);
        }

        // Two pairs of the stage's tiles are gone, its clock has run out, and the stars still lit are those of a clear with no time left.
        var map = game.Server.Ask(call => MainMapMode.Instance.MapOf(call, Stage));
        Assert.Equal(($"{(map.PairCount * 2) - 4}", "0", map.GradeFor(0)), TopBar(game));
    }

    [Fact]
    public async Task FriendsWhoLeftTheSameWholeSecondsOnAShortBossClockStillScoreApart()
    {
        var game = await Game.Start(Preset.Showcase("boss-snarlo"));
        game.CloseLobbyPopups();
        game.StartStage(Stage);
        game.Tap(game.WaitForLayer<TimeOverLayer>(seconds: 60).Object.Get("anchor/Close"));
        game.WaitForLayer<ResultFailLayer>();
        game.Wait(2);

        // The boss's clock is twelve seconds, so a score by whole seconds alone would give most friends one of a few figures.
        var friends = BottomRankingObject.instance!.FriendRows.Where(row => row.initType == RankingObjectItem.InitType.FRIEND_RANK).ToList();
        var shown = friends.Select(row => row.Get<Label>("ScoreLabel").Text).ToList();
        Assert.True(friends.Count >= 3, $"{friends.Count} friends on the strip");
        Assert.True(shown.Count == shown.Distinct().Count(), string.Join(" ", shown));
        Assert.Equal(game.Server.Ask(call => StageRanking.Of(call, Stage)).Where(row => row.Friend is not null).Take(friends.Count).Select(row => Readout.Amount(row.Score)), shown);
    }

    /// <summary>Tiles left, seconds left and stars still lit, as the top bar reads them.</summary>
    private static (string Tiles, string Time, int Stars) TopBar(Game game)
    {
        var header = IngameHeader.instance.Object;
        var stars = Enumerable.Range(1, 3).Count(n => header.Get<Sprite>($"Time/Star{n}/icon") is { SpriteName: LitStar, Object.ActiveInTree: true });
        var tiles = IngameHeader.instance.ingameHeaderClearInfo!.Object.Get<Label>("RemainBlocks/child/text").Text;
        return (tiles, header.Get<Label>("Time/label").Text, stars);
    }

    private static int ScoreOf(RankingObjectItem row) => row.score;
}
