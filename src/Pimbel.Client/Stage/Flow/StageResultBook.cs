/*
 * Carries a saved stage's outcome into SharedData for the map and the rest of the game. TakeReply
 * handles what counts as soon as the reply arrives, and NoteForMap what the map shows on return,
 * with gifts, quest rewards and grades only for a cleared stage. Both go by Shared.stage, so they
 * must run before it moves to the next stage. Many notes are written only when the result has
 * something, so an earlier note survives an empty result.
 */
using static Pimbel.Constant;

namespace Pimbel;

/// <summary>Copies what a saved stage means for the rest of the game into the session.</summary>
public static class StageResultBook
{
    private static SharedData Shared => SharedData.instance;

    /// <summary>As soon as the reply is there.</summary>
    public static void TakeReply(Result reply, GameResult result)
    {
        Shared.giveBackItems = result.giveBackItems;
        Shared.specialDay2EventResult = result.specialDay2EventResult;
        // Adds rather than replaces, so taking the same reply twice would count its dice twice.
        Shared.diceCount += result.diceCount;
        // A coupon already in the session is kept, and a new one is then ignored.
        Shared.moppleSpinCoupon ??= result.moppleSpinCoupon;

        if (result is { cleared: true, friendRankings: { } rankings })
            SdkManager.instance.SetLeaderboard(LEADERBOARD_STAGE_SCORE_RANK(Shared.stage), rankings);
        if (result is { cleared: true, firstClear: true })
            SingularManager.instance.ClearStage(Shared.stage);
        if (reply.receivedEmoticon)
            VelmarPixelManager.instance.SendSignUpEvent(VelmarPixelManager.SignUp.Subscription);

        if (PimbelUtils.IsLittleWorldBefore() && reply.userLittleWorld is not null)
        {
            Shared.userLittleWorld = reply.userLittleWorld;
            Shared.littleWorldRewards = reply.rewardResults;
        }
    }

    /// <summary>What the map shows when the player returns to it.</summary>
    public static void NoteForMap(GameResult result)
    {
        if (result.cleared)
        {
            NoteGifts(result);
            NoteQuestRewards(result);
            NoteGrade(result);
            if (PimbelUtils.IsQuestWorld())
                NoteLuckyTicket(result);
        }

        // Quest stages count from their map's offset: with a questWorldMapNum of 1000, stage 1005
        // is noted as 5.
        Shared.lastPlayedStage = Shared.stage - (PimbelUtils.IsQuestWorld() ? Shared.questWorldMapNum : 0);
        // Going from grade 2 to 3 is an upgrade; an equal grade or a failed stage is not.
        Shared.lastPlayedStageUpgraded = result.cleared && result.oldClearGrade < result.clearGrade;
        if (result.firstClear)
            Shared.LastStageNoFirstCleared = Shared.stage;
    }

    private static void NoteGifts(GameResult result)
    {
        if (result.masterGift is { goodsType: not GoodsType.NONE })
            Shared.masterGift = result.masterGift;
        if (result.stageArriveReward is { goodsType: not GoodsType.NONE })
            Shared.stageArriveReward = result.stageArriveReward;
        if (result.specialGift is { goodsType: not GoodsType.NONE })
            Shared.specialGift = result.specialGift;

        // Once true, these two flags stay true through later results, while the treasure id below
        // is replaced by each cleared stage, with null if no piece came.
        Shared.isOpenNextStage |= result.nextStageOpen;
        Shared.isOpenGate |= result.gateOpenAvailable;
        Shared.lastObtainedTreasureID = result.treasurePieceResult?.treasureId;
    }

    private static void NoteQuestRewards(GameResult result)
    {
        if (result.questWorldClearRewardType != default)
            Shared.questWorldClearRewardType = result.questWorldClearRewardType;
        if (result.questWorldClearGoodsType != GoodsType.NONE)
            Shared.questWorldClearGoodsType = result.questWorldClearGoodsType;
        if (result.questWorldClearGoodsAmount > 0)
            Shared.questWorldClearGoodsAmount = result.questWorldClearGoodsAmount;
        Shared.questWorldClearReward = result.questWorldClearReward ?? Shared.questWorldClearReward;

        Shared.questWorldFirstCleared |= result.questWorldFirstCleared;
        if (!Shared.questWorldFirstCleared)
            return;

        // Anything but exactly EASY counts as normal, null included.
        if (Shared.userQuestDifficulty == "EASY")
            Shared.clearEasyQuestWorld = true;
        else
            Shared.clearNormalQuestWorld = true;
    }

    private static void NoteGrade(GameResult result)
    {
        var position = Shared.stage - (Shared.stage >= QUEST_STAGE_START_NUM ? Shared.questWorldMapNum : 0);
        if (!PimbelUtils.IsCurrentStageNormalOrQuest() || Shared.worldClearGrade is not { } grades || position < 1)
            return;

        // Positions count from 1. With grades 3 and 2, clearing position 2 at 3 gives 3 and 3, a
        // first clear of position 3 adds an entry, and position 4 is ignored so that the list gets
        // no gaps.
        if (position <= grades.Count)
            grades[position - 1] = Math.Max(grades[position - 1], result.clearGrade);
        else if (result.firstClear && position == grades.Count + 1)
            grades.Add(result.clearGrade);
    }

    private static void NoteLuckyTicket(GameResult result)
    {
        // Copied without a check, so a result without a ticket or reward replaces what an earlier
        // one left.
        Shared.gainedQuestWorldLuckyEventTicketType = result.questWorldLuckyTicketType;
        Shared.questWorldLuckyReward = result.questWorldLuckyReward;
        Shared.questWorldWinnerCount = result.questWorldWinnerCount;
    }
}
