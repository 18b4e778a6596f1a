/*
 * Plays crown stages from the event window and checks that its gauge, rewards and marks agree with
 * the server's crown collection. CrownAStage goes through Open, the ready screen, the board and
 * the results, then asks the server whether the stage was counted. A second journey makes the
 * event's request fail and checks that the window can still be opened afterwards.
 */
using Pimbel.Server;
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Journeys;

public sealed class CrownJourneys
{
    private const string Window = "CrownCollectEventLayer";

    [Fact]
    public async Task CrownStagesFromTheWindowPayAtSixAndTwelveAndTheMarksLast()
    {
        var game = await Game.Start(Preset.Named("crown-collection-five").With(GoodsKind.HEART, 50));
        PrefsUtils.SetObject(GachaTutorial.PreferenceKey, "true");
        int gems = game.Server.Player.Diamonds;

        // The preset begins with five crowned stages, so this play brings the count to 6, where
        // the first reward can be taken.
        CrownAStage(game, 6);
        var window = Open(game);
        Assert.Equal(6, window.StageClearCount);
        Assert.Equal("crown_event_gage_4", game.Get<Sprite>("Bottom/RewardGauge/Crown1").SpriteName);
        game.Tap("Bottom/RewardGauge/Reward1");
        Assert.Contains(game.WaitForLayer<RewardWindow>() is not null ? game.TapThroughRewards() : [], text => text.Contains("20"));
        Assert.Equal(gems + 20, game.Server.Player.Diamonds);
        Assert.True(game.Get("Bottom/RewardGauge/Reward1/Check").ActiveSelf);
        Assert.False(game.CanTap("Bottom/RewardGauge/Reward1"));
        game.Back().WaitForNoLayer();

        // Five more are crowned elsewhere; the twelfth is played from here.
        game.Server.Edit(call =>
        {
            var crowns = call.Section<CrownCollection>();
            // Take(11) covers the stages crowned already as well as the new ones, so no gap is
            // left before the twelfth.
            crowns.Stages.Take(11).ToList().ForEach(stage => crowns.Cleared.Add(stage));
        });
        CrownAStage(game, 12);
        Open(game);
        Assert.Equal("clear", game.Get<CrownCollectEventLayer>(Window).Companion?.spine?.Current()?.Name);
        // Read after the stage's results, so coins paid for the clear can't pass for the final
        // reward's 10000.
        int coins = game.Server.Player.Coins;
        game.Tap("Bottom/RewardGauge/Reward2").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.True(game.Server.Player.Coins >= coins + 10000);
        Assert.True(game.Server.Ask(call => call.Section<CrownCollection>().ReceivedFinalReward));

        // After a restart, the twelve marks and both checks must come from what was kept, not from
        // the window opened before.
        game.Restart().WaitForLobby();
        Open(game);
        Assert.Equal(12, SceneObject.FindAllOfType<CrownEventItem>().Count(item => item.isClear));
        Assert.True(game.Get("Bottom/RewardGauge/Reward1/Check").ActiveSelf && game.Get("Bottom/RewardGauge/Reward2/Check").ActiveSelf);
    }

    [Theory]
    [InlineData("EmptyResult")]
    [InlineData("Http500")]
    public async Task AReplyWithoutTheEventClosesTheWindowAndFreesTheStack(string fault)
    {
        var game = await Game.Start(Preset.Named("crown-collection-five"));
        // Set before the icon is tapped, so that it meets the window's own request. The Open at
        // the end relies on the fault not striking again.
        game.Server.Faults.Add(fault == "EmptyResult" ? ServerFault.EmptyResult : ServerFault.Http500, "/api/crown");
        game.Tap("Left/CrownEventWorldIcon").WaitUntilIdle();
        // An error popup may or may not come with the fault; it is read away if present, and in
        // both cases no layer may remain.
        if (game.TopLayer is PopupLayer)
            game.Tap("General/Ok").WaitUntilIdle();

        Assert.Null(game.TopLayer);
        Assert.False(SceneManager.instance.onPlayAnim);
        // Five is the preset's own count, so this shows that the event's data arrived as well as
        // that the window opened.
        Assert.Equal(5, Open(game).StageClearCount);
    }

    private static CrownCollectEventLayer Open(Game game) =>
        game.Tap("Left/CrownEventWorldIcon").WaitForLayer<CrownCollectEventLayer>();

    /// <summary>Plays the stage of that button in the window as a crown play.</summary>
    private static void CrownAStage(Game game, int button)
    {
        // The lobby must be in front with the window closed, because Open taps the lobby's icon.
        Open(game);
        // The button's number is only its place in the window. The server records stage numbers,
        // so the number is read here, before the tap leaves the window.
        var stage = game.Get<CrownEventItem>($"Stages/{button}").stageNum;
        game.Tap($"Stages/{button}").WaitForLayer<StageReadyLayer>();
        game.TapStart().SolveBoard().TapThroughResults();
        Assert.Contains(stage, game.Server.Ask(call => call.Section<CrownCollection>().Cleared));
    }
}
