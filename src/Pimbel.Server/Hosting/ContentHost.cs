/*
 * Lists the packed bundles and reads content files from the folder's cdn directory. RaiseVersion
 * only counts in memory and leaves the disk alone: ListBundles adds the count to the packed
 * version, and Read takes it off again before it locates the file, so both must use the same
 * count. Without a folder the list is empty and every read is a 404.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Pimbel.Server;

public sealed record PackedBundle(string Name, int Version, long Size);

/// <param name="Worlds">The backgrounds, named by world number.</param>
public sealed record BundleList(PackedBundle[] Bundles, PackedBundle[] Worlds);

/// <summary>Serves the packer's cdn folder, and nothing outside it.</summary>
public sealed partial class ContentHost(string? folder)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    private readonly ConcurrentDictionary<string, int> raisedVersions = new();

    /// <summary>Read afresh each time, so that content can be packed again while the server runs.</summary>
    public BundleList ListBundles()
    {
        var file = folder is null ? null : Path.Combine(folder, "bundles.json");
        // File.Exists is false for null too, so no folder and no list file end alike.
        if (!File.Exists(file))
        {
            return new BundleList([], []);
        }

        var list = JsonSerializer.Deserialize<BundleList>(File.ReadAllBytes(file), JsonFormats.Stored)!;
        var raised = list.Bundles.Select(bundle =>
            bundle with { Version = bundle.Version + raisedVersions.GetValueOrDefault(bundle.Name) });
        return list with { Bundles = [.. raised] };
    }

    /// <summary>Announces and serves a bundle under its next version, as after an update.</summary>
    public void RaiseVersion(string bundleName) => raisedVersions.AddOrUpdate(bundleName, 1, (_, raised) => raised + 1);

    internal async Task<HttpAnswer> Read(string path)
    {
        if (Locate(ToPackedVersion(path)) is not { } file)
        {
            return HttpAnswer.Empty(StatusCodes.Status404NotFound);
        }

        var type = ContentTypes.TryGetContentType(file, out var known) ? known : "application/octet-stream";
        return new HttpAnswer(StatusCodes.Status200OK, type, await File.ReadAllBytesAsync(file));
    }

    private string ToPackedVersion(string path) => VersionedBundle().Replace(path, match =>
    {
        var name = match.Groups["name"].Value;
        // After one raise, a bundle packed as v3 is listed as v4, and a request for v4 reads the
        // v3 file. The pattern admits ten digits, which can overflow an int, hence the long.
        return $"{name}.v{long.Parse(match.Groups["version"].ValueSpan) - raisedVersions.GetValueOrDefault(name)}.bundle";
    });

    private string? Locate(string path)
    {
        if (folder is null)
        {
            return null;
        }

        var location = Path.Combine(folder, "cdn");
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            location = Path.Combine(location, name);
            // Each step is checked as it is joined: a name must begin with a word character, which
            // rules out "..", and a link ends the search even if it points back inside the folder.
            if (!PlainName().IsMatch(name) || new FileInfo(location).LinkTarget is not null)
            {
                return null;
            }
        }

        return File.Exists(location) ? location : null;
    }

    [GeneratedRegex(@"(?<name>[^/]+)\.v(?<version>[0-9]{1,10})\.bundle")]
    private static partial Regex VersionedBundle();

    /// <summary>
    /// \z, unlike $, does not let a trailing line feed through.
    /// </summary>
    [GeneratedRegex(@"^\w[\w .@+-]{0,200}\z")]
    private static partial Regex PlainName();
}
