using System.Text.Json;

namespace Pimbel;

/// <summary>The world whose background stands in for another's, and the size of its bundle.</summary>
public sealed class WorldSubstitutionData
{
    public int stage { get; set; }
    public long checksum { get; set; }
}

// Each world's background is a bundle of its own, which needs neither the manifest nor any other.
public sealed partial class AssetBundleManager
{
    private const string WorldPrefix = "_world_";
    private const string SubstitutionTable = "WorldSubstitution.android";

    public static string WorldBundleName(int worldNo) => WorldPrefix + worldNo;

    /// <summary>What the content server offers for a world, if anything.</summary>
    public static AssetBundleInfo? ListedWorldBundle(int worldNo) =>
        SharedData.instance.assetBundleWorlds?.Find(file => file.bundleName == $"{worldNo}");

    /// <summary>The backgrounds that have to be downloaded before a sector can be shown.</summary>
    public IEnumerable<AssetBundleInfo> MissingWorldBundles(int sector) =>
        WorldSector.WorldsOf(sector).Select(MissingWorldBundle).OfType<AssetBundleInfo>().DistinctBy(file => file.bundleName);

    /// <summary>Null for a world that shows its own background.</summary>
    public WorldSubstitutionData? GetAlterWorldData(int worldNo)
    {
        if (worldNo <= 1 || LoadFrom<TextAsset>(Constant.ASSET_BUNDLE_NAME_DATA, SubstitutionTable) is not { } table)
            return null;

        try
        {
            return GameJson.Read<Dictionary<string, WorldSubstitutionData>>(table.Text)?.GetValueOrDefault($"{worldNo}");
        }
        catch (JsonException error)
        {
            DebugLogger.LogError($"{SubstitutionTable} is unreadable: {error.Message}");
            return null;
        }
    }

    public bool IsExistsWorldBackgroundAssetBundleFile(int worldNo, long checksum)
    {
        var substitute = GetAlterWorldData(worldNo);
        var file = new FileInfo(StoredPathOf(FileNameOf(WorldBundleName(substitute?.stage ?? worldNo))));
        return file.Exists && file.Length == (substitute?.checksum ?? checksum);
    }

    /// <summary>The picture "7" of world 7, or from order 1 on "7_1" and so forth. Null when it has not been downloaded.</summary>
    public Picture? GetWorldBackgroundTexture(int worldNo, int textureOrder = 0)
    {
        var shown = GetWorldNo(worldNo);
        return GetWorldBackgroundAssetBundle(shown)?.Load<Picture>(textureOrder < 1 ? $"{shown}" : $"{shown}_{textureOrder}");
    }

    /// <summary>Opens the backgrounds of a stage's sector, if they are at hand, so that scrolling need not.</summary>
    public void OpenSectorOf(int stage)
    {
        var sector = WorldSector.GetSectorForStage(stage);
        if (!WorldFileDownloader.HasBundleFileForSector(sector))
            return;

        foreach (var world in WorldSector.WorldsOf(sector).Where(world => ListedWorldBundle(world) != null))
            GetWorldBackgroundAssetBundle(GetWorldNo(world));
    }

    private int GetWorldNo(int worldNo) => GetAlterWorldData(worldNo)?.stage ?? worldNo;

    private Bundle? GetWorldBackgroundAssetBundle(int worldNo) => Open(FileNameOf(WorldBundleName(worldNo)));

    private AssetBundleInfo? MissingWorldBundle(int worldNo)
    {
        // A world may borrow the background of another.
        var borrowed = GetAlterWorldData(worldNo);
        var source = borrowed?.stage ?? worldNo;
        return ListedWorldBundle(source) is { } file && !IsExistsWorldBackgroundAssetBundleFile(source, file.checksum)
            ? new AssetBundleInfo { bundleName = WorldBundleName(source), checksum = borrowed?.checksum ?? file.checksum }
            : null;
    }
}
