/*
 * Carries out the companion's board skills: two transform blocks, the others clear them in
 * matching pairs or one by one. The clearing skills choose all their blocks first, pass them to
 * RemoveBlockList in one call, then set the skill's state to COMPLETE.
 */
using static Pimbel.IngameSkillController;

namespace Pimbel;

// The companion's skills. Each ends the skill even when it found nothing to work on.
public sealed partial class BlockManager
{
    public void TAS_ChangeQuestion(int count)
    {
        DebugLogger.LogWarning("TAS_ChangeQuestion!");
        TransformQuestionBlock(byTreasure: false, count, immediately: true);
        EndCompanionSkill();
    }

    public void TAS_ChangeBlink(int count)
    {
        DebugLogger.LogWarning("TAS_ChangeBlink!");
        TransformBlinkBlock(byTreasure: false, count, immediately: true);
        EndCompanionSkill();
    }

    public void TAS_DestroyNormal(int count)
    {
        DebugLogger.LogWarning($"TAS_DestroyNormal! count : {count}");
        DestroyPairsBySkill(IsPlainTile, count);
    }

    public void TAS_DestroyAngelDevil(int count)
    {
        DebugLogger.LogWarning("TAS_DestroyAngelDevil!");
        DestroyPairsBySkill(block => block is Block_Destiny, count);
    }

    public void TAS_DestroyInterruptive(int count)
    {
        DebugLogger.LogWarning("TAS_DestroyInterruptive!");
        DestroySinglesBySkill(BlockType.Obstacle, count);
    }

    public void TAS_DestroyKey(int count)
    {
        DebugLogger.LogWarning("TAS_DestroyKey!");
        DestroySinglesBySkill(BlockType.Lock, count);
    }

    private void DestroyPairsBySkill(Predicate<IBlock> qualifies, int count)
    {
        var pairs = new List<IBlock[]>();
        // Nothing leaves the board while pairs are being picked, so without this check a block
        // could be picked twice.
        bool IsFree(IBlock block) => qualifies(block) && !pairs.Exists(pair => pair.Contains(block));

        // Stops early when no free pair is left: with count 3 and two pairs, the third search
        // gives null and two are removed.
        while (pairs.Count < count && GetRandomBlockSet(IsFree) is { } found)
            pairs.Add(found);

        RemoveBlockList(pairs);
        EndCompanionSkill();
    }

    private void DestroySinglesBySkill(BlockType type, int count)
    {
        // Shuffled before the cut, so chance decides which go; fewer than count means all go.
        RemoveBlockList(All(block => block.BlockType == type).Shuffle().Take(count));
        EndCompanionSkill();
    }

    /// <summary>
    /// The hint chain ends through here too.
    /// </summary>
    private static void EndCompanionSkill() => Companion.SetTAS_State(E_TAS_SkillState.COMPLETE);
}
