namespace Pimbel;

/// <summary>What a played quest world stage means for the quest world's map, which shows it when the player returns.</summary>
public static class QuestWorldResults
{
    private static SharedData Shared => SharedData.instance;

    /// <summary>EASY is played only while the season has an EASY world; otherwise it counts as NORMAL.</summary>
    public static bool PlaysEasy => Shared.userQuestDifficulty == "EASY" && Shared.questWorld?.subQuestWorld is not null;

    /// <summary>Every gate of the world being played is cleared.</summary>
    public static bool IsCleared => PlaysEasy ? Shared.clearEasyQuestWorld : Shared.clearNormalQuestWorld;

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

        if (PlaysEasy)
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
