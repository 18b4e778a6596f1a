/*
 * Packs the content in stages: Pack compares a stamp of the sources with the output's ledger, and
 * on a mismatch gathers the assets into bundles, renders what stale files need, writes them and
 * lists them. Rendering comes before BeginWriting, so a mistake found there leaves the old files
 * and ledger untouched. The rendered bytes are shared by fingerprint, and the parallel writers
 * only read them.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Pimbel.Packer;

/// <summary>Brings the output folder up to date with content/.</summary>
public static class ContentPacker
{
    private static readonly JsonSerializerOptions ListFormat = new(JsonSerializerDefaults.Web) { WriteIndented = true, NewLine = "\n" };

    /// <returns>How many files were written.</returns>
    /// <exception cref="ContentException">The content has mistakes; the last good output is left as it was.</exception>
    public static int Pack(Workspace workspace)
    {
        using var output = new OutputFolder(workspace.Output);
        string edition = RenderCache.EditionOf(workspace);
        // Taken before the content is read, so an edit made during the run gives another stamp
        // next time and is packed then.
        string stamp = SourceStamp(workspace, edition);
        if (output.IsPackedFrom(stamp))
            return 0;

        List<Asset> assets = new Catalogue(workspace).Assets;
        Bundle[] bundles = Gather(assets, edition);
        Asset[] files = [.. assets.Where(asset => asset.File is not null)];
        // These filters ask the same question as Put does later, and must stay in step with it:
        // Put fetches bytes for whatever Has rejects, and a fingerprint that was not rendered
        // would throw. BeginWriting changes only the ledger on disk, not the answers of Has.
        IReadOnlyDictionary<string, byte[]> rendered = Render(
        [
            .. bundles.Where(bundle => !output.Has(bundle.File, bundle.Fingerprint)).SelectMany(bundle => bundle.Assets),
            .. files.Where(file => !output.Has(file.File!, file.Fingerprint)),
        ]);

        output.BeginWriting();
        Parallel.ForEach(bundles, bundle => Write(output, bundle, rendered));
        foreach (Asset file in files)
            output.Put(file.File!, file.Fingerprint, () => rendered[file.Fingerprint]);
        WriteList(output, bundles);
        return output.Finish(stamp);
    }

    /// <summary>Renders on every core, and gives the bytes by fingerprint.</summary>
    internal static IReadOnlyDictionary<string, byte[]> Render(IEnumerable<Asset> assets)
    {
        var rendered = new ConcurrentDictionary<string, byte[]>();
        var mistakes = new Mistakes();
        // Assets with equal fingerprints have equal bytes, so one rendering serves them all.
        // Without buffering, assets are handed out one by one, and no core sits on a batch of slow
        // ones while others idle.
        Parallel.ForEach(
            Partitioner.Create(assets.DistinctBy(asset => asset.Fingerprint), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            asset => mistakes.Collect(() => rendered[asset.Fingerprint] = asset.Bytes()));
        mistakes.ThrowIfAny();
        return rendered;
    }

    /// <summary>
    /// Looks at paths, sizes and write times, not contents. A file that was merely touched causes a
    /// new run, but outputs whose fingerprints still match are not rewritten.
    /// </summary>
    private static string SourceStamp(Workspace workspace, string edition)
    {
        IEnumerable<FileInfo> files = workspace.ContentFiles("*").Select(path => new FileInfo(path));
        return Hash.Of(edition + string.Concat(files.Select(file => $"{file} {file.Length} {file.LastWriteTimeUtc.Ticks}\n")));
    }

    private static Bundle[] Gather(List<Asset> assets, string edition)
    {
        IEnumerable<string> named = assets.Select(asset => asset.Bundle).OfType<string>();
        string[] names = [.. BundleNames.Standard.Union(named).Order(StringComparer.Ordinal)];
        Asset manifest = Asset.FromText("AssetBundleManifest", "txt", Manifest.Write(assets, names)) with { Bundle = BundleNames.Manifest };
        // A name without assets gives an empty group, and so an empty bundle. Assets without a
        // bundle gather under null, which no name asks for.
        ILookup<string?, Asset> contents = assets.Append(manifest).ToLookup(asset => asset.Bundle);
        return [.. names.Select(name => new Bundle(name, contents[name], edition))];
    }

    private static void Write(OutputFolder output, Bundle bundle, IReadOnlyDictionary<string, byte[]> rendered)
    {
        output.Put(bundle.File, bundle.Fingerprint, () => bundle.Zip(asset => rendered[asset.Fingerprint]));
        // Must come second, since it compresses the bundle as it lies on disk. That also lets a
        // missing .gz be remade when the bundle itself is fresh and was not rendered.
        if (BundleNames.IsRegular(bundle.Name))
            output.Put(bundle.File + ".gz", bundle.Fingerprint, () => Bundle.Gzip(File.ReadAllBytes(output.PathOf(bundle.File))));
    }

    private static void WriteList(OutputFolder output, Bundle[] bundles)
    {
        // The size is read from disk, so the bundles must be written by now; it is that of the
        // plain bundle, not of its .gz.
        object Line(Bundle bundle, string name) => new { name, bundle.Version, Size = new FileInfo(output.PathOf(bundle.File)).Length };

        var list = new
        {
            Bundles = bundles.Where(bundle => BundleNames.IsRegular(bundle.Name)).Select(bundle => Line(bundle, bundle.Name)),
            Worlds = bundles.Where(bundle => BundleNames.IsWorld(bundle.Name))
                .Select(bundle => Line(bundle, bundle.Name[BundleNames.WorldPrefix.Length..])),
        };
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(list, ListFormat);
        output.Put("bundles.json", Hash.Of(json), () => json);
    }
}
