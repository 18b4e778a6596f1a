/*
 * Works out the packer's folders from a single starting folder. Around climbs to the folder that
 * holds the solution file and derives the others from it, except the cache, which CacheFolder may
 * place outside the repository.
 */
namespace Pimbel.Packer;

/// <summary>The folders that a run of the packer reads and writes.</summary>
public sealed record Workspace(string Root, string Packages, string Output, string Cache)
{
    public string Content => Path.Combine(Root, "content");

    public static Workspace Around(string folder)
    {
        var root = new DirectoryInfo(folder);
        // The starting folder itself is tested first; Parent is null above the top of the drive,
        // which ends the climb with an error.
        while (!File.Exists(Path.Combine(root.FullName, "Pimbel.slnx")))
            root = root.Parent ?? throw new ContentException(new Place(folder, 1), "this folder is not inside the repository");

        string artifacts = Path.Combine(root.FullName, "artifacts");
        return new Workspace(
            root.FullName, Path.Combine(root.FullName, "node_modules"), Path.Combine(artifacts, "content"), CacheFolder(artifacts));
    }

    /// <summary>A path as messages and templates give it: from the root, with forward slashes.</summary>
    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>
    /// The file system promises no order, so files are sorted by relative path, ordinally, to give
    /// the same sequence whatever the machine's culture or checkout folder.
    /// </summary>
    public IEnumerable<string> ContentFiles(string pattern) =>
        Directory.EnumerateFiles(Content, pattern, SearchOption.AllDirectories).OrderBy(Relative, StringComparer.Ordinal);

    private static string CacheFolder(string artifacts)
    {
        // A chosen folder is returned as given, without being created here; an empty variable
        // counts as unset.
        if (Environment.GetEnvironmentVariable("PIMBEL_PACK_CACHE") is { Length: > 0 } chosen)
            return chosen;

        string userCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } configured ? configured
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        try
        {
            // A relative path would depend on the current directory, so it is passed over for the
            // folder under artifacts. CreateDirectory also succeeds when the folder already
            // exists.
            if (Path.IsPathRooted(userCache))
                return Directory.CreateDirectory(Path.Combine(userCache, "pimbel-packer")).FullName;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // A build machine may have no writable home; the checkout itself will do.
        }

        return Path.Combine(artifacts, "pack-cache");
    }
}
