namespace Pimbel.Model;

/// <summary>One bundle as the content server has it.</summary>
public class AssetBundleInfo
{
    /// <summary>Also the preference key of the installed version.</summary>
    public string? bundleName { get; set; }

    public int version { get; set; }

    /// <summary>The file's size in bytes; a local file of another size is downloaded again.</summary>
    public long checksum { get; set; }

    public long fileSize { get; set; }

    /// <summary>The bundle's weight in the download progress, at least 1.</summary>
    public int progressSplitCount { get; set => field = Math.Max(1, value); } = 1;
}
