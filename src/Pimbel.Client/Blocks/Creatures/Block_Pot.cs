namespace Pimbel;

/// <summary>A flower pot. Each match makes its plant grow, and the fourth picks the flower.</summary>
public sealed class Block_Pot : Block_Moving
{
    private const int StepMax = 4;

    public int Step { get; private set; } = 1;

    public override bool IsDead => Step > StepMax;

    protected override BlockColorType BurstColor => BlockColorType.Purple;

    /// <summary>A picture of the pot, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number) =>
        CreatePicture<Block_Pot>("Block_Pot", parent, BlockType.Pot, number)?.Object;

    public override string ToString() => $"BlockPot({Step})";

    protected override void TakeHit()
    {
        Step++;
        if (Step <= StepMax)
            frame.GetComponent<SpriteRenderer>().Picture = Art($"block_pot_0{Step}");
        if (Step < StepMax)
            PlaySound("se_flower2");
    }
}
