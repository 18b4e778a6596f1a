namespace Pimbel.Engine;

/// <summary>
/// Where the game's files are. Until a host chooses folders they are temporary ones, so no test can touch a player's data.
/// </summary>
public static class AppPaths
{
    private static string? data;
    private static string? cache;

    /// <summary>Kept between runs: preferences, downloaded bundles, the local server's database.</summary>
    public static string Data => data ??= CreateScratchFolder().FullName;

    /// <summary>Whatever can be fetched again.</summary>
    public static string Cache => cache ??= Directory.CreateDirectory(Path.Combine(Data, "cache")).FullName;

    /// <summary>The packer's output.</summary>
    public static string Content { get; set; } = FindContent();

    /// <summary>Keeps everything in one folder.</summary>
    public static void Use(string dataFolder) => Use(dataFolder, Path.Combine(dataFolder, "cache"));

    public static void Use(string dataFolder, string cacheFolder)
    {
        data = Directory.CreateDirectory(dataFolder).FullName;
        cache = Directory.CreateDirectory(cacheFolder).FullName;
    }

    /// <summary>Keeps files where this operating system's programs usually do.</summary>
    public static void UseSystemFolders(string appName)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var dataFolder = Path.Combine(local, appName);

        if (OperatingSystem.IsWindows())
            Use(dataFolder);
        else if (OperatingSystem.IsMacOS())
            Use(dataFolder, Path.Combine(home, "Library", "Caches", appName));
        else if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } caches)
            Use(dataFolder, Path.Combine(caches, appName));
        else
            Use(dataFolder, Path.Combine(home, ".cache", appName));
    }

    /// <summary>A new temporary folder that goes when the process ends.</summary>
    public static DirectoryInfo CreateScratchFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pimbel-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // It is gone already, or a file is still open and the system will clear it in time.
            }
        };
        return folder;
    }

    /// <summary>Beside a published program; a program in the build tree shares the one copy further up.</summary>
    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate) || folder.Name == "artifacts")
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
