namespace Pimbel;

// The large pictures of the cast: from a bundle, the cache or the content server, whichever has it first.
public sealed partial class AssetBundleManager
{
    private readonly MoppleImageCache imageCache = new();

    /// <summary>
    /// Fetches a picture of that character, or else of the equipped Mopple. The callback, which may come before the call returns,
    /// gets null when there is none; without a callback, only the cache is filled.
    /// </summary>
    public void MoppleImage(MoppleImageType type, Action<Picture?>? onComplete = null, string? moppleId = null)
    {
        if (string.IsNullOrEmpty(moppleId))
        {
            moppleId = PimbelUtils.User?.GetEquipPet()?.moppleId;
            PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref moppleId);
        }

        if (LocalFiles.IsPlainName(moppleId) && Object.ActiveInTree)
            StartRoutine(GetTexture(type, onComplete, moppleId.ToUpperInvariant(), isChangeFormat: false));
        else
            onComplete?.Invoke(null);
    }

    /// <summary>Some pictures are filed with three digits: "X-007" for "X-7".</summary>
    private static string PadNumber(string id) =>
        id.Split('-') is [var group, var digits, ..] && int.TryParse(digits, out var number) ? $"{group}-{number:D3}" : id;

    private IEnumerator GetTexture(MoppleImageType type, Action<Picture?>? onComplete, string id, bool isChangeFormat)
    {
        var picture = (type == MoppleImageType.Idle ? FindBundled(type, id) : null) ?? imageCache.Find(type, id);
        if (picture == null)
        {
            var name = MoppleImageCache.NameOf(type, id);
            var file = WebFile.Fetch(WebFile.Join(SharedData.instance.assetBundleDownloadUrlBase ?? "", $"mopple/{name}.png"));
            yield return file;

            if (file.Bytes is { } bytes && (picture = Picture.FromEncoded(name, bytes)) != null)
                imageCache.SaveImageFile(type, id, bytes);
            else
                DebugLogger.LogWarning($"The picture {name} could not be downloaded.");
        }

        // The first of its group is better than nobody.
        var group = id.Split('-')[0];
        picture ??= FindBundled(type, $"{group}-1") ?? FindBundled(type, $"{group}-001");
        if (picture != null || isChangeFormat)
            onComplete?.Invoke(picture);
        else
            StartRoutine(GetTexture(type, onComplete, PadNumber(id), isChangeFormat: true));
    }

    private Picture? FindBundled(MoppleImageType type, string id) => Find<Picture>(ASSET_BUNDLES.MOPPLE, MoppleImageCache.NameOf(type, id));
}
