namespace Pimbel;

public enum BossSkillType
{
    NONE,
    BOSS_SKILL_SHUFFLE,
    BOSS_SKILL_BLIND,
    BOSS_SKILL_BLINK,
    BOSS_SKILL_QUESTION,
}

// Each new board gives the boss one trick, which it plays after a few hits.
public sealed partial class BossController
{
    private const int BOSS_SKILL_TIMER_MIN = 2;
    private const int BOSS_SKILL_TIMER_MAX = 7;
    private const int NoTimer = -1;

    /// <summary>The leaves take this long to cover the board.</summary>
    private const float BlindLeadSeconds = 1.5f;

    private int skillTimer = NoTimer;
    private BossSkillType nextSkill;

    public void UseBossSkill(BossSkillType skill)
    {
        (skillTimer, nextSkill) = (NoTimer, BossSkillType.NONE);
        IngameBoss?.UseSkill(skill);
        MoppleGameController.instance.ShakeCamera();

        switch (skill)
        {
            case BossSkillType.BOSS_SKILL_SHUFFLE:
                BlockManager.instance.UseShuffle(freeShuffle: true, null);
                return;
            case BossSkillType.BOSS_SKILL_BLIND:
                ShowBlindEffect(bossStageInfo.bossBlind + BlindLeadSeconds);
                return;
            case BossSkillType.BOSS_SKILL_BLINK:
                Bewitch(BlockType.Blink, bossStageInfo.bossBlinking);
                break;
            case BossSkillType.BOSS_SKILL_QUESTION:
                Bewitch(BlockType.Question, bossStageInfo.bossQuestion);
                break;
        }

        BlockManager.instance.RecalculateMatchable(false);
    }

    /// <summary>Turns plain tiles into another kind with the same face.</summary>
    private static void Bewitch(BlockType kind, int count)
    {
        var board = BlockManager.instance;
        for (int i = 0; i < count; i++)
        {
            var tile = board.GetRandomBlock(block => block.GetType() == typeof(Block_Normal) && !block.IsDead && !block.IsSelected);
            if (tile != null && board.TransformBlock(tile, kind, true, 0)?.newBlock is { } bewitched)
                bewitched.ShowWithEffect(BlockBossCreateEffect.GetInstance(bewitched), showImmediately: true);
        }
    }

    // An array and a plain draw: a list over an enumeration, or a generic pick from one, would be compiled in the frame that first draws.
    private void ReserveBossSkill()
    {
        Span<BossSkillType> skills = stackalloc BossSkillType[4];
        int count = 0;
        skills[count++] = BossSkillType.BOSS_SKILL_SHUFFLE;
        if (bossStageInfo.bossBlind > 0)
            skills[count++] = BossSkillType.BOSS_SKILL_BLIND;
        if (bossStageInfo.bossBlinking > 0)
            skills[count++] = BossSkillType.BOSS_SKILL_BLINK;
        if (bossStageInfo.bossQuestion > 0)
            skills[count++] = BossSkillType.BOSS_SKILL_QUESTION;

        // One more than was drawn, because the reservation itself counts as a hit.
        nextSkill = skills[Rng.Source.Next(count)];
        skillTimer = Rng.Range(BOSS_SKILL_TIMER_MIN, BOSS_SKILL_TIMER_MAX + 1) + 1;
        CheckBossSkill();
    }

    private void CheckBossSkill()
    {
        if (!BoardController.instance.IsPlaying || skillTimer < 1 || nextSkill == BossSkillType.NONE)
            return;

        // No trace of the count: the log keeps only errors, and naming the skill would cost the blow a frame.
        if (--skillTimer == 0)
            UseBossSkill(nextSkill);
    }

    private void ShowBlindEffect(float seconds)
    {
        foreach (var leaves in blind.FindAllInChildren<Particles>())
        {
            leaves.SetActive(true);
            leaves.Loop = true;
            leaves.Play();
        }

        CancelCall(nameof(StopBlindEffect));
        CallLater(StopBlindEffect, seconds);
    }

    private void StopBlindEffect() => blind.FindAllInChildren<Particles>().ForEach(leaves => leaves.Stop());
}
