/*
 * Prepares the scratch folder that the process's games use one after another, and fills it with
 * bundles from the content folder. Renew deletes what the last game left, sparing the bundle
 * subfolder only when bundles are wanted, and then has InstallBundles bring that subfolder in line
 * with Packed. Packed is read from the content's bundle list at first use and kept.
 */
using System.Text.Json;

namespace Pimbel.Headless;

/// <summary>
/// The data folder of this process's games. Bundles that a game left untouched stay for the next, which saves copying them.
/// </summary>
[ProcessWide]
public static class GameFolder
{
    private const string BundleFolder = "moppleBundle";

    private static readonly DirectoryInfo root = AppPaths.CreateScratchFolder();

    /// <summary>The bundles that the content server offers.</summary>
    public static IReadOnlyList<PackedFile> Packed => field ??= ReadPacked();

    /// <summary>Clears out the last game's files and gives the folder's path.</summary>
    internal static string Renew(bool withBundles)
    {
        foreach (var entry in root.GetFileSystemInfos())
        {
            if (entry is not DirectoryInfo folder)
                entry.Delete();
            else if (!withBundles || folder.Name != BundleFolder)
                folder.Delete(recursive: true);
        }

        if (withBundles)
            InstallBundles(root.CreateSubdirectory(BundleFolder));
        return root.FullName;
    }

    private static void InstallBundles(DirectoryInfo folder)
    {
        var missing = Packed.ToDictionary(bundle => $"{bundle.Name}.bundle", bundle => new FileInfo(bundle.Path));
        foreach (var file in folder.GetFiles())
        {
            // Length and write time stand for the contents, which are not compared. A match is
            // struck off the list of files to copy; a changed file is deleted but stays listed, so
            // it is copied afresh.
            if (missing.TryGetValue(file.Name, out var packed)
                && (file.Length, file.LastWriteTimeUtc) == (packed.Length, packed.LastWriteTimeUtc))
                missing.Remove(file.Name);
            else
                file.Delete();
        }

        // The copy must carry the packed file's write time, or the check above would reject it at
        // the next Renew.
        foreach (var (name, packed) in missing)
            packed.CopyTo(Path.Combine(folder.FullName, name)).LastWriteTimeUtc = packed.LastWriteTimeUtc;
    }

    private static List<PackedFile> ReadPacked()
    {
        var list = JsonSerializer.Deserialize<BundleList>(
            File.ReadAllBytes(Path.Combine(AppPaths.Content, "bundles.json")), JsonSerializerOptions.Web)!;
        var cdn = Path.Combine(AppPaths.Content, "cdn", "AOS");
        // Only ordinary bundles have the version in their source name: version 3 of "a" comes from
        // a.v3.bundle and is installed as a.bundle.
        return
        [
            .. list.Bundles.Select(row => new PackedFile(row.Name, row.Version, Path.Combine(cdn, $"{row.Name}.v{row.Version}.bundle"))),
            .. list.Worlds.Select(row => new PackedFile($"_world_{row.Name}", row.Version, Path.Combine(cdn, $"_world_{row.Name}.bundle"))),
        ];
    }

    public sealed record PackedFile(string Name, int Version, string Path);

    private sealed record BundleList(Row[] Bundles, Row[] Worlds);

    private sealed record Row(string Name, int Version);
}
