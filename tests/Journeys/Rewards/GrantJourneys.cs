/*
 * Grants rewards on the test server and checks what the client makes of the reply. Grant carries a
 * reward from the server through JSON into the client's result type, and Present feeds that result
 * to a reward window and collects every text seen while tapping through it. Some tests put the
 * result's view into a reward cell or look at its fields instead. What the player already owns
 * changes the outcome, so earlier grants or the preset set the starting point.
 */
using Pimbel.Model;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>What the server really grants, as the reward window and the cells show it.</summary>
public class GrantJourneys
{
    /// <summary>
    /// The first value is owned beforehand, the second is the grant shown, the rest are texts to
    /// find. Thirty balls owned and five granted must show the old "30" and the goal "/ 100"; a
    /// mopple already at its top level is paid out in coins.
    /// </summary>
    [Theory]
    [InlineData("", "COIN 1200", "x1,200")]
    [InlineData("", "Mopple P-3", "Sailor Pelisa", "LV.1")]
    [InlineData("Mopple P-3 2", "Mopple P-3", "Sailor Pelisa", "LV.2")]
    [InlineData("Mopple P-1 99", "Mopple P-1", "Coins", "top level already")]
    [InlineData("MOPPLE_BALL_RAXO 30", "MOPPLE_BALL_RAXO 5", "Raxo Ball", "30", "/ 100")]
    [InlineData("", "Treasure TR-3", "Clever Lens", "more to the next level")]
    [InlineData("", "Treasure TR-13 5", "New treasure!", "x100")]
    [InlineData("", "Treasure TR-16 5", "New treasure!", "Bruko Ball")]
    [InlineData("Treasure TR-3 5", "Treasure TR-3 10", "Treasure level up!")]
    [InlineData("Treasure TR-3 9999", "Treasure TR-3", "top level already")]
    [InlineData("", "TOWER_TITLE_A", "7 days")]
    public async Task AGrantShowsWhatThePlayerGot(string owned, string reward, params string[] texts)
    {
        var game = await Game.StartBare(Preset.Stage14);
        if (owned != "")
            Grant(game, Reward.Parse(owned));

        var seen = Present(game, Grant(game, Reward.Parse(reward)));

        // Each wanted text may be part of a longer one, and they need not appear together or in
        // this order.
        Assert.All(texts, wanted => Assert.Contains(seen, text => text.Contains(wanted)));
    }

    [Fact]
    public async Task ManyBoxesAtOnceShowAllThatTheyHeld()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var before = game.Server.Player.Coins;
        var seen = Present(game, Grant(game, Reward.Parse("RANDOMBOX_SILVER_COIN 9")));
        // The expected amount is the change in the server's own balance, so the test needs no
        // fixed figure for what nine boxes hold. The whole text must match, leading space
        // included.
        Assert.Contains($" x{Readout.Amount(game.Server.Player.Coins - before)}", seen);
    }

    [Fact]
    public async Task AShellsCellTellsTheMostThatItCanHold()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var view = Grant(game, Reward.Parse("MOPPLE_BALL_GOLD 2")).commonRewardView;
        game.ShowTemplate(nameof(CommonRewardObject)).GetComponent<CommonRewardObject>().SetReward(view);
        // Two were granted, yet the text says ten: the cell tells the limit that came with the
        // view, not the amount.
        game.Tap("InfoButton").WaitForText("Up to 10 balls");
    }

    [Fact]
    public async Task UnlockingATreasureIsNotAlsoALevelUp()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var pieces = Grant(game, Reward.Parse("Treasure TR-13 5")).Treasures().treasurePieceResult;
        // Five pieces bring the treasure from nothing to level 1. That must be reported as an
        // opened treasure only, or the player would be told of a level up as well.
        Assert.True(pieces is { level: 1, openTreasureBox: true, levelUpgrade: false });
    }

    [Fact]
    public async Task TolmoBallsCountUpTowardsATolmo()
    {
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.PET_BALL_TOLMO, 3));
        // The window is opened by hand because Present would tap through to the end, and this test
        // must read the counter while it moves from 3 to 3 + 2 = 5.
        var window = game.OpenRewardWindow();
        window.InitializeByCommonRewardResult(Grant(game, Reward.Parse("PET_BALL_TOLMO 2")));
        window.Present();

        game.Tap("RewardWindow/touch").WaitFor("ballAmount");
        Assert.Equal("3", game.Text("ballAmount/c/a"));
        Assert.Equal("5", game.Wait(5).Text("ballAmount/c/a"));
        Assert.NotEqual("/ 0", game.Text("ballAmount/c/b"));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task EveryKindOfGoodsHasAViewAndACell(SystemLanguage language)
    {
        var game = await Game.StartBare(Preset.Veteran, new GameOptions { Language = language });
        var cell = game.ShowTemplate(nameof(CommonRewardObject)).GetComponent<CommonRewardObject>();
        // Kinds are collected rather than asserted one by one, so a failure names all that lack a
        // view. A kind counts as shown when the Ok text of the running language was seen.
        List<GoodsKind> unseen = [];
        foreach (var kind in Enum.GetValues<GoodsKind>().Except([GoodsKind.NONE]))
        {
            var result = Grant(game, Reward.Of(kind));
            cell.SetReward(result.commonRewardView);
            if (!Present(game, result).Contains(Localization.Get("Text.Popup.Ok")))
                unseen.Add(kind);
        }

        Assert.Empty(unseen);
    }

    /// <summary>
    /// The reply passes through JSON and the client's own mapper, so a field that the two sides
    /// name differently shows up in these tests. The treasures are requested after the grant, so
    /// that the reply describes the state that the grant left.
    /// </summary>
    private static CommonRewardResult Grant(Game game, Reward reward)
    {
        var reply = game.Server.Ask(call => WireObject.Of(call.Grant(reward).ToCommonResult()));
        game.Call(MopplesRequests.MyTreasure());
        return JsonAliasMapper.ToObject<CommonRewardResult>(reply.ToJsonString())!;
    }

    private static List<string> Present(Game game, CommonRewardResult result)
    {
        var window = game.OpenRewardWindow();
        window.InitializeByCommonRewardResult(result);
        window.Present();
        return game.TapThroughRewards();
    }
}
