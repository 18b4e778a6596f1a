namespace Pimbel.Packer;

/// <summary>Rendered sprites and sounds by fingerprint. Several checkouts may share it and use it at once.</summary>
internal sealed class RenderCache
{
    private const string FolderPrefix = "renders-";
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(14);

    private readonly string folder;

    public RenderCache(Workspace workspace)
    {
        Edition = EditionOf(workspace);
        folder = Path.Combine(workspace.Cache, FolderPrefix + Edition);
        if (!Directory.Exists(folder))
            DropOldEditions(Directory.CreateDirectory(folder).Parent!);
    }

    public string Edition { get; }

    /// <summary>Stands for all that a rendering depends on besides its recipe: the packer itself, the fonts and the icons.</summary>
    public static string EditionOf(Workspace workspace)
    {
        string packages = Path.Combine(workspace.Root, "package-lock.json");
        return Hash.Of($"{typeof(RenderCache).Module.ModuleVersionId} {(File.Exists(packages) ? File.ReadAllText(packages) : "")}");
    }

    public byte[] Get(string fingerprint, Func<byte[]> render)
    {
        string path = Path.Combine(folder, fingerprint);
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        byte[] bytes = render();
        try
        {
            OutputFolder.WriteWhole(path, bytes);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // Another build got there first, or the disk is full: either way we have the bytes.
        }

        return bytes;
    }

    private static void DropOldEditions(DirectoryInfo cache)
    {
        foreach (DirectoryInfo edition in cache.EnumerateDirectories(FolderPrefix + "*"))
        {
            try
            {
                if (DateTime.UtcNow - edition.LastWriteTimeUtc > KeptFor)
                    edition.Delete(recursive: true);
            }
            catch (IOException)
            {
                // Another build is dropping it too.
            }
        }
    }
}
