/*
 * Drives a headless game through the crown reward, the proposals of stages to replay and the star
 * event, and compares what the screen says with what the server holds. A test starts its own game
 * from a preset, then acts through chained taps and waits, so a later call relies on the screen
 * that the earlier one brought up. SharedData.instance and CrownStaticData.instance are singletons
 * that some tests write to directly; they do so after Game.Start and before opening the screen
 * that reads them.
 */
using Pimbel.Server;
using Pimbel.Server.WorldMap;

namespace Pimbel.Headless.Journeys;

public class CollectingJourneys
{
    /// <summary>
    /// The tests take this button's presence as the sign that a reward is waiting: it can be tapped
    /// before the claim and must be gone afterwards.
    /// </summary>
    private const string Claim = "ReceivePossibleButton/Button";

    private static Preset Crowned => Preset.Named("crowned");

    [Fact]
    public async Task AWorldsCrownRewardIsClaimedOnce()
    {
        var game = await Game.Start(Crowned);
        int gems = game.User.totalDiamond;
        game.ScrollToStage(15);
        game.Tap("CrownBonus/TweenPos").WaitForLayer<WorldCrownBonusLayer>();
        Assert.Equal("15/15", game.Text("ProgressLabel"));

        game.Tap(Claim).TapThroughRewards();
        game.WaitFor("CompleteButton");
        Assert.Null(game.Find(Claim));
        Assert.Equal($"{gems + 20}", game.Text("Top/Gem/Amount"));
        Assert.Equal([1], game.Server.Ask(call => call.Section<CrownRewards>().Received));

        // The restart drops what the client remembers, so the missing button now shows that the
        // claim was kept by the server. The balance is still 20 above the start, not 40.
        game.Restart().ShowLayer<WorldCrownBonusLayer>(nameof(WorldCrownBonusLayer), true, 1);
        Assert.Null(game.Find(Claim));
        Assert.Equal(gems + 20, game.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND)));
    }

    [Fact]
    public async Task ARefusedClaimClosesTheScreenAndCanBeMadeAgain()
    {
        var game = await Game.Start(Crowned);
        // The fault is spent on the first claim, which is why the second one, made after the
        // popup, can reach the reward window.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "RewardReceive");
        game.ShowLayer(nameof(WorldCrownBonusLayer), true, 1);
        game.Tap(Claim).WaitUntil(() => game.TopLayer is not WorldCrownBonusLayer).Wait(1);
        Assert.IsType<PopupLayer>(game.TopLayer);

        game.Tap("General/Ok").ShowLayer(nameof(WorldCrownBonusLayer), true, 1);
        game.Tap(Claim).WaitForLayer<RewardWindow>();
    }

    [Fact]
    public async Task AWorldWithoutARewardStillShowsItsCrowns()
    {
        var game = await Game.Start(Preset.Stage14);
        CrownStaticData.instance.ClearData();
        // Seven stages at grade 4, the crown, give the 7 of "7/15" below. The reward data is
        // cleared first, so the progress has to be shown without it.
        SharedData.instance.stageClearGradeDic = Enumerable.Range(1, 7).ToDictionary(stage => stage, _ => 4);
        game.ShowLayer(nameof(WorldCrownBonusLayer), true, 1);

        Assert.Equal(("7/15", 101), (game.Text("ProgressLabel"), game.Get<Sprite>("CrownProgressSprite").Width));
        Assert.Null(game.Find(Claim));
    }

    [Fact]
    public async Task TheProposalsLeadToAStageAndToTheWaitingReward()
    {
        var game = await Game.Start(Crowned);
        var grades = SharedData.instance.stageClearGradeDic!;
        // With two stars stage 16 falls short of the full three, so it is proposed beside stage 17
        // and comes first in the list.
        grades[16] = 2;
        game.Tap("frames/cloud").Wait(1).Tap("AllSectors").Tap("func/Crowns").WaitForLayer<CollectRecomandLayer>();

        // The stages beyond the player's own have no stars either, but cannot be played.
        Assert.Equal([16, 17], SceneObject.FindAllOfType<CollectRecommandItem>().Select(row => row.stageNum).Order());
        game.Tap("StageList/0/Play").WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
        Assert.Equal(16, SharedData.instance.stage);

        game.Wait(1).Back().Tap("Tab/Crown").WaitFor("CrownCollect/AllClear");
        game.Tap("Buttons/CrownBonus").WaitForText("every stage\nof world 1").WaitFor(Claim);
    }

    [Fact]
    public async Task TheStarEventProposesStagesThatPay()
    {
        var game = await Game.Start(Preset.Named("star-hunt"));
        game.Tap("Left/StarEvent").WaitForText("Time left");
        // The remaining time changes as the clock runs, so its shape is checked and not its value:
        // two numbers, each followed by a unit.
        Assert.Matches(@"^Time left: \d+\D+ \d+\D+$", game.Text("StarCollectionLayer/Time"));

        game.Tap("Cell0/Play").WaitUntil(() => game.Layers.Count == 2);
        Assert.Contains(SharedData.instance.stage, game.Server.Ask(call => call.Section<Server.Lobby.StarHunt>().Stages));
    }
}
