/*
 * Settles where the game keeps its data, then holds a lock file open there until the caller
 * disposes the returned object. Failures it expects are turned into a StartupException with a
 * message for the player.
 */
namespace Pimbel.Desktop;

internal static class DataFolder
{
    private const string LockFile = "running.lock";

    /// <summary>Chooses the data folder and keeps other copies of the game out of it. The system drops the lock if we crash.</summary>
    public static IDisposable Claim(string? folder)
    {
        try
        {
            if (folder == null)
                AppPaths.UseSystemFolders("Pimbel");
            else
                AppPaths.Use(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder cannot be used: {error.Message}");
        }

        try
        {
            // The open handle is the lock, not the file's existence, so a file left from an
            // earlier run does no harm. FileShare.None makes a second copy's attempt fail with an
            // IOException.
            return new FileStream(Path.Combine(AppPaths.Data, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StartupException($"The data folder cannot be used: {error.Message}");
        }
        catch (IOException)
        {
            throw new StartupException($"The game is already running on {AppPaths.Data}. Close it, or choose another folder with --data.");
        }
    }
}
