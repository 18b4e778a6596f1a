/*
 * Plays the mole bonus game from its offer to its result, comparing what the client shows with the
 * count and best score that the server keeps. Tests about the offer reach it through the stage's
 * start button, which the offer interrupts; tests about play itself enter the mole scene directly.
 * Server faults are set just before the request they are to spoil. The last test shows the result
 * layer on hand-made data, without a game.
 */
using Pimbel.Server;
using Pimbel.Server.BonusGame;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class MoleJourneys
{
    private const int Stage = 14;

    /// <summary>
    /// The var pattern matches whatever section it gets and serves to name it, so both numbers come
    /// from a single question to the server; the default branch just completes the expression.
    /// </summary>
    private static (int Today, int Top) Games(Game game) => game.Server.Ask(call => call.Section<BonusGames>() is var games ? (games.Today, games.TopScore) : default);

    /// <summary>
    /// Returns with the offer on top and the stage not yet started, so the caller decides whether
    /// to take it, turn it down or let it fail.
    /// </summary>
    private static async Task<Game> OfferAtStart()
    {
        var game = await Game.Start(Preset.Named("bonus-due"));
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready");
        game.WaitForLayer<StageReadyLayer>();
        game.Tap("StageReady_Layer/Start").WaitForLayer<MoleGameInfoLayer>();
        return game;
    }

    [Fact]
    public async Task AFullGaugeOffersTheMolesWhoseScoreIsSavedAndThenTheStageGoesOn()
    {
        var game = await OfferAtStart();
        game.TakeMoleGame().WhackMoles();
        var result = game.WaitForLayer<MoleResultSubLayer>(30);
        var score = game.Moles.gameResult.score;
        Assert.True(score > 0);
        // The client's score has to arrive as the server's best, and the play has to count as one
        // of today's.
        Assert.Equal((1, score), Games(game));

        // Home waits for the effects, and then goes back to the stage that offered the game.
        game.Tap("BodyPanel/HomeButton").Wait(0.5f);
        Assert.Equal(Constant.SCENE_NAME_MOLEGAME, Scenes.Current);
        game.WaitUntil(() => result.effectShowEnd, what: "the result's effects");
        Assert.Equal($"{score:N0}", game.Text("BodyPanel/ScoreLabel"));
        game.Tap("BodyPanel/HomeButton");
        game.WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLayer<StageInfoLayer>();
        Assert.Equal(Stage, SharedData.instance.stage);
        Assert.Equal(score, BonusGameState.Session.bonusStageTopScore);

        // The game is used up: this start goes straight into the stage.
        game.Tap("Child/Ready");
        game.WaitForLayer<StageReadyLayer>();
        // Either outcome ends the wait, so a second offer fails at the assert below instead of
        // running into the time limit.
        game.Tap("StageReady_Layer/Start").WaitUntil(() => BoardController.IsInstanceExists || game.TopLayer is MoleGameInfoLayer, what: "the stage");
        Assert.True(BoardController.IsInstanceExists);
        Assert.Equal(1, Games(game).Today);
    }

    [Fact]
    public async Task TheOffersBestScoreIsTheOneTheServerKeeps()
    {
        // The best score is set while the game is being prepared, before the offer is opened. The
        // label groups thousands, so 2480 reads "2,480".
        var game = await Game.Start(Preset.Named("bonus-due").With(call => call.Section<BonusGames>().TopScore = 2480));
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready");
        game.WaitForLayer<StageReadyLayer>();
        game.Tap("StageReady_Layer/Start").WaitForLayer<MoleGameInfoLayer>();
        Assert.Equal("2,480", game.Text("MoleGameInfoLayer/Top/BestScoreLabel"));
    }

    [Fact]
    public async Task BackTurnsTheOfferDownOnceAndTheStageStarts()
    {
        var game = await OfferAtStart();
        // The first Back asks for confirmation, and the second, pressed on that popup, confirms.
        // Turning the offer down uses up today's game just as playing does, so the count becomes 1
        // with no score saved.
        game.Back();
        Assert.True(game.Get("MoleGameInfoLayer/CancelPopup").ActiveSelf);
        game.Back().WaitUntil(() => BoardController.IsInstanceExists, what: "the stage");
        Assert.Equal(1, Games(game).Today);
        Assert.Equal(Stage, SharedData.instance.stage);
        Assert.False(BonusGameState.Session.backToBonusStageEntryPoint);
        Assert.Single(game.Server.Requests, request => request.Contains("dismissBunusStage"));
    }

    [Fact]
    public async Task AFailedStartLeavesTheOfferAndTheStageAsTheyWere()
    {
        var game = await OfferAtStart();
        game.Server.Faults.Add(ServerFault.Http500, "/api/game/start");
        game.Tap("MoleGameInfoLayer/Start");

        // Back is ignored while the game is being started.
        game.Back();
        Assert.Null(game.Find("MoleGameInfoLayer/CancelPopup"));
        // The request has to be seen first: waiting for idleness alone could succeed before the
        // start was sent, and the asserts would then prove nothing.
        game.WaitUntil(() => game.Server.Requests.Any(request => request.Contains("/api/game/start")), what: "the start").WaitUntilIdle();
        Assert.Equal(Stage, SharedData.instance.stage);
        Assert.False(BonusGameState.Session.backToBonusStageEntryPoint);
        Assert.Equal(0, Games(game).Today);
    }

    // A refused save has no result to show: its popup leads back to the lobby, where the player was left at the time-over sign before.
    [Fact]
    public async Task ARefusedSaveLeadsBackToTheLobby()
    {
        var game = (await Game.StartBare(Preset.Named("bonus-due"))).EnterMoleGame();
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/game/bonusSave");
        // Nobody whacks here; the clock simply runs out, which ends the game and brings on the
        // save.
        game.WaitUntil(() => game.Moles.gameEnd, 90, "the time to run out");
        game.WaitForLayer<PopupLayer>(30);
        game.Tap("PopupLayer/General/Ok").WaitForScene(Constant.SCENE_NAME_WORLD);
        // The refused save leaves the count at 0, so entering the game and playing it to the end
        // does not by itself use it up.
        Assert.Equal(0, Games(game).Today);
    }

    [Fact]
    public async Task PauseHoldsTheMolesAndIsIgnoredOnceTimeIsOver()
    {
        var game = (await Game.StartBare(Preset.Named("bonus-due"))).EnterMoleGame();
        game.Tap("Game/PauseButton").WaitForLayer<PauseLayer>();
        // Read once the pause layer is up, so the clock must already stand still: after two
        // seconds the value has to be exactly the same.
        var left = game.Moles.remainTime;
        game.Wait(2);
        Assert.Equal(left, game.Moles.remainTime);
        game.Tap("PauseLayer/anchor/ButtonGrid/continue").WaitUntil(() => game.Moles.remainTime < left, what: "the clock to run again");

        game.WaitUntil(() => game.Moles.gameEnd, 90, "the time to run out").Tap("Game/PauseButton", seconds: 1);
        Assert.DoesNotContain("PauseLayer", game.LayerNames);
        Assert.False(game.Moles.paused);
        game.WaitForLayer<MoleResultSubLayer>(30);
        // The ignored pause must not hold up the ending either: the result still appears and the
        // play is counted.
        Assert.Equal(1, Games(game).Today);
    }

    /// <summary>The moles' field lies under every window: a tap through one that stands over play hits no mole, and the game runs on.</summary>
    [Fact]
    public async Task AWindowOverTheMolesHoldsTheirTaps()
    {
        var game = (await Game.StartBare(Preset.Named("bonus-due"))).EnterMoleGame();
        // Finds a hole with its mole out and no bomb in it, or null while there is none, which
        // keeps the wait below going.
        MoleHole? Out() => game.Moles.moleHoles.SelectMany(row => row).FirstOrDefault(hole => hole is { currentState: MoleHoleStateType.EXPOSE, moleType: var type } && !type.IsBomb());

        SceneManager.instance.ShowGeneralPopup("Over the moles");
        var left = game.Moles.remainTime;
        var mole = game.WaitFor(Out, what: "a mole out");
        game.TapAt(Game.PointOf(mole.Object)).Step();
        // A hit would have changed the hole's state or the score. The clock, which has moved on
        // since the popup opened, shows that the window blocks taps without pausing play.
        Assert.Equal((MoleHoleStateType.EXPOSE, 0), (mole.currentState, game.Moles.score));
        Assert.True(game.Moles.remainTime < left);

        // With the window gone the same field takes hits again, so it was the window that held the
        // earlier tap.
        game.Tap("General/Ok").WaitForNoLayer().WhackMoles(enough: 1);
        Assert.True(game.Moles.score > 0);
    }

    [Fact]
    public async Task AStarPrizeInABoxIsMarkedAsASurpriseUntilItOpensOnWhatItHeld()
    {
        var game = await Game.Start(Preset.Named("bonus-due"));
        var record = new MoleGameRecord { score = 6350, coinCount = 7, star2reward = true, star3reward = true };
        // Star 2 gives the diamond it promised, while star 3 promises one random box and gives two
        // hint items. Hence the surprise mark is expected on star 3 alone, and its final label
        // reads "x2", from the goods gained and not from the single box.
        var result = new MoleGameResult
        {
            score = 6350,
            clearGrade = 3,
            star2Reward = Goods.Of(GoodsType.DIAMOND, 1),
            star3Reward = Goods.Of(GoodsType.RANDOMBOX_BONUS_STAGE, 1),
            gainStar2Reward = Goods.Of(GoodsType.DIAMOND, 1),
            gainStar3Reward = Goods.Of(GoodsType.HINT_ITEM, 2),
        };
        var layer = game.ShowLayer<MoleResultSubLayer>("MoleResultSubLayer", [null, record, result]);
        SceneObject Child(string path) => layer.Object.Get($"BodyPanel/{path}");
        Assert.False(Child("Star2RewardItem/Mystery").ActiveSelf);
        Assert.True(Child("Star3RewardItem/Mystery").ActiveInTree);

        game.WaitUntil(() => layer.effectShowEnd, what: "the result's effects");
        Assert.False(Child("Star3RewardItem/Mystery").ActiveSelf);
        Assert.True(Child("Star3RewardItem/ItemSprite").ActiveInTree);
        Assert.Equal("x2", game.Text("BodyPanel/Star3RewardItem/AmountLabel"));
    }
}
