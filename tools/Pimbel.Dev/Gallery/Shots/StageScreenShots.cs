using Pimbel.Server;
using static Pimbel.Constant;

namespace Pimbel.Headless.Dev;

internal static class StageScreenShots
{
    internal const int Showcase = 14;
    private const int TowerPairsBeforeTime = 12;
    private const int FailedPlayPairs = 3;

    /// <summary>While the treasures' rate-up runs.</summary>
    [Shot("StageInfo_Layer.TreasureRateUp", From = StartAt.Lobby, Preset = "treasure-rate-up", Settle = 1.5f)]
    private static void TreasureRateUp(Game game) => game.CloseLobbyPopups().OpenStageInfo(14);

    [Shot("StageInfo_Layer", From = StartAt.Lobby, Settle = 1.5f)]
    private static IEnumerable<string> Information(Game game)
    {
        foreach (var kind in EachKindOfStage(game))
        {
            ShowInformation(game);
            yield return kind;
        }
    }

    [Shot("StageReady_Layer", From = StartAt.Lobby, Settle = 1)]
    private static IEnumerable<string> Readiness(Game game)
    {
        foreach (var kind in EachKindOfStage(game).Where(kind => !kind.EndsWith("Gift")))
        {
            ShowInformation(game).Tap(kind == "Crown" ? "ReadyCrown" : "Child/Ready").Tap("EquipBoard/Item2");
            yield return kind;
        }

        game.Server.Edit(call => call.Wallet.Add(GoodsKind.ADHOC_STAGE_PASS_OWN, 2));
        game.Call(ApiRequest.CreateHeart());
        SharedData.instance.stage = game.User.activeStage;
        ShowInformation(game);
        var bonus = BonusGameState.Session;
        bonus.TakeBonusStage(new BonusStageInfo(), new() { dailyHeartMileage = 10, bonusStageCount = bonus.bonusStageCount, topScore = bonus.bonusStageTopScore });
        game.Tap("Child/Ready");
        yield return "PassAndBonus";
    }

    // The modes dress the start button with their own admission; their ready screens open straight from the lobby here.
    [Shot("StageReady_Layer.Modes", From = StartAt.Lobby, Settle = 1)]
    private static IEnumerable<string> ModeReadiness(Game game)
    {
        var shared = SharedData.instance;
        (string Kind, int Stage, string Scene)[] modes =
        [
            ("HiddenLand", ALBA_LAND_STAGE_NUM + 1, SCENE_NAME_WORLD), ("LittleWorld", Showcase, SCENE_NAME_LITTLE_WORLD),
        ];
        HiddenLandState.Session.currentAlbaLand = new() { resumeAmount = 2 };
        // Each mode's own stage detail brings the item offers; here one stage's reply stands in for them all.
        shared.outplayProducts = game.Call(ApiRequest.Stage(new() { ["stageNum"] = Showcase })).Shop().productsMap;
        foreach (var (kind, stage, scene) in modes)
        {
            SceneManager.instance.ClearLayers();
            (shared.stage, shared.beforeWorldSceneName) = (stage, scene);
            game.Step().ShowLayer(LayerName.STAGE_READY_LAYER, false, null);
            yield return kind;
        }

        (HiddenLandState.Session.currentAlbaLand, shared.beforeWorldSceneName) = (null, SCENE_NAME_WORLD);
    }

    // The tower's figures (its party's grade, the joins left today) are the ones its own stage detail answers, as on its other screens.
    [Shot("StageReady_Layer.Modes.Tower", Preset = "tower", From = StartAt.Lobby, Settle = 1)]
    private static void TowerReadiness(Game game)
    {
        game.CloseLobbyPopups();
        TowerShots.SeatParty(game);
        var detail = game.Call(TowerRequests.TowerStageDetail<TowerStageDetailApiResult>(new(PendingProgress.All.ToTable())));
        var shared = SharedData.instance;
        (shared.stage, shared.outplayProducts) = (detail.playMap?.stageNum ?? TOWER_STAGE_NUM, detail.productsMap);
        game.Step().ShowLayer(LayerName.STAGE_READY_LAYER, false, null);
    }

    [Shot("StageReady_Layer.Newcomer", From = StartAt.Lobby, Preset = "stage-3", Settle = 0.1f)]
    private static IEnumerable<string> Newcomer(Game game)
    {
        game.OpenStageInfo(3);
        game.Tap("Child/Ready").Wait(1);
        yield return "Locked";
        game.Tap("Child/Start").WaitFor("Start/Heart");
        game.Wait(0.55f);
        yield return "Start";
    }

    [Shot("ResultClearLayer", Preset = "veteran", Settle = 0)]
    private static IEnumerable<string> Cleared(Game game)
    {
        foreach (var kind in EachKindOfStage(game).Where(kind => !kind.EndsWith("Gift")))
        {
            // The score, the stars and the friends' strip are those of a real clear; the window's dressings are the kind's own.
            var played = PlayOut(game, clear: true, crown: kind == "Crown");
            var result = new GameResult { cleared = true, score = played.score, clearGrade = played.clearGrade, clearCoin = 300 };
            (result.firstClear, result.bonusFactor, result.moppleScore, result.moppleCoin) = (kind == "Normal", 12, 5170, 40);
            result.treasureRewards = kind == "Normal" ? [new() { goodsType = GoodsType.STAR, amount = 5 }] : null;
            result.specialGift = kind == "Crown" ? new() { goodsType = GoodsType.HINT_ITEM, amount = 2 } : null;
            var window = ShowOverPlay<ResultClearLayer>(game, result);
            if (kind == "Normal")
            {
                game.Wait(2.4f);
                yield return "Bonus";
            }

            game.WaitUntil(() => window.IsRevealed).Wait(2);
            yield return kind;
        }

        game.Tap("summaryButton").Wait(0.3f);
        yield return "Summary";
    }

    [Shot("ResultFailLayer", Preset = "veteran", Settle = 2.5f)]
    private static IEnumerable<string> Failed(Game game)
    {
        foreach (var kind in EachKindOfStage(game).Where(kind => !kind.EndsWith("Gift")))
        {
            // Each over a board whose clock has run out: the window that the real fail opened is the one shown.
            SharedData.instance.repeatedFailStageHistory.Clear();
            PlayOut(game, clear: false, crown: kind == "Crown");
            yield return kind;
            if (kind is "Normal" or "Boss")
            {
                PlayOut(game, clear: false);
                yield return $"{kind}.Advice";
            }
        }
    }

    [Shot("ResultFailLayer.Alone", Settle = 2.5f)]
    private static void FailedWithoutTolmo(Game game)
    {
        SharedData.instance.stage = Showcase;
        PlayOut(game, clear: false);
    }

    [Shot("ResultRankChangeLayer", From = StartAt.Lobby, Settle = 2.5f)]
    private static IEnumerable<string> RankChange(Game game)
    {
        game.StartStage(Showcase).SolveBoard().WaitUntil(() => game.TopLayer is ResultClearLayer { IsRevealed: true }, seconds: 40);
        yield return "Before";
        game.Tap("Center/button").TapThroughWorldBest().WaitForLayer<ResultRankChangeLayer>();
        yield return "Passed";
        game.Tap("ShareButton");
        yield return "Question";
    }

    [Shot("ResultStageCatchupLayer", Preset = "veteran", Settle = 2.5f)]
    private static void CatchUp(Game game)
    {
        // Over the board of the stage whose end brings it, as the result's steps show it.
        SharedData.instance.stage = Showcase;
        OverBoard(game, Showcase);
        var friend = new GameFriend { nickname = "Otto", moppleId = "T-2" };
        var reward = new Goods { goodsType = GoodsType.COIN, amount = 100 };
        game.ShowLayer(nameof(ResultStageCatchupLayer), new GameResult { catchupTarget = friend, catchupShareReward = reward }, () => { });
    }

    [Shot("BossStageInfoLayer", From = StartAt.Lobby, Preset = "veteran", Settle = 1.5f)]
    private static void BossInformation(Game game)
    {
        Prefs.SetString("bossMovieFirstWatch", "clear");
        SharedData.instance.stage = 15;
        ShowInformation(game);
    }

    [Shot("StagePassTicketConfirm", From = StartAt.Lobby)]
    private static IEnumerable<string> StagePass(Game game)
    {
        var product = new Product { purchaseMethod = PurchaseMethod.DIAMOND, originalPrice = 30, salePrice = 30 };
        (string Name, object?[] Param)[] uses = [("Sale", [null, null, product]), ("Owned", [null, true]), ("Mailed", [])];
        foreach (var (name, param) in uses)
        {
            SceneManager.instance.ClearLayers();
            game.ShowLayer(nameof(StagePassTicketConfirm), param);
            yield return name;
        }
    }

    // A floor of the tower played for some pairs until its time runs out, so that its score and best are the play's own.
    [Shot("TowerTimeOverLayer", Preset = "tower", Settle = 2)]
    private static void TowerTimeOver(Game game)
    {
        TowerShots.SeatParty(game);
        game.PlayTowerFloor();
        for (var pair = 0; pair < TowerPairsBeforeTime; pair++)
            game.MatchPair();
        game.WaitForLayer("TowerTimeOverLayer", 300);
    }

    [Shot("PauseLayer")]
    private static void Paused(Game game) => game.PlayStage(Showcase).Tap("Pause");

    [Shot("NoMatchLayer", Preset = "showcase-walled-in")]
    private static void NoMatch(Game game) => game.EnterStage(Showcase).WaitForLayer<NoMatchLayer>();

    [Shot("TimeOverLayer", From = StartAt.Lobby, Preset = "showcase-short-clock", Settle = 2.5f)]
    private static IEnumerable<string> TimeOver(Game game)
    {
        game.PlayStage(Showcase);
        (MapData.instance.HasStarPouch, SharedData.instance.ingameTreasureBoxType) = (true, TreasureBoxType.GOLD);
        game.WaitForLayer<TimeOverLayer>();
        yield return "Ad";

        // A coupon held pays for its size; the other is at the server's price, as a play that ran out of time shows them.
        game.Server.Edit(call => call.Wallet.Add(GoodsKind.ADHOC_TIME_EXTENDER_10, 1));
        game.PlayStage(Showcase);
        game.WaitForLayer<TimeOverLayer>();
        yield return "Deals";

        // From the little world, its own picture stands in place of the animation.
        game.PlayStage(Showcase);
        SharedData.instance.beforeWorldSceneName = SCENE_NAME_LITTLE_WORLD;
        game.WaitForLayer<TimeOverLayer>();
        yield return "LittleWorld";
        SharedData.instance.beforeWorldSceneName = SCENE_NAME_WORLD;

        // A running time-extension event puts its seconds on both sizes.
        game.Server.Edit(call => call.Calendar.Force("time-extension-bonus", running: true));
        game.PlayStage(Showcase);
        game.WaitForLayer<TimeOverLayer>();
        yield return "Bonus";
    }

    [Shot("BossTimeOverLayer", Preset = "veteran", Settle = 2.5f)]
    private static void BossTimeOver(Game game) => game.PlayStage(15).MatchPair().Wait(2).ShowLayer(nameof(TimeOverLayer));

    /// <summary>Makes each in turn the chosen stage.</summary>
    private static IEnumerable<string> EachKindOfStage(Game game)
    {
        Prefs.SetString("bossMovieFirstWatch", "clear");
        (string Kind, string Map, int Grade)[] kinds =
        [
            ("Normal", "roomy", 2), ("Mission", "one-monster", 1), ("Phases", "two-phases", 2), ("MissionPhasesGift", "two-stews", 3),
            ("Gift", "roomy", 1), ("Crown", "roomy", 4), ("Boss", "boss-snarlo", 2),
        ];
        foreach (var (kind, map, grade) in kinds)
        {
            var (shared, stage) = (SharedData.instance, kind == "Boss" ? 12 : 13);
            game.Server.Edit(call =>
            {
                call.Player.Progress.Grades[stage - 1] = grade;
                call.Player.Progress.StandIns[stage] = map;
            });
            shared.stage = stage;
            shared.bossStages?["12"] = BossType.SNARLO;
            var gift = new StageSpecialGift { goodsType = GoodsType.DIAMOND, amount = 5 };
            shared.stageSpecialGiftDic = kind.EndsWith("Gift") ? new() { [stage] = gift } : null;
            yield return kind;
        }
    }

    internal static Game ShowInformation(Game game)
    {
        SceneManager.instance.ClearLayers();
        game.Step().ShowLayer(LayerName.STAGE_INFO_LAYER);
        return game;
    }

    /// <summary>A stage in play and held still, for the windows that its end brings up over its board.</summary>
    internal static Game OverBoard(Game game, int stage)
    {
        game.Server.Edit(call => call.Wallet.Add(GoodsKind.HEART, 1));
        game.PlayStage(stage).Stage.ChangeStatusTo(BoardController.BoardStatus.Paused);
        return game;
    }

    /// <summary>
    /// Plays the chosen stage to its end, by its pairs or by its clock and the give-up, up to the result window that the end opens, and
    /// gives the server's result: the board's top bar and the friends' strip then show the figures of that play.
    /// </summary>
    private static GameResult PlayOut(Game game, bool clear, bool crown = false)
    {
        // The stage's window, passed over here, would have brought its offers and its friends' board.
        var stage = SharedData.instance.stage;
        var detail = game.Call(ApiRequest.Stage(new() { ["stageNum"] = stage }));
        SharedData.instance.outplayProducts = detail.Shop().productsMap;
        SdkManager.instance.SetLeaderboard(LEADERBOARD_STAGE_SCORE_RANK(stage), detail.stageStatus!.friendRankings);
        game.Server.Edit(call => call.Wallet.Add(GoodsKind.HEART, 1));
        if (crown)
            game.PlayCrownStage(stage);
        else
            game.PlayStage(stage);
        if (clear)
        {
            game.SolveBoard();
        }
        else
        {
            for (var pair = 0; pair < FailedPlayPairs && game.TryMatchAtOnce(); pair++)
            {
            }

            var timeOver = game.WaitForLayer<TimeOverLayer>(seconds: 400);
            game.Tap(timeOver.Object.Get("anchor/Close"));
        }

        // What the stage gave before its result (a treasure's piece, a gift) is opened on the way.
        var result = game.WaitForStageResult();
        for (var tries = 0; tries < 10 && game.TopLayer is not (ResultClearLayer or ResultFailLayer); tries++)
        {
            if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
            else
                game.Wait(1);
        }

        game.WaitUntil(() => game.TopLayer is ResultClearLayer or ResultFailLayer, what: "the result window");
        return result;
    }

    /// <summary>In place of the window that the play's end opened, over its board.</summary>
    private static T ShowOverPlay<T>(Game game, GameResult result) where T : WindowBase
    {
        SceneManager.instance.ClearLayers();
        return game.ShowLayer<T>(typeof(T).Name, result, () => { });
    }

    internal static T ShowResult<T>(Game game, GameResult result) where T : WindowBase
    {
        OverBoard(game, SharedData.instance.stage);
        var detail = game.Call(ApiRequest.Stage(new() { ["stageNum"] = SharedData.instance.stage }));
        SharedData.instance.outplayProducts = detail.Shop().productsMap;
        SdkManager.instance.SetLeaderboard(LEADERBOARD_STAGE_SCORE_RANK(SharedData.instance.stage), detail.stageStatus!.friendRankings);
        return game.ShowLayer<T>(typeof(T).Name, result, () => { });
    }
}
