namespace Pimbel;

/// <summary>Puts a profile frame around a picture.</summary>
// TODO(social): the frames' templates, and keeping the player's own frames up to date
public static partial class ProfileFrameLoader
{
    public enum ProfileFrameType
    {
        BASIC = 0,
        LARGE = 1,
    }

    /// <summary>Null when there is no such frame. The caller destroys it before loading another over the same widget.</summary>
    public static SceneObject? LoadProfileFrame(string? frameId, ProfileFrameType type, float scale, Widget? overlapTarget)
    {
        if (string.IsNullOrEmpty(frameId) || overlapTarget == null)
            return null;

        var frame = AssetBundleManager.instance
            .Find<Template>(AssetBundleManager.ASSET_BUNDLES.WORLD_RANK, $"{frameId}_{type}".ToLowerInvariant())
            ?.Instantiate(overlapTarget.Object);
        frame?.LocalScale = new Vector3(scale, scale, 1);
        return frame;
    }
}
