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

    /// <summary>
    /// The base's own steps by their orders, which are those of the whole chain in the order that the player meets it. The gaps are
    /// the features' steps: 100 the treasure box's piece, 300 the seasonal collection, 400 the hidden land's rewards, 700 and 800 the
    /// puzzle events' pieces, 900 the race's reward, 1000 a sale for the moment, 1100 the tower's first all-clear, 1200 the stage pass,
    /// 1400 and 1500 the world's best ranking.
    /// </summary>
    private IEnumerable<(int Order, ResultStep Step)> CoreResultSteps
    {
        get
        {
            (int Order, Func<GameResult, bool> Show)[] steps =
            [
                (200, ShowMoppleBall), (500, ShowMoppleSetGoods), (600, ShowMoppleSetMopple),
                (1300, ShowMainResult), (1600, ShowRankUp), (1700, ShowCatchUp),
            ];
            return steps.Select(row => (row.Order, (ResultStep)((_, result) => row.Show(result))));
        }
    }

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
        PutAwayMissedPair();
        GiveTouchBack();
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
    internal Action GoOnOnce(Action? useUp)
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

    private bool ShowMainResult(GameResult result)
    {
        if (resultWindow)
            return false;

        resultWindow = true;
        Shared.OpenResults();
        if (result.cleared && Mode.IsOnTheMap)
            Shared.repeatedFailStageHistory.Clear();
        return Present(Mode is IOwnResult own ? own.ResultLayer(result) : UsualResultLayer(result), HidePrevLayerType.ONE, result);
    }

    private static string UsualResultLayer(GameResult result) => result.cleared ? "ResultClearLayer" : "ResultFailLayer";

    private bool ShowRankUp(GameResult result) => result is { rankupTarget: not null, friendRankings: not null }
        && Present("ResultRankChangeLayer", HidePrevLayerType.ONE, result, () => result.rankupTarget = null);

    private bool ShowCatchUp(GameResult result) => result.catchupTarget is not null
        && Present("ResultStageCatchupLayer", HidePrevLayerType.ONE, result, () => result.catchupTarget = null);
}
