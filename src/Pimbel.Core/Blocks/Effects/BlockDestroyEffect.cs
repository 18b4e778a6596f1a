namespace Pimbel;

/// <summary>The burst that a removed tile leaves, in the colour of its face.</summary>
public sealed class BlockDestroyEffect : Component
{
    /// <summary>
    /// The sparks of each colour group. What has no face bursts pink. A switch, since a dictionary over an enumeration is compiled in the
    /// frame of the first burst.
    /// </summary>
    private static string SparkName(BlockColorType colorType) => colorType switch
    {
        BlockColorType.Blue => "block_burst_particle_blue",
        BlockColorType.Brown => "block_burst_particle_brown",
        BlockColorType.DarkBrown => "block_burst_particle_darkbrown",
        BlockColorType.Green => "block_burst_particle_green",
        BlockColorType.Purple => "block_burst_particle_purple",
        BlockColorType.Red => "block_burst_particle_red",
        BlockColorType.Yellow => "block_burst_particle_yellow",
        _ => "block_burst_particle_pink",
    };

    public static Picture? SparkOf(BlockColorType colorType) => SpriteSheetCollection.GetSprite(SparkName(colorType));

    public SceneObject Initialize(BlockType blockType, BlockColorType colorType)
    {
        Get<Particles>("particles").Picture = SparkOf(colorType);
        SetActive(true);
        return Object;
    }
}
