namespace Pimbel;

/// <summary>The burst that a removed tile leaves, in the colour of its face.</summary>
public sealed class BlockDestroyEffect : Component
{
    /// <summary>The picture of the sparks of one colour group. What has no face bursts pink.</summary>
    public static Picture? SparkOf(BlockColorType colorType)
    {
        var color = colorType == BlockColorType.Unknown ? BlockColorType.Pink : colorType;
        return SpriteSheetCollection.GetSprite($"block_burst_particle_{color.ToString().ToLowerInvariant()}");
    }

    public SceneObject Initialize(BlockType blockType, BlockColorType colorType)
    {
        Get<Particles>("particles").Picture = SparkOf(colorType);
        SetActive(true);
        return Object;
    }
}
