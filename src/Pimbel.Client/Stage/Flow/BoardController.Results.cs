using static Pimbel.SceneManager;

namespace Pimbel;

// The screens after a stage. Each one uses up its part of the result and comes back to Done, which opens the next that is due.
public sealed partial class BoardController
{
    private const float BusyStackRetrySeconds = 0.1f;

    /// <summary>The main result screen has been shown.</summary>
    private bool resultWindow;

    private ResultStep[]? resultSteps;

    /// <summary>In the order in which the player meets them, the features' steps among the base's. Each answers whether it took the screen.</summary>
    private ResultStep[] ResultSteps => resultSteps ??= [.. ClientFeatures.Game.ResultStepsAmong(CoreResultSteps).Select(row => row.Step)];

    /// <summary>The base's own steps, which get the orders 100, 200, … in this sequence.</summary>
    private ResultStep[] CoreResultSteps =>
    [
        .. ((Func<GameResult, bool>[])
        [
            ShowTreasurePiece, ShowMoppleBall, ShowMaterialCollection, ShowHiddenLandRewards, ShowMoppleSetGoods, ShowMoppleSetMopple,
            ShowCollectedPiece, ShowCollectedPiece2, ShowRacingReward, ShowConditionalSale, ShowTowerAllClear, OfferStagePass,
            ShowMainResult, ShowWorldBestChange, ShowWorldBestReward, ShowRankUp, ShowCatchUp,
        ]).Select(show => (ResultStep)((_, result) => show(result))),
    ];

    private ResultStepContext Steps => field ??= new(this);

    private void Done()
    {
        if (apiResult is not { } result || Scene.IsLeaving)
            return;

        if (Scene.onPlayAnim)
        {
            CallLater(Done, BusyStackRetrySeconds);
            return;
        }

        Hud.SetClearEffect(false, 0);
        if (!ResultSteps.Any(step => step(Steps, result)))
            LeaveResults();
    }

    /// <summary>Opens a layer that takes its subject and a close action. One that does not open is passed over.</summary>
    internal bool Present(string layer, HidePrevLayerType hide, object? subject, Action? useUp = null)
    {
        var goOn = GoOnOnce(useUp);
        if (Scene.ShowLayer(layer, hide, [subject, goOn]) is null)
            goOn();
        return true;
    }

    // A layer that gives up while opening may or may not have called its close action.
    private Action GoOnOnce(Action? useUp)
    {
        var hasRun = false;
        return () =>
        {
            if (hasRun)
                return;

            hasRun = true;
            useUp?.Invoke();
            Done();
        };
    }

    private bool ShowHiddenLandRewards(GameResult result) => result is { cleared: true, albaLandRewardResultList: not null }
        && Present("AlbaLandRewardLayer", HidePrevLayerType.NONE, result, () => result.albaLandRewardResultList = null);

    private bool ShowRacingReward(GameResult result) => result is { cleared: true, racingCompetitionTurnedReward: { } reward }
        && Present("RacingCompetitionTurnedRewardLayer", HidePrevLayerType.NONE, reward, () => result.racingCompetitionTurnedReward = null);

    private bool ShowConditionalSale(GameResult result) => result.conditionalSale is { } sale
        && Present("ConditionalShopLayer", HidePrevLayerType.ONE, sale, () => result.conditionalSale = null);

    private bool ShowTowerAllClear(GameResult result) => result.towerAllClearMemberCount is > 0 and var members
        && Present("MonsterTowerFirstClearLayer", HidePrevLayerType.ONE, members, () => result.towerAllClearMemberCount = 0);

    private bool ShowMainResult(GameResult result)
    {
        if (resultWindow)
            return false;

        resultWindow = true;
        Shared.isRetry = false;
        if (result.cleared && Mode.IsOnTheMap)
            Shared.repeatedFailStageHistory.Clear();
        return Present(Mode.ResultLayer(result), HidePrevLayerType.ONE, result);
    }

    private bool ShowWorldBestChange(GameResult result) => result.worldBestAchievement is { rankChangeLayerShowed: false } best
        && Present("WorldBestRankingChangeLayer", HidePrevLayerType.ONE, result, () => best.rankChangeLayerShowed = true);

    private bool ShowWorldBestReward(GameResult result) => result.worldBestAchievement is { pointRewards: not null }
        && Present("WorldBestRankingRewardLayer", HidePrevLayerType.ONE, result, () => result.worldBestAchievement = null);

    private bool ShowRankUp(GameResult result) => result is { rankupTarget: not null, friendRankings: not null }
        && Present("ResultRankChangeLayer", HidePrevLayerType.ONE, result, () => result.rankupTarget = null);

    private bool ShowCatchUp(GameResult result) => result.catchupTarget is not null
        && Present("ResultStageCatchupLayer", HidePrevLayerType.ONE, result, () => result.catchupTarget = null);
}
