namespace Pimbel;

public enum MoppleImageType
{
    Success = 0,
    Failure = 1,
    Idle = 2,
}

/// <param name="filename">The full path.</param>
public sealed record MoppleImageFile(MoppleImageType type, string moppleId, DateTime created, string filename);

/// <summary>The few large character pictures that were downloaded last, kept as files. A failure here only costs a download.</summary>
public sealed class MoppleImageCache
{
    public const int Capacity = 10;

    /// <summary>Oldest first.</summary>
    private readonly List<MoppleImageFile> moppleImageFiles = [];

    private static string Folder => Path.Combine(AppPaths.Cache, "mopple");

    /// <summary>The name of a picture here, in the bundles and on the content server.</summary>
    public static string NameOf(MoppleImageType type, string moppleId) => $"{PrefixOf(type)}_{moppleId.ToUpperInvariant()}";

    /// <summary>Takes stock of what earlier runs have left.</summary>
    public void CheckImageFiles()
    {
        moppleImageFiles.Clear();
        LocalFiles.Try(() =>
        {
            foreach (var file in Directory.CreateDirectory(Folder).GetFiles("*.png").OrderBy(file => file.CreationTime))
                Adopt(file);
        });
    }

    public Picture? Find(MoppleImageType type, string moppleId)
    {
        if (moppleImageFiles.Find(file => file.type == type && file.moppleId == moppleId) is not { } entry)
            return null;

        Picture? picture = null;
        if (LocalFiles.Try(() => picture = Picture.FromEncoded(NameOf(type, moppleId), File.ReadAllBytes(entry.filename))))
            DebugLogger.LogFormat("using cached: {0} {1}", type, moppleId);
        return picture;
    }

    public void SaveImageFile(MoppleImageType type, string moppleId, byte[] bytes)
    {
        var path = Path.Combine(Folder, NameOf(type, moppleId) + ".png");
        if (!LocalFiles.IsPlainName(moppleId) || !LocalFiles.Try(() => AtomicFile.Write(path, bytes)))
            return;

        // Two screens may have fetched the same picture, and the older entry must not take the newer one's file with it.
        moppleImageFiles.RemoveAll(file => file.filename == path);
        moppleImageFiles.Add(new(type, moppleId.ToUpperInvariant(), Clock.Now, path));
        DebugLogger.LogFormat("added cached: {0} {1}", type, moppleId);
        if (moppleImageFiles.Count > Capacity)
            DropOldest();
    }

    private static string PrefixOf(MoppleImageType type) => type switch
    {
        MoppleImageType.Failure => "fail",
        MoppleImageType.Idle => "idle",
        _ => "success",
    };

    private void Adopt(FileInfo file)
    {
        if (Path.GetFileNameWithoutExtension(file.Name).Split('_') is not [var prefix, var id])
        {
            LocalFiles.Try(file.Delete);
            return;
        }

        foreach (var type in Enum.GetValues<MoppleImageType>().Where(type => PrefixOf(type) == prefix))
        {
            moppleImageFiles.Add(new(type, id.ToUpperInvariant(), file.CreationTime, file.FullName));
            DebugLogger.LogFormat("Cache added: {0} {1}", type, id);
        }
    }

    private void DropOldest()
    {
        var path = moppleImageFiles[0].filename;
        moppleImageFiles.RemoveAt(0);
        if (LocalFiles.Try(() => File.Delete(path)))
            DebugLogger.LogWarning("Deleted: " + path);
    }
}
