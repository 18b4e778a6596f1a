using System.Diagnostics.CodeAnalysis;

namespace Pimbel.Support;

/// <summary>Care for the files whose names and contents come from a server.</summary>
public static class LocalFiles
{
    /// <summary>Whether a name can be part of a path without leading out of its folder.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        !string.IsNullOrEmpty(name) && !name.AsSpan().ContainsAny("/\\:\0") && !name.Contains("..");

    /// <summary>Does some work on the disk. When the disk refuses, that is logged and the answer is false.</summary>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLogger.LogError(error.Message);
            return false;
        }
    }
}
