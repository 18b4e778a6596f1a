namespace Pimbel;

/// <summary>What a played quest world stage means for the quest world's map, which shows it when the player returns.</summary>
internal static class QuestWorldResults
{
    private static SharedData Shared => SharedData.instance;

    public static void NoteForMap(StageNotedForMap noted)
    {
        if (!noted.Result.cleared)
            return;

        NoteQuestRewards(noted.Result);
        if (PimbelUtils.IsQuestWorld())
            NoteLuckyTicket(noted.Result);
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

        if (Shared.userQuestDifficulty == "EASY")
            Shared.clearEasyQuestWorld = true;
        else
            Shared.clearNormalQuestWorld = true;
    }

    private static void NoteLuckyTicket(GameResult result)
    {
        Shared.gainedQuestWorldLuckyEventTicketType = result.questWorldLuckyTicketType;
        Shared.questWorldLuckyReward = result.questWorldLuckyReward;
        Shared.questWorldWinnerCount = result.questWorldWinnerCount;
    }
}
