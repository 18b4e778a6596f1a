namespace Pimbel;

/// <summary>The pictures of the loaded sheets, by their own names. Where two sheets share a name, the first keeps it.</summary>
public static class SpriteSheetCollection
{
    private static readonly HashSet<string> LoadedBundles = [];
    private static readonly Dictionary<string, Picture> sprites = [];

    public static void LoadSprites(ASSET_BUNDLES bundle, string textureName)
    {
        string key = $"{bundle}_{textureName}";
        if (LoadedBundles.Contains(key) || AssetBundleManager.instance.GetAssetBundle(bundle) is not { } archive)
            return;

        foreach (var picture in archive.LoadAll<Picture>(textureName))
            sprites.TryAdd(picture.Name[(picture.Name.LastIndexOf('/') + 1)..], picture);
        LoadedBundles.Add(key);
    }

    public static void LoadBlockSprites()
    {
        LoadSprites(ASSET_BUNDLES.INGAME_BLOCKS, "Block1_t2");
        LoadSprites(ASSET_BUNDLES.INGAME_BLOCKS, "Block2_t2");
    }

    /// <summary>A picture that lies in no sheet is found too.</summary>
    public static Picture? GetSprite(string name)
    {
        if (sprites.TryGetValue(name, out var picture))
            return picture;

        picture = Assets.Get<Picture>(name);
        if (picture == null)
            DebugLogger.LogWarningFormat("<color=red>{0}</color> NoSprite {1}", nameof(SpriteSheetCollection), name);
        return picture;
    }
}
