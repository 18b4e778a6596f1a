namespace Pimbel;

/// <summary>A flower pot. Each match makes its plant grow, and the fourth picks the flower.</summary>
public sealed class Block_Pot : Block_Moving
{
    private const int STEP_MAX = 4;

    public int Step { get; private set; } = 1;

    public override bool IsDead => Step > STEP_MAX;

    protected override string BurstParticle => "block_burst_particle_purple";

    private SpriteRenderer bodyImage => frame.GetComponent<SpriteRenderer>();

    /// <summary>A picture of the pot, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number) =>
        CreatePicture<Block_Pot>("Block_Pot", parent, BlockType.Pot, number)?.Object;

    public override string ToString() => string.Format("BlockPot({0})", Step);

    protected override void TakeHit()
    {
        StepUp();
        if (Step < STEP_MAX)
            PlaySound("se_flower2");
    }

    private void StepUp()
    {
        Step++;
        if (Step <= STEP_MAX)
            bodyImage.Picture = Art(string.Format("block_pot_0{0}", Step));
    }
}
