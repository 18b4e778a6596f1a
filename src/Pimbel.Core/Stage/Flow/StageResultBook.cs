using static Pimbel.Constant;

namespace Pimbel;

/// <summary>Copies what a saved stage means for the rest of the game into the session.</summary>
public static class StageResultBook
{
    private static SharedData Shared => SharedData.instance;

    /// <summary>As soon as the reply is there; the features hear of it last.</summary>
    public static void TakeReply(Result reply, GameResult result)
    {
        Shared.giveBackItems = result.giveBackItems;
        Shared.moppleSpinCoupon ??= result.moppleSpinCoupon;

        if (result is { cleared: true, friendRankings: { } rankings })
            SdkManager.instance.SetLeaderboard(LEADERBOARD_STAGE_SCORE_RANK(Shared.stage), rankings);
        if (result is { cleared: true, firstClear: true })
            SingularManager.instance.ClearStage(Shared.stage);
        Notices.Raise(new StageSaveTaken(reply, result));
    }

    /// <summary>What the map shows when the player returns to it.</summary>
    public static void NoteForMap(GameResult result)
    {
        if (result.cleared)
            NoteGifts(result);
        Notices.Raise(new StageNotedForMap(result));
        if (result.cleared)
            NoteGrade(result);

        Shared.StagePlayed(
            shownStage: Shared.stage - StageMode.Chosen.ShownNumberOffset,
            gradeRaised: result.cleared && result.oldClearGrade < result.clearGrade,
            firstClear: result.firstClear);
    }

    private static void NoteGifts(GameResult result)
    {
        if (result.masterGift is { goodsType: not GoodsType.NONE })
            Shared.masterGift = result.masterGift;
        if (result.stageArriveReward is { goodsType: not GoodsType.NONE })
            Shared.stageArriveReward = result.stageArriveReward;
        if (result.specialGift is { goodsType: not GoodsType.NONE })
            Shared.specialGift = result.specialGift;

        Shared.isOpenNextStage |= result.nextStageOpen;
        Shared.isOpenGate |= result.gateOpenAvailable;
    }

    private static void NoteGrade(GameResult result)
    {
        var position = Shared.stage - StageMode.Chosen.ShownNumberOffset;
        if (!PimbelUtils.IsCurrentStageNormalOrQuest() || Shared.worldClearGrade is not { } grades || position < 1)
            return;

        if (position <= grades.Count)
            grades[position - 1] = Math.Max(grades[position - 1], result.clearGrade);
        else if (result.firstClear && position == grades.Count + 1)
            grades.Add(result.clearGrade);
    }
}

/// <summary>The reply to a played stage's save has been taken into the session, before the result's screens.</summary>
public sealed record StageSaveTaken(Result Reply, GameResult Result);
