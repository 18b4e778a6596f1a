/*
 * Exercises the crown event, in which stages already cleared with three stars are played again for
 * a crown. Progress is kept in the CrownCollection section and grows only through plays that carry
 * the crownStage query. One reward is claimed partway and a final one when all twelve stages are
 * crowned, and a repeated claim of either is refused. The presets supply five or eleven crowns, so
 * that a single play crosses the threshold under test.
 */
using Pimbel.Server.Collecting;

namespace Pimbel.Server.Tests;

public class CrownEventTests
{
    [Fact]
    public async Task TwelveThreeStarStagesAreCrownedInPlayAndPaidOnce()
    {
        using var test = new TestServer(Preset.Named("crown-collection-five").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        Assert.True(lobby.Flag("crownEventNewIcon"));

        var crown = await client.Get("/api/crown");
        var stages = crown.List("userCrownEvent.stages").Select(row => (int)row!["stage"]!).ToList();
        Assert.Equal(12, stages.Distinct().Count());
        // The grades come from the player's own progress, which shows that the event picked stages
        // that could really be replayed at three stars.
        Assert.All(stages, stage => Assert.Equal(3, test.Server.Ask(call => call.Player.Progress.GradeOf(stage))));
        Assert.Equal(5, crown.List("userCrownEvent.stages").Count(row => (bool)row!["cleared"]!));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryPost("/api/crown/reward"));

        // A plain clear of an event stage is no crown.
        await client.Play(stages[5]);
        Assert.Equal(5, test.Server.Ask(call => call.Section<CrownCollection>().Cleared.Count));
        await client.Play(stages[5], secondsLeft: 20, query: "crownStage=true");
        Assert.Equal(6, test.Server.Ask(call => call.Section<CrownCollection>().Cleared.Count));

        // Taken after the plays and before the claim, so that the final comparison covers both the
        // accepted claim and the refused one: 20 in total, not 40.
        var gems = test.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND));
        var claim = await client.Post("/api/crown/reward");
        Assert.Equal(20, claim.Int("rewardResults.0.goodsList.0.amount"));
        Assert.True(claim.Has("user"));
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryPost("/api/crown/reward"));
        Assert.Equal(gems + 20, test.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND)));
        Assert.False((await client.Lobby()).Flag("crownEventNewIcon"));
        Assert.True((await client.Get("/api/crown")).Flag("userCrownEvent.receivedReward"));
    }

    [Fact]
    public async Task TheFinalRewardsWaitForTwelveAndAnEndedEventAnswersAsEnded()
    {
        using var test = new TestServer(Preset.Named("crown-collection-eleven").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryPost("/api/crown/finalReward"));
        // Eleven stages are crowned in this preset, and crowning the last of the list brings the
        // count to twelve.
        var last = test.Server.Ask(call => call.Section<CrownCollection>().Stages[^1]);
        await client.Play(last, query: "crownStage=true");

        var final = await client.Post("/api/crown/finalReward");
        Assert.Equal(4, final.List("rewardResults").Count);
        Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryPost("/api/crown/finalReward"));

        test.Server.Edit(call => call.Calendar.Force("crown-collection", false));
        // An ended event is an error on its own page, but the lobby still answers and simply
        // leaves the record out.
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/crown"));
        Assert.False((await client.Lobby()).Has("crownEvent"));
    }
}
