namespace Pimbel;

/// <summary>What a played quest world stage means for the quest world's map, which shows it when the player returns.</summary>
public static class QuestWorldResults
{
    private static SharedData Shared => SharedData.instance;
    private static QuestWorldState QuestState => QuestWorldState.Session;

    /// <summary>EASY is played only while the season has an EASY world; otherwise it counts as NORMAL.</summary>
    public static bool PlaysEasy => Shared.userQuestDifficulty == "EASY" && QuestState.questWorld?.subQuestWorld is not null;

    /// <summary>Every gate of the world being played is cleared.</summary>
    public static bool IsCleared => PlaysEasy ? QuestState.clearEasyQuestWorld : QuestState.clearNormalQuestWorld;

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
            QuestState.questWorldClearRewardType = result.questWorldClearRewardType;
        if (result.questWorldClearGoodsType != GoodsType.NONE)
            QuestState.questWorldClearGoodsType = result.questWorldClearGoodsType;
        if (result.questWorldClearGoodsAmount > 0)
            QuestState.questWorldClearGoodsAmount = result.questWorldClearGoodsAmount;
        QuestState.questWorldClearReward = result.questWorldClearReward ?? QuestState.questWorldClearReward;

        QuestState.questWorldFirstCleared |= result.questWorldFirstCleared;
        if (!QuestState.questWorldFirstCleared)
            return;

        if (PlaysEasy)
            QuestState.clearEasyQuestWorld = true;
        else
            QuestState.clearNormalQuestWorld = true;
    }

    private static void NoteLuckyTicket(GameResult result)
    {
        QuestState.gainedQuestWorldLuckyEventTicketType = result.questWorldLuckyTicketType;
        QuestState.questWorldLuckyReward = result.questWorldLuckyReward;
        QuestState.questWorldWinnerCount = result.questWorldWinnerCount;
    }
}
