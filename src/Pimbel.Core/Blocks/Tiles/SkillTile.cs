namespace Pimbel;

/// <summary>A tile whose look follows from its skill.</summary>
public abstract class SkillTile : SpecialTile
{
    private bool lacksLook;

    public override BlockSkillType Skill
    {
        set
        {
            base.Skill = value;
            if (LookOf(value) is { } look)
                Wear(look);
            else
                Withdraw();
        }
    }

    protected bool fiveGradePet;

    /// <summary>Null for a skill that this kind cannot carry.</summary>
    protected abstract Look? LookOf(BlockSkillType skill);

    protected override void OnChangeFrameSprite(int step)
    {
        frame.FindComponent<FrameShine>()?.Enabled = step == FaceStep;
        base.OnChangeFrameSprite(step);
    }

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks) => base.OnRemoved(
        Skill switch
        {
            BlockSkillType.QuibworldMakeGlow => EffectTemplate("BlockGoldPouchDestroyEffect"),
            BlockSkillType.QuibworldWaterJet => EffectTemplate("BlockWaterjetDestroyEffect"),
            _ => effectTemplate,
        },
        blocks);

    // Only now is it certain that the board has put the tile in a cell, if it was going to.
    protected override void OnDestroyed()
    {
        if (lacksLook && BlockManager.IsInstanceExists)
            Board.RemoveBlockFromMap(this);
    }

    private void Wear(Look look)
    {
        shape.Picture = look.Icon is null ? null : Art(look.Icon);
        SetFrameSprite((fiveGradePet ? look.FrameForFive : null) ?? look.Frame);
    }

    private void Withdraw()
    {
        DebugLogger.LogError("no skill sprite");
        lacksLook = true;
        Kill(BlockKilledBy.Unknown, pairBlock: null);
        DestroyBlock(effectTemplate: null, blocks: null);
    }

    protected sealed record Look(string Frame, string? Icon = null, string? FrameForFive = null);
}
