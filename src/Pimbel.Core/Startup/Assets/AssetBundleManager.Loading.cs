namespace Pimbel;

// Taking assets out of bundles. "LoadFrom" is for what must be there, and "Find" for what may be missing.
public sealed partial class AssetBundleManager
{
    public T? LoadFrom<T>(ASSET_BUNDLES kind, string? objectName) where T : class
    {
        var asset = Find<T>(kind, objectName);
        if (asset == null)
            Faults.Report(GetAssetBundle(kind) == null ? $"No asset bundles ({kind}, {objectName})" : $"No Asset : {objectName}");
        return asset;
    }

    /// <summary>By the bundle's name. Callers try several bundles this way, so a miss is silent.</summary>
    public T? LoadFrom<T>(string assetBundleName, string? objectName) where T : class =>
        objectName == null ? null : GetAssetBundle(assetBundleName)?.Load<T>(objectName);

    /// <summary>The three Mopple bundles are searched as one.</summary>
    public T? Find<T>(ASSET_BUNDLES kind, string? objectName) where T : class => objectName == null
        ? null
        : GetAssetBundle(kind)?.Load<T>(objectName) ?? kind switch
        {
            ASSET_BUNDLES.MOPPLE => Find<T>(ASSET_BUNDLES.MOPPLE2, objectName),
            ASSET_BUNDLES.MOPPLE2 => Find<T>(ASSET_BUNDLES.MOPPLE3, objectName),
            _ => null,
        };

    /// <summary>An asset with its sub-assets, such as the sprites of a sheet; null when there is none.</summary>
    public T[]? LoadAllFrom<T>(ASSET_BUNDLES kind, string objectName) where T : class
    {
        var bundle = GetAssetBundle(kind);
        if (bundle?.LoadAll<T>(objectName) is { Count: > 0 } assets)
            return [.. assets];

        Faults.Report(bundle == null ? $"No asset bundles ({kind}, {objectName})" : $"No Asset : {objectName} ({typeof(T).Name})");
        return null;
    }

    public SceneObject? GetObjectInstance(ASSET_BUNDLES kind, string objectName, SceneObject? parent) =>
        LoadFrom<Template>(kind, objectName)?.Instantiate(parent);

    /// <summary>Builds the template that is named after the component, or the one given, and returns that component of its root.</summary>
    public T? Instantiate<T>(ASSET_BUNDLES kind, SceneObject? parent, string? template = null) where T : Component =>
        GetObjectInstance(kind, template ?? typeof(T).Name, parent)?.FindComponent<T>();
}
