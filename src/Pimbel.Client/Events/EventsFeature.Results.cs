/*
 * Registers the events' steps after a stage and decides whether the seasonal collection and the
 * race reward have something to show. Each of these two returns false when the stage wasn't
 * cleared or its part of the result is empty, and otherwise returns what the step context answers.
 */
using static Pimbel.RewardWindow;
using static Pimbel.SceneManager;

namespace Pimbel;

// The events' screens after a stage.
internal sealed partial class EventsFeature
{
    private const int SeasonalCollectionStep = 300;
    private const int RaceRewardStep = 900;

    private static void RegisterResultSteps(ClientFeatureSetup on)
    {
        on.ResultStep(SeasonalCollectionStep, ShowMaterialCollection);
        on.ResultStep(RaceRewardStep, ShowRacingReward);
        on.ResultStep(PuzzlePieceStep, ShowCollectedPiece);
        on.ResultStep(PuzzlePiece2Step, ShowCollectedPiece2);
    }

    private static bool ShowMaterialCollection(ResultStepContext steps, GameResult result)
    {
        if (result is not { cleared: true } || result.Events().materialCollectionEventResult is not { materialCollectionType: not 0 } collection)
            return false;

        // Emptied before the reward is shown, so a second run on the same result returns false;
        // the local collection still holds the record.
        result.Events().materialCollectionEventResult = null;
        // The first match wins: a mopple, then a pet, then goods. Empty ids and lists count as
        // none, and the last case shows the collection without a reward.
        return result.materialCollectionEventRewardResult switch
        {
            { moppleId: { Length: > 0 } moppleId } => steps.Reward(RewardFrom.SeasonalCollection, collection, moppleId),
            { petId: { Length: > 0 } petId } =>
                steps.Reward(RewardFrom.SeasonalCollection, collection, ResultStepContext.RewardedTolmo(petId)),
            { goodsList: { Count: > 0 } goods } => steps.Reward(RewardFrom.SeasonalCollection, collection, goods.ToArray(), replaced: true),
            _ => steps.Reward(RewardFrom.SeasonalCollection, collection, null),
        };
    }

    private static bool ShowRacingReward(ResultStepContext steps, GameResult result) =>
        result is { cleared: true, racingCompetitionTurnedReward: { } reward }
        && steps.Present("RacingCompetitionTurnedRewardLayer", HidePrevLayerType.NONE, reward, () => result.racingCompetitionTurnedReward = null);
}
