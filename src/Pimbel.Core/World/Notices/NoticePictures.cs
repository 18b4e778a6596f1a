namespace Pimbel;

/// <summary>The notices' pictures by their addresses. The intro fetches them ahead; what it missed is fetched here.</summary>
internal static class NoticePictures
{
    public static Dictionary<string, Picture> Cache => SharedData.instance.KeptNoticePictures;

    public static Picture? Find(string? address) => Cache.GetValueOrDefault(address ?? "");

    /// <summary>Caches the picture, or the default one of that name if the server sent something else. No answer caches nothing.</summary>
    public static IEnumerator LoadWebImage(string? address, string defaultName)
    {
        address ??= "";
        if (Cache.ContainsKey(address))
            yield break;

        var file = WebFile.Fetch(PimbelUtils.GetLocalizeTextureName(address));
        yield return file;

        DebugLogger.LogWarning($"--- Notice LoadWebImage : {address}, {file.Bytes?.Length ?? 0}");
        var picture = file.Bytes == null ? null : Picture.FromEncoded(address, file.Bytes);
        if (file.WasAnswered && (picture ?? Default(defaultName)) is { } shown)
            Cache.TryAdd(address, shown);
    }

    public static Picture? Default(string name) => AssetBundleManager.instance.LoadFrom<Picture>(Constant.ASSET_BUNDLE_NAME_NOTICE, name);
}
