namespace Pimbel;

/// <summary>Copies what the world reply says of the events and the login rewards into the session.</summary>
internal static class EventReplyBook
{
    public static void Take(Result result)
    {
        var shared = SharedData.instance;
        TakeLoginRewards(result, shared);
        TakeEvents(result, shared);
    }

    private static void TakeLoginRewards(Result result, SharedData shared)
    {
        shared.newUserCumulativeLoginRewards = result.newUserCumulativeLoginRewards ?? shared.newUserCumulativeLoginRewards;
        shared.cumulativeLoginEvent = result.cumulativeLoginRewardInfo ?? shared.cumulativeLoginEvent;
        shared.comeBackRewards = result.userComeback ?? shared.comeBackRewards;
        shared.continuousAttendanceEvent = result.continuousAttendanceEvent ?? shared.continuousAttendanceEvent;

        if (result.attendanceNormalEvent != null)
        {
            shared.attendanceNormalEvent = result.attendanceNormalEvent;
            shared.userAttendanceNormal = result.userAttendanceNormal;
            shared.attendanceNormalRewards = result.attendanceNormalRewards;
        }

        if (result.attendanceNewUserEvent != null)
        {
            shared.attendanceNewUserEvent = result.attendanceNewUserEvent;
            shared.userAttendanceNewUser = result.userAttendanceNewUser;
            shared.attendanceNewUserRewards = result.attendanceNewUserRewards;
        }
    }

    private static void TakeEvents(Result result, SharedData shared)
    {
        shared.starEventRemainTime = result.stageSpecialEventGiftsRemainTime;
        shared.globalWorldFallingEffectType = result.particleEvent;
        shared.userFortuneCookie = result.userFortuneCookie;
        shared.specialDay2Event = result.specialDay2Event;
        shared.newsChannelEvent = result.newsChannelEvent;
        shared.autoHintFreeTimeEvent = result.autoHintFreeTimeEvent;
        shared.easyItemFreeTimeEvent = result.easyItemFreeTimeEvent;
        shared.crownEvent = result.crownEvent;
        AnniversaryAssetEvent.instance.SetEventData(result.assetEvent);

        shared.materialCollectionEvent = result.materialCollectionEvent;
        shared.materialCollectionEvent?.materialCollectionEventComplete = result.materialCollectionEventComplete;
        shared.materialCollectionEvent?.isNewTag = result.isNewMaterialCollectionEvent;

        // Only the reply gets the second-style puzzle in the first style's wrapping; the menu reads it from there.
        shared.puzzleEvent = result.puzzleEvent;
        if (result is { puzzleEvent: null, puzzleEvent2: { } puzzle })
        {
            result.puzzleEvent = PuzzleEvent2.GetPuzzleEvent(puzzle);
            puzzle.isNew = result.isNewPuzzleEvent2;
        }
    }
}
