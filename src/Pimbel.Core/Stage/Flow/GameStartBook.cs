namespace Pimbel;

/// <summary>Copies the reply to a stage's start into the session, where the stage finds it.</summary>
internal static class GameStartBook
{
    /// <summary>A start of the base's kind, or of a battle, which has no treasure box (the treasures set a start's own).</summary>
    public static void Take(Result result)
    {
        if (result.gameStartResult is { } start)
            Take(start, result);
        else if (result.matchStartResult is not null)
            SharedData.instance.ClearTreasureBox();
    }

    private static void Take(GameStartResult start, Result result)
    {
        var shared = SharedData.instance;
        shared.gameKey = start.gameKey;
        shared.secondTimeExtendAvailable = result.secondTimeExtendAvailable;
        shared.difficultyRemovableBlocks = start.difficultyRemovableBlocks;
        shared.masterNpcRemovablePairs = start.masterNpcRemovablePairs;

        shared.gameStart_EasyItemEquipped = start.usedEasyItem;
        shared.gameStart_Plus3SecItemEquipped = start.usedPlus3SecItem;
        shared.gameStart_LightningItemEquipped = start.usedLightningItem;
        shared.gameStart_AutoHintItemEquipped = start.usedAutoHintItem;
        shared.gameStart_ScoreBallEquipped = start.usedScoreBallItem;
        shared.gameStart_ExpUpEquipped = start.usedTowerExpUpItem;

        // The stage keeps only this record, so what travels beside it moves in: the features move in their own as they read the reply.
        shared.gameStartResult = start;
    }
}
