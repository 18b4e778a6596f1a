/*
 * Holds the HttpDiskCache that requests share, and the size that the next default installation
 * uses. Requests reach it through Installed, which may create it on first use. Install and Close
 * both set decided, after which only explicit calls change the cache. Installing anew replaces the
 * object but leaves the stored files alone.
 */
using Orsolo.Android;

namespace Orsolo.Http;

/// <summary>The switch and size of the on-disk response cache.</summary>
public static class AndroidHttpResponseCache
{
    public const long HttpCacheSize = 64 * 1024 * 1024;

    private static long lastCacheSize = HttpCacheSize;
    private static HttpDiskCache? cache;

    // Until someone decides otherwise, the cache is installed at its first use.
    private static bool decided;

    public static string HttpCacheDirectory => Path.Combine(AppPaths.Cache, "http");

    public static bool Enabled
    {
        get => Installed != null;
        set
        {
            if (!value)
                Close();
            else if (!Enabled)
                Install();
        }
    }

    public static long MaxSize
    {
        get => lastCacheSize;
        set
        {
            if (value == lastCacheSize)
                return;

            // Stored before Enabled is asked, because that question may itself install the cache
            // with this size.
            lastCacheSize = value;
            if (Enabled)
                Install();
        }
    }

    internal static HttpDiskCache? Installed
    {
        get
        {
            if (!decided && AndroidOsBuild.SDK_INT >= AndroidOsBuild.JELLY_BEAN_MR2)
                Install();
            return cache;
        }
    }

    /// <summary>The installed cache's size, or 0 when there is none.</summary>
    public static long GetMaxSize() => Installed?.MaxSize ?? 0;

    public static void Install() => Install(HttpCacheDirectory, lastCacheSize);

    public static void Install(string directory, long maxSize)
    {
        decided = true;
        cache = new HttpDiskCache(directory, maxSize);
    }

    public static void Close()
    {
        decided = true;
        cache = null;
    }

    public static void Delete()
    {
        // Installed may first create the cache, so that entries left by an earlier run are deleted
        // too.
        Installed?.Delete();
        Close();
    }
}
